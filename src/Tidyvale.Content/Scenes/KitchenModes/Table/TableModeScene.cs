using Tidyvale.Content.Assets;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Animation;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Table;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.Table;

/// <summary>
/// The table mode: the kitchen's dining set, filthy, in front of the kitchen wall. The bin comes first, then
/// seven tools from the tray one after another (each holder's move-out leading to the next step), then
/// the three choice panels and Next.
/// </summary>
public sealed partial class TableModeScene
{
    public const string Path = ScenePaths.TableMode;
    public const string TableArt = Art + "Table/";
    public const string WallArt = Art + "BG/";
    public const int ItemCount = 10, FoamCount = 15;

    // The table stands on the boards with the bench in front of it: its top's surface from y 0.64 down to -0.36,
    // the bench's seat at -2.3; whatever lies about lies on them or on the floor in front.
    public static readonly Vector3 TableAt = new(-2.1f, -1.65f, 0f), BenchAt = new(-2.1f, -3.2f, 0f), BabyChairAt = new(-8.1f, -2.3f, 0f);
    public static readonly Vector3 ToolsAt = new(7.6f, -3.7f, 0f), BinAt = new(6.4f, -2.6f, 0f);
    public static readonly Vector3[] InsectsAt = [new(-5.3f, -0.05f, 0), new(-3.5f, 0.35f, 0), new(-1.6f, 0.0f, 0), new(0.4f, 0.4f, 0)];
    public static readonly Vector3[] CushionsAt = [new(-4.3f, -1.85f, 0), new(-2.1f, -1.85f, 0), new(0.1f, -1.85f, 0)];
    public static readonly Vector3 CrackAt = new(-2.6f, 0.25f, 0f);
    public const float BinScale = 0.36f;

    // The soap raises foam where it is rubbed: over the table's top and along the bench's seat.
    private static readonly Vector3[] FoamPlaces =
    [
        new(-6.2f, 0.15f, 0), new(-5.3f, 0.42f, 0), new(-4.6f, -0.05f, 0), new(-3.6f, 0.3f, 0), new(-2.7f, 0.0f, 0),
        new(-1.9f, 0.45f, 0), new(-1.0f, 0.1f, 0), new(-0.1f, 0.38f, 0), new(0.8f, -0.02f, 0), new(1.8f, 0.25f, 0),
        new(-5.5f, -2.35f, 0), new(-3.9f, -2.45f, 0), new(-2.1f, -2.3f, 0), new(-0.3f, -2.42f, 0), new(1.4f, -2.33f, 0),
    ];

    // Five rotten things left on the table's top, five dropped on the floor in front of the set.
    private static readonly Vector3[] ItemPlaces =
    [
        new(-6.3f, 0.3f, 0), new(-4.4f, 0.15f, 0), new(-2.6f, 0.4f, 0), new(-0.6f, 0.3f, 0), new(1.5f, 0.15f, 0),
        new(-7.0f, -4.4f, 0), new(-4.8f, -4.6f, 0), new(-2.9f, -4.3f, 0), new(0.2f, -4.6f, 0), new(2.4f, -4.4f, 0),
    ];

    public static Vector3 FoamAt(int i) => FoamPlaces[i];

    public static Vector3 ItemAt(int i) => ItemPlaces[i];

    private const string CloseUp = Art + "CloseUp/";
    private static readonly Vector3 FoamOverSetAt = new(-2.1f, -1.1f, 0f);

    private TableCleaning_Tidyvale _mode = null!;
    private TableCleaningManager_VQ _state = null!;
    private Transform _ui = null!;

    /// <summary>
    /// Begin must come first because BuildMode hangs panels on _ui, and BuildMode next because the
    /// other steps write to _mode. BuildSet has to precede BuildDirt and BuildTools, which read
    /// TableClean_OBJS.
    /// </summary>
    public void Build()
    {
        _ui = Begin();
        BuildMode();
        BuildSet();
        BuildDirt();
        BuildBin();
        BuildTools();
        BuildChoices();
        var intro = new GameObject("Intro");
        // The intro object has no picture, so its tween serves only as a 0.6-second wait before
        // play starts.
        Preset(intro, "Begin", TweenPresetKind.Scale, 0.6f, Vector3.One, autoPlay: true).onComplete.AddConfiguredListener(_mode.Start_GamePlay);
    }

    private void BuildMode()
    {
        var go = new GameObject("TableCleaning");
        _state = go.AddComponent<TableCleaningManager_VQ>();
        var bank = go.AddComponent<TableCleaning_SoundManager_VQ>();
        bank.Sounds = Sources(go, 20, SlotSound);
        // The water runs for as long as the shower is in: its step stops it when the shower leaves.
        bank.Sounds[TableCleaning_SoundManager_VQ.Shower].loop = true;
        _mode = go.AddComponent<TableCleaning_Tidyvale>();
        (_mode.state, _mode.sounds) = (_state, bank);
        _mode.CurrentDrag_Pivot = new GameObject("CurrentDragPivot");
        _mode.DragItems_Name = TableNames.Tools.ToList();
        _mode.Hint = HintPlate(_ui);
        _state.LoadingOBJ = KitchenHubParts.LoadingPanel(_ui, ScenePaths.KitchenHubName).gameObject;
        _state.Task_Particles = Bursts(go.transform, 3, TableAt);
        _state.Cushion_Particles = Bursts(go.transform, 3, BenchAt);
        _state.BabyChair_Particles = Bursts(go.transform, 1, BabyChairAt);
        _state.Decoration_Particles = Bursts(go.transform, 1, TableAt + DecorationOnTable);
        _state.FinalParticles = Bursts(go.transform, 1, Vector3.Zero);
    }

    private static string SlotSound(int slot) => slot switch
    {
        0 => "Tools/ItemSelect",
        3 => "Tools/ItemPlaced",
        5 => "Tools/WaterFlow",
        6 => "Effects/Scrub",
        9 => "Tools/WaterLeaking",
        10 => "Tools/Cutter",
        11 => "Tools/Tweezer",
        14 => "Tools/WaterSpray",
        15 => "Tools/StepComplete",
        17 => "Effects/Sparkle",
        18 => ShellSounds.Victory[1],
        19 => "Effects/Sparkle",
        _ => ShellSounds.Click,
    };

    /// <summary>
    /// Keeps the tint but sets its alpha to 0, so a later fade brings the object up in the right
    /// colour. The object must have a SpriteRenderer.
    /// </summary>
    private static GameObject Faded(GameObject go, Color? tint = null)
    {
        go.GetComponent<SpriteRenderer>()!.color = (tint ?? Color.white).WithAlpha(0f);
        return go;
    }

    /// <summary>
    /// Only adds the preset under the given id; nothing fades until something plays it.
    /// </summary>
    private static void FadeIn(GameObject go, string id, float to = 1f) => Preset(go, id, TweenPresetKind.Fade, 0.6f, endFloat: to);

    private static TweenPreset FadeOut(GameObject go, string id = ModePresetIds.ColorOff) => Preset(go, id, TweenPresetKind.Fade, 0.5f, endFloat: 0f);
}
