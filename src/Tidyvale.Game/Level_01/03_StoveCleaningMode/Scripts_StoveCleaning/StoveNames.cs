namespace Tidyvale.Game.Level_01.Stove;

/// <summary>
/// The stove mode's names and list places, shared by its scene (which names the objects, authors the presets and
/// clips and fills the lists), its script, its walkthrough and its tests. Preset and clip names keep the spelling
/// the scripts have always used.
/// </summary>
public static class StoveNames
{
    /// <summary>The eleven tools, in the order of their drop rows' names (N[k]), tool k + 1 being Item k + 1.</summary>
    public static readonly string[] Tools = ["AirBlower", "Sponge", "Brush", "RustCleaner", "SteelSponge", "Shower", "Hammer", "StoveButton", "Glue", "StoveStand", "NewGlass"];
    public const string CleanStoveImage = "StoveClean";

    // Presets the steps restart.
    public const string MoveOut_AirBlowerOBJ = "MoveOut_AirBlowerOBJ", MoveOut_SpongeOBJ = "MoveOut_SpongeOBJ", MoveOut_BrushOBJ = "MoveOut_BrushOBJ";
    public const string MoveOut_RustCleanerOBJ = "MoveOut_RustCleanerOBJ", MoveOut_SpongeSteelOBJ = "MoveOut_SpongeSteelOBJ", MoveOut_ShowerOBJ = "MoveOut_ShowerOBJ";
    public const string MoveOut_HammerOBJ = "MoveOut_HammerOBJ", MoveOut_StoveButtonOBJ = "MoveOut_StoveButtonOBJ", MoveOut_GlueOBJ = "MoveOut_GlueOBJ";
    public const string MoveOut_StoveStandOBJ = "MoveOut_StoveStandOBJ", MoveOut_NewMirrorOBJ = "MoveOut_NewMirrorOBJ";
    public const string SetEffect_BokenMirror = "SetEffect_BokenMirror", Move_BokenMirror = "Move_BokenMirror", Rotate_BokenMirror = "Rotate_BokenMirror";
    public const string Rotate_RustyStove = "Rotate_RustyStove", Rotate_CleanStove = "Rotate_CleanStove";

    // Clips (states of the tools' animators).
    public const string AirBlowerAnimation_SC_VQ = "AirBlowerAnimation_SC_VQ", SpiderNetAnimation_StoveCleaning_VQ = "SpiderNetAnimation_StoveCleaning_VQ";
    public const string RustCleanerAnimation_StoveCleaning_VQ = "RustCleanerAnimation_StoveCleaning_VQ", SpongeSteelAnimation_StoveCleaning_VQ = "SpongeSteelAnimation_StoveCleaning_VQ";
    public const string HammerAnimation_StoveCleaning_VQ = "HammerAnimation_StoveCleaning_VQ", GlueAnimation_StoveCleaning_VQ = "GlueAnimation_StoveCleaning_VQ";

    /// <summary>Places in <c>RustyStove_OBJS</c>: the rusty stove and the two stages it brightens through.</summary>
    public static class Rusty
    {
        public const int Stove = 0, FirstStage = 2, SecondStage = 3;
    }

    /// <summary>Places in <c>CleanStove_OBJS</c>: the clean stove, its picture, the broken glass, the fitted glass, stand, knobs and glue.</summary>
    public static class Clean
    {
        public const int Stove = 0, Image = 1, BrokenGlass = 2, NewGlass = 7, Stand = 8, Glue = 12;

        /// <summary>Knob <paramref name="j"/> (from 1, as the button's three drop rows count them), fitted into its socket.</summary>
        public static int Knob(int j) => 8 + j;
    }

    /// <summary>The web's place in <c>RottenItems_OBJS</c>.</summary>
    public const int Web = 21;
}
