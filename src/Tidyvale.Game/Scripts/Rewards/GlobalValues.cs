namespace Tidyvale.Game.Rewards;

/// <summary>Counters kept in the key-value store; every access reads or writes the store afresh.</summary>
public static class GlobalValues
{
    public const string TotalSpinKey = "TotalSpin";
    public const string TotalCoinsKey = "TotalCoins";
    public const string UnlockFreeStyleKey = "UnlockFreeStyle";
    public const string ScreenshotNoKey = "ScreenshotNo";

    /// <summary>Spins of the prize wheel left; a fresh install has one.</summary>
    public static int TotalSpin
    {
        get => PlayerPrefs.GetInt(TotalSpinKey, 1);
        set => PlayerPrefs.SetInt(TotalSpinKey, value);
    }

    /// <summary>The player's coins: won on the wheel, spent on reward items' coin buttons.</summary>
    public static int TotalCoins
    {
        get => PlayerPrefs.GetInt(TotalCoinsKey, 50);
        set => PlayerPrefs.SetInt(TotalCoinsKey, value);
    }

    public static int UnlockFreeStyle
    {
        get => PlayerPrefs.GetInt(UnlockFreeStyleKey, 0);
        set => PlayerPrefs.SetInt(UnlockFreeStyleKey, value);
    }

    public static int ScreenshotNo
    {
        get => PlayerPrefs.GetInt(ScreenshotNoKey, 0);
        set => PlayerPrefs.SetInt(ScreenshotNoKey, value);
    }

    public static readonly IReadOnlyList<string> RandomName =
    [
        "Ava", "Ben", "Chloe", "Dan", "Ella", "Finn", "Grace", "Hugo",
        "Isla", "Jack", "Kate", "Leo", "Mia", "Noah", "Olive", "Sam",
    ];

    // Values of one run, kept in no store: a new run starts them afresh.
    public static bool AppOpenPlayed { get => Run.Value.AppOpenPlayed; set => Run.Value.AppOpenPlayed = value; }
    public static int TotalCharacterPoints { get => Run.Value.CharacterPoints; set => Run.Value.CharacterPoints = value; }
    public static int TotalOpponentPoints { get => Run.Value.OpponentPoints; set => Run.Value.OpponentPoints = value; }
    public static bool ReplayMakeupScene { get => Run.Value.ReplayMakeupScene; set => Run.Value.ReplayMakeupScene = value; }

    private sealed class RunValues
    {
        public bool AppOpenPlayed, ReplayMakeupScene;
        public int CharacterPoints, OpponentPoints;
    }

    private static readonly RunLocal<RunValues> Run = new(static () => new RunValues());
}
