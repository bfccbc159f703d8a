namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// The tween preset ids every cleaning mode uses, as the scenes author them and the scripts restart them (ids are
/// case-sensitive: the table's washed set fades in with "ColorON", a bubble with "ColorOn"). A mode's own ids are
/// in its names beside its scripts.
/// </summary>
public static class ModePresetIds
{
    /// <summary>A holder slides in when it is shown.</summary>
    public const string MoveIn = "MoveIn";
    public const string MoveOut = "MoveOut";
    public const string ColorOn = "ColorOn";
    public const string ColorON = "ColorON";
    public const string ColorOff = "ColorOff";
    public const string ScaleOn = "ScaleOn";
    public const string ScaleOff = "ScaleOff";
    /// <summary>A pop of a piece taken (a binned item, a stove button).</summary>
    public const string SetEffect = "SetEffect";
    public const string MoveBeeOutside = "MoveBeeOutside";

    /// <summary>Tool <paramref name="k"/>'s holder leaving (the burner's and the wall's tools, counted from 1): "MoveOut_Item1" on.</summary>
    public static string MoveOut_Item(int k) => $"MoveOut_Item{k}";
}
