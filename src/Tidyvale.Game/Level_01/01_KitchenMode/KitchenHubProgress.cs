namespace Tidyvale.Game.Level_01;

/// <summary>
/// The kitchen level's progress keys. "CurrentMode" counts the finished stages (0 none, 1 sink, 2 stove
/// group, 3 table, 4 wall); the sink and stove choices are stored from 0, the table's three from 1.
/// Writers save the store at once, so a finished stage survives a crash.
/// </summary>
public static class KitchenHubProgress
{
    public const string CurrentModeKey = "CurrentMode";
    public const string SinkSelectedKey = "SinkSelected";
    public const string StoveSelectedKey = "StoveSelected";
    public const string CushionsSelectedKey = "Cushions_Selected";
    public const string BabyChairSelectedKey = "BabyChair_Selected";
    public const string DecorationSelectedKey = "Decoration_Selected";

    /// <summary>The number of stages; at this value the hub offers Next to the washroom.</summary>
    public const int Finished = 4;

    /// <summary>The hub leads on to the washroom: the level list opens level button 2.</summary>
    public const int WashroomLevelIndex = 2;

    /// <summary>Stores a mode's keys and saves them at once.</summary>
    public static void Store(params (string key, int value)[] keys)
    {
        foreach (var (key, value) in keys) PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }
}
