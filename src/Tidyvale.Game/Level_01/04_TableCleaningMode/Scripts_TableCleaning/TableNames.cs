namespace Tidyvale.Game.Level_01.Table;

/// <summary>
/// The table mode's names and list places, shared by its scene (which names the objects, authors the presets and
/// clips and fills the lists), its script (which restarts the presets, plays the clips and reads the lists), its
/// walkthrough and its tests. Preset and clip names keep the spelling the scripts have always used.
/// </summary>
public static class TableNames
{
    /// <summary>The tools, in the order of the drop rows' names (N[k]): the tweezer, soap, scissors, paint roller, glue, brush.</summary>
    public static readonly string[] Tools = ["Tweezer", "SoapTool", "Scissors", "PaintRoller", "GlueTube", "TableBrush"];

    // Presets the steps restart.
    public const string MoveOut_TweezerOBJ = "MoveOut_TweezerOBJ", MoveOut_SoapTool = "MoveOut_SoapTool", MoveOut_BrushToolOBJ = "MoveOut_BrushToolOBJ";
    public const string MoveOut_ShowerToolOBJ = "MoveOut_ShowerToolOBJ", MoveOut_ScissorOBJ = "MoveOut_ScissorOBJ";
    public const string MoveOut_FurniturePaintOBJ = "MoveOut_FurniturePaintOBJ", MoveOut_GlueOBJ = "MoveOut_GlueOBJ";
    /// <summary>A tapped cushion falls away and turns as it goes.</summary>
    public const string CushionFalls = "LocalMove", CushionTurns = "LocalRotate";

    // Clips (states of the tools' animators): the tweezer's, one per insect, and the scissors' two cuts.
    public const string ScissorAnimation1_TC_VQ = "ScissorAnimation1_TC_VQ", ScissorAnimation2_TC_VQ = "ScissorAnimation2_TC_VQ";

    /// <summary>The tweezer's clip for insect <paramref name="k"/> (from 1): "TweezerAnimation_TC_VQ", then "TweezerAnimation2_TC_VQ" on.</summary>
    public static string TweezerClip(int k) => k == 1 ? "TweezerAnimation_TC_VQ" : $"TweezerAnimation{k}_TC_VQ";

    /// <summary>Places in a tool's list: its holder, its animated look, and the handle that is dragged (where it has one).</summary>
    public const int Holder = 0, Tool = 1, Handle = 2;

    /// <summary>Places in <c>TableSet_OBJS</c>: the dirty set, the paint bucket shown while painting and hidden after.</summary>
    public const int DirtySet = 1, PaintBucketHidden = 2, PaintBucketShown = 3;

    /// <summary>Places in <c>DustBin_OBJS</c> and <c>Hand_Indications</c>.</summary>
    public const int BinSlot = 0, BinHint = 2, BinBurst = 3, ScissorsHand = 7;

    /// <summary>Places in <c>BeeAnimation_OBJS</c>.</summary>
    public const int FirstBee = 1, SecondBee = 2;

    /// <summary>Places in a choice panel's list: the panel and its Next.</summary>
    public const int ChoicePanel = 0, ChoiceNext = 3;

    /// <summary>Places in <c>TableClean_OBJS</c> (TC): the washed set that fades in, and the cushions with their covers.</summary>
    public static class Clean
    {
        public const int Count = 18;
        public const int Table = 0, Bench = 1, Shine = 2, Shine2 = 14;
        /// <summary>The places the washed set fades in ("ColorON") after the shower: all up to <see cref="Shine2"/> but 3.</summary>
        public const int LastFadedIn = 14, NotFadedIn = 3;
        public const int Tie2 = 5, Tie3 = 6, Cover2a = 8, Cover2b = 9, Cover3a = 11, Cover3b = 12, Cover3c = 13;

        /// <summary>Cushion <paramref name="c"/> (from 0) and the hand that points at it.</summary>
        public static int Cushion(int c) => 4 + 3 * c;
        public static int CushionHand(int c) => 15 + c;

        /// <summary>The name of the hand that points at cushion <paramref name="c"/> (from 0).</summary>
        public static string CushionHandName(int c) => $"CushionHand{c + 1}";
    }

    /// <summary>Places in <c>TableNew_OBJS</c> (TN): the painted set, the crack and its glue, and the chosen pieces.</summary>
    public static class Painted
    {
        public const int Count = 8;
        public const int Table = 1, Bench = 2, Crack = 3, CrackFilled = 4, Cushions = 5, Decoration = 6, BabyChair = 7;
    }
}
