namespace Tidyvale.Game;

/// <summary>
/// The level list's progress keys: "Level" + N + "_Unlocked" (N = button index + 1, open when 1), and
/// "UnlockNextMode", the index of the level a finished room leads into.
/// </summary>
public static class LevelProgress
{
    public const string UnlockNextModeKey = "UnlockNextMode";

    /// <summary>Written when the kitchen room's level end shows; the other levels' ends already leave a key behind.</summary>
    public const string KitchenRoomFinishedKey = "KitchenRoomFinished";

    /// <summary>
    /// Whether the player has played a level to its end, by its index in the level list: the bedroom's end opens
    /// the washroom card, the washroom's the kitchen card, the kitchen hub's last stage is "CurrentMode" 4.
    /// </summary>
    public static bool IsFinished(int levelIndex) => levelIndex switch
    {
        0 => PlayerPrefs.HasKey(Gameplay.BedRoomController.WashroomKey),
        1 => PlayerPrefs.GetInt(Level_01.KitchenHubProgress.CurrentModeKey) >= Level_01.KitchenHubProgress.Finished,
        2 => PlayerPrefs.HasKey(Gameplay.WashroomController.KitchenKey),
        3 => PlayerPrefs.HasKey(KitchenRoomFinishedKey),
        _ => false,
    };

    public static void MarkKitchenRoomFinished()
    {
        PlayerPrefs.SetInt(KitchenRoomFinishedKey, 1);
        PlayerPrefs.Save();
    }

    public static string UnlockKey(int levelIndex) => $"Level{levelIndex + 1}_Unlocked";

    public static bool IsUnlocked(int levelIndex) => PlayerPrefs.GetInt(UnlockKey(levelIndex)) == 1;

    /// <summary>Opens a level for good: the key is saved at once, so a crash cannot take it back.</summary>
    public static void Unlock(int levelIndex)
    {
        PlayerPrefs.SetInt(UnlockKey(levelIndex), 1);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// What a room (or the kitchen hub) calls when it leads on into a level: stores "UnlockNextMode" for the
    /// level list and opens the level at once. "UnlockNextMode" holds one value, so two rooms finished
    /// without the list opened in between would otherwise lose the first one's unlock.
    /// </summary>
    public static void LeadOnTo(int levelIndex)
    {
        PlayerPrefs.SetInt(UnlockNextModeKey, levelIndex);
        Unlock(levelIndex);
    }
}
