namespace Tidyvale.Game.Level_01.Wall;

/// <summary>
/// The wall mode's names, shared by its scene (which names the objects and authors the presets), its script, its
/// walkthrough and its tests. Preset names keep the spelling the scripts have always used.
/// </summary>
public static class BGNames
{
    /// <summary>The five tools, in the order of their drop rows' names (N[k]), tool k + 1 leaving with "MoveOut_Item{k + 1}".</summary>
    public static readonly string[] Tools = ["WallSoap", "WallScraper", "Detergent", "BubbleBrush", "Shower"];

    // Presets the steps restart: the detergent's drops falling, and all of them fading once the wall is rinsed.
    public const string Move_Drop = "Move_Drop", ColorOff_AllDetergentDrops = "ColorOff_AllDetergentDrops";
}
