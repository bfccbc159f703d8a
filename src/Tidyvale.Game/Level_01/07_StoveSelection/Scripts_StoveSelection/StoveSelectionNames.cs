namespace Tidyvale.Game.Level_01.StoveSelection;

/// <summary>The stove choice's names, shared by its scene, its walkthrough and its tests.</summary>
public static class StoveSelectionNames
{
    /// <summary>What the choice panel chooses (its name and its icons' follow from it).</summary>
    public const string Choice = "Stove";

    /// <summary>The big picture of the stove chosen so far.</summary>
    public const string Preview = "StovePreview";
}
