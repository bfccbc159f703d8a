namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// The names every cleaning mode's scene gives its shared parts, by which walkthroughs and tests find them: the
/// Next button, the bin, and each choice panel ("{what}Selection") with its icons ("{what}Icon1", ...) and its own Next.
/// </summary>
public static class ModeObjectNames
{
    public const string Next = "NextButton";

    /// <summary>The bin rotten items go into, and its mouth (the trigger that takes them).</summary>
    public const string Bin = "DustBin", BinMouth = "BinMouth";

    /// <summary>A choice panel, by what it chooses ("Sink", "Stove", "Cushions").</summary>
    public static string Panel(string what) => what + "Selection";

    /// <summary>A choice panel's icon, counted from 0.</summary>
    public static string Icon(string what, int i) => $"{what}Icon{i + 1}";

    /// <summary>A choice panel's own Next (the table's three panels each have one).</summary>
    public static string PanelNext(string what) => what + "Next";

    /// <summary>A choice panel's hint.</summary>
    public static string ChoiceHint(string what) => what + "ChoiceHint";
}
