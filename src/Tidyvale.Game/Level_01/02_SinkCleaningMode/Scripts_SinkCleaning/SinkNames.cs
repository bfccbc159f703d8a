namespace Tidyvale.Game.Level_01.Sink;

/// <summary>
/// The sink mode's names and list places, shared by its scene (which names the objects, authors the presets and
/// fills the lists), its script (which restarts the presets and reads the lists), its walkthrough and its tests.
/// Preset ids keep the spelling the scripts have always used.
/// </summary>
public static class SinkNames
{
    // Tools, by the names their drop rows compare (N[k]) and the walkthrough drags by.
    public const string SuperCleaner = "SuperCleaner", Tweezer = "Tweezer", Racket = "Racket", RustCleaner = "RustCleaner", Glue = "Glue";
    public const string Soap = "Soap", Foam = "RustFoamTool", ValveTouch = "ValveTouch";
    public const string BinHint = "BinHint", OldSink = "OldSink", NewSink = "NewSink";
    /// <summary>What the choice panel chooses (its name and its icons' follow from it).</summary>
    public const string Choice = "Sink";

    // Presets the steps restart, by the object that carries them.
    public const string MoveOut_RacketOBJ = "MoveOut_RacketOBJ", MoveOut_SuperCleaner = "MoveOut_SuperCleaner", MoveOut_TweezerOBJ = "MoveOut_TweezerOBJ";
    public const string MoveOut_SoapTool = "MoveOut_SoapTool", MoveOut_RustCleanerOBJ = "MoveOut_RustCleanerOBJ", MoveOut_RustFoamOBJ = "MoveOut_RustFoamOBJ";
    public const string MoveOut_GlueOBJ = "MoveOut_GlueOBJ", TimeDelay_SinkWater = "TimeDelay_SinkWater";
    public const string ColorOff_ALLSinkBubbles = "ColorOff_ALLSinkBubbles", ColorOn_GlueOnSink = "ColorOn_GlueOnSink", Item_InRacket = "Item_InRacket";
    /// <summary>The racket holder's presets that each catch restarts: a pop and a shake of the held racket.</summary>
    public const string Set_MoveEffect = "Set_MoveEffect", Set_RotateEffect = "Set_RotateEffect";

    // The super cleaner's two clips (states of its animator).
    public const string SuperCleanerAnimation_SC_VQ = "SuperCleanerAnimation_SC_VQ", SuperCleanerAnimation2_SC_VQ = "SuperCleanerAnimation2_SC_VQ";

    /// <summary>Places in the lists of a tool: its holder (which slides in and out) and the tool itself.</summary>
    public const int Holder = 0, Tool = 1;

    /// <summary>Places in <c>Sink_OBJS</c>.</summary>
    public static class Sink
    {
        public const int Old = 0, Rust = 2, WaterLeft = 5, WaterRight = 6, WaterTimer = 7, CleanerFoam = 8, CleanerShine = 9;
    }

    /// <summary>Places in <c>SinkValve_OBJs</c>: the valve's rust, its touch area, the drip once opened, the seal that goes.</summary>
    public static class Valve
    {
        public const int Rust = 1, Touch = 2, Drip = 5, Seal = 9;
    }

    /// <summary>Places in <c>DragItems_Name</c> (N) and <c>DragItem_TargetOjects</c> (T) of the four drop rows.</summary>
    public static class Rows
    {
        public const int SuperCleanerName = 0, TweezerName = 1, RustCleanerName = 3, GlueName = 4;
        public const int SuperCleanerTarget = 0, TweezerTarget = 1, RustCleanerTarget = 2, GlueTarget = 3;
    }

    /// <summary>The tweezer's third place: the spinach in its grip, shown once it is dropped.</summary>
    public const int TweezerPicked = 4;

    /// <summary>The racket's third place: its rim's collider.</summary>
    public const int RacketRim = 2;

    /// <summary>Places in <c>HandIndications</c> and <c>DustBin_OBJS</c>.</summary>
    public const int RacketHand = 1, SuperCleanerHand = 2, BinHintSlot = 3;

    /// <summary>Places in <c>BeeAnimation_OBJS</c>, <c>NewSink_OBJS</c> and <c>GlueOnSink_OBJS</c>.</summary>
    public const int FirstBee = 1, SecondBee = 2, NewSinkLook = 1, GlueFade = 1;
}
