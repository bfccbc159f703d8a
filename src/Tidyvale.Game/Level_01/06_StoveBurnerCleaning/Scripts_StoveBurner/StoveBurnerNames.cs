namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>
/// The stove burner mode's names and list places, shared by its scene (which names the objects, authors the presets
/// and clips and fills the lists), its script, its walkthrough and its tests. Preset and clip names keep the
/// spelling the scripts have always used.
/// </summary>
public static class StoveBurnerNames
{
    /// <summary>The eight tools, in the order of their drop rows' names (N[k]).</summary>
    /// <summary>The hands that point at the rusty stand and the rusty top to tap them apart.</summary>
    public const string StandHand = "StandHand", TopHand = "TopHand";

    public static readonly string[] Tools = ["Brush", "Scraper", "Scraper2", StoveBurnerManager_VQ.Soap, StoveBurnerManager_VQ.Shower, StoveBurnerManager_VQ.TopRustTool, StoveBurnerManager_VQ.StandRustTool, "RustCleaner"];

    // Presets the steps restart.
    public const string MoveIn_BurnerStand_Rusty = "MoveIn_BurnerStand_Rusty", MoveIn_BurnerTop_Rusty = "MoveIn_BurnerTop_Rusty";
    public const string MoveOut_BurnerStand_Rusty = "MoveOut_BurnerStand_Rusty", MoveOut_BurnerTop_Rusty = "MoveOut_BurnerTop_Rusty";
    public const string MoveUp_BurnerTop_Rusty = "MoveUp_BurnerTop_Rusty", Rotate_BurnerStand_Rusty = "Rotate_BurnerStand_Rusty";
    public const string Rotate_BurnerTop_Rusty = "Rotate_BurnerTop_Rusty", Scale_BurnerStand_Rusty = "Scale_BurnerStand_Rusty";
    public const string MoveOut_Fungus = "MoveOut_Fungus", RotateOut_Fungus = "RotateOut_Fungus", RotateEffect = "RotateEffect";
    public const string SetEffect_Move = "SetEffect_Move", SetEffect_Rotate = "SetEffect_Rotate", SetEffect_Scale = "SetEffect_Scale";

    // Clips (states of the tools' animators).
    public const string RustCleanerAnimation_StoveBurner_VQ = "RustCleanerAnimation_StoveBurner_VQ";
    public const string ScrapperAnim_StoveBurner_VQ = "ScrapperAnim_StoveBurner_VQ", ScrapperAnimarion2_StoveBurner_VQ = "ScrapperAnimarion2_StoveBurner_VQ";

    /// <summary>Places in <c>RustyBurner_OBJS</c>: the rusty stand with its rust and hint, the rusty top with its chunks and hint, the fungus and the dirt patches.</summary>
    public static class Rusty
    {
        public const int Stand = 1, StandHint = 5, Top = 6, FirstChunk = 7, SecondChunk = 8, TopHint = 9, Fungus = 11;

        /// <summary>The stand's rust <paramref name="k"/> (from 0).</summary>
        public static int StandRust(int k) => 2 + k;

        /// <summary>Dirt patch <paramref name="n"/> (from 5, as the patches' clip events count them).</summary>
        public static int Patch(int n) => 11 + n;
    }
}
