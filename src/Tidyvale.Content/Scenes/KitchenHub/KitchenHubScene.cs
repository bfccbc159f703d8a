using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01;

namespace Tidyvale.Content.Scenes.KitchenHub;

/// <summary>
/// The kitchen level's hub, "01_KitchenMode_Tidyvale": the whole kitchen, dirty at first, in layers: the
/// room, the dirt (the grime over everything, the old sink, stove and table), and over it the clean pieces
/// each stage brings (new sink, new stove, the clean table with its bench, the finishing touches), each
/// covering the old piece it replaces. One button: Play, or Next once
/// every stage is done.
/// </summary>
public sealed class KitchenHubScene
{
    public const string Path = ScenePaths.KitchenHub;

    private const string Art = "Art/KitchenHub/";
    private const string PlayArt = "Art/UI/ButtonCoral.svg";
    private const string NextArt = "Art/UI/ButtonSage.svg";
    private static readonly Vector2 ButtonAt = new(0, -455);
    private static readonly Vector2 ButtonSize = new(360, 120);
    // Below the adaptive banner, which the kit draws along the top centre.
    private static readonly Vector2 TitleAt = new(0, 372);
    private const int BurstOrder = 20;

    /// <summary>The mode the hub opens for each number of finished stages, 0 to 3.</summary>
    private static readonly string[] ModesByStage =
        [ScenePaths.SinkModeName, ScenePaths.StoveModeName, ScenePaths.TableModeName, ScenePaths.BGModeName];

    // Where each piece's top-left corner goes on the 1920x1080 picture.
    private static readonly Vector2 SinkAt = new(250, 420), StoveAt = new(920, 440), TableAt = new(1340, 550);

    // Muck on the boards lies where feet carry it: before the sink and the stove, and round the table.
    private static readonly Vector2[] FloorDirt = [new(-700, -360), new(-480, -430), new(-230, -300), new(-20, -400), new(170, -330), new(430, -410), new(640, -350), new(820, -440)];

    private Camera _camera = null!;
    private Transform _room = null!, _clean = null!, _dirty = null!, _ui = null!;
    private readonly GameObject[] _cleanParts = new GameObject[KitchenHubNames.Clean.Count];
    private readonly GameObject[] _dirtyParts = new GameObject[KitchenHubNames.Dirty.Count];
    private Button _play = null!, _next = null!;

    public void Build()
    {
        ShellServices.Build();
        KitchenHubParts.MusicCarrier();
        _camera = SceneCamera.Build();
        BuildLayers();
        BuildClean();
        BuildDirt();
        BuildUi();
        WireEvents();
    }

    private void BuildLayers()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = _camera;
        Transform Layer(string name) => UiBuilder.Node(canvas.transform, name, Vector2.Zero, RoomLayout.Screen);
        (_room, _dirty, _clean, _ui) = (Layer("Room"), Layer("Dirt"), Layer("Clean"), Layer("Ui"));
        RoomLayout.Place(_room, "KitchenRoom", Art + "KitchenRoom.svg", 0, 0);
    }

    // Clean slots: 0-3, 5 and 7 the finishing touches of the last stage, 4 the new sink, 6 the new stove,
    // 8 the clean table, whose children 9-11 (baby chair, decoration, cushions) show with it.
    private void BuildClean()
    {
        _cleanParts[KitchenHubNames.Clean.Backsplash] = Hidden(_clean, "Backsplash", "Backsplash.svg", 0, 420);
        _cleanParts[KitchenHubNames.Clean.Shelf] = Hidden(_clean, "Shelf", "Shelf.svg", 130, 170);
        _cleanParts[KitchenHubNames.Clean.Plant] = Hidden(_clean, "Plant", "Plant.svg", 690, 220);
        _cleanParts[KitchenHubNames.Clean.Lamp] = Hidden(_clean, "Lamp", "Lamp.svg", 1100, 0);
        _cleanParts[KitchenHubNames.Clean.NewSink] = Hidden(_clean, KitchenHubNames.NewSink, "SinkNew1.svg", SinkAt.X, SinkAt.Y);
        _cleanParts[KitchenHubNames.Clean.Curtains] = Hidden(_clean, "Curtains", "Curtains.svg", 520, 90);
        _cleanParts[KitchenHubNames.Clean.NewStove] = Hidden(_clean, KitchenHubNames.NewStove, "StoveNew1.svg", StoveAt.X, StoveAt.Y);
        _cleanParts[KitchenHubNames.Clean.Clock] = Hidden(_clean, "Clock", "Clock.svg", 1560, 110);
        var table = Hidden(_clean, "CleanTable", "TableClean.svg", TableAt.X, TableAt.Y);
        _cleanParts[KitchenHubNames.Clean.Table] = table;
        _cleanParts[KitchenHubNames.Clean.BabyChair] = Child(table, "BabyChair", "BabyChair1.svg", new Vector2(290, -20));
        _cleanParts[KitchenHubNames.Clean.Decoration] = Child(table, "Decoration", "Decoration1.svg", new Vector2(-40, 150));
        // The bench stands in front of the table, its cushions on its seat, as in the table's close-up.
        var bench = Child(table, "Bench", "Bench.svg", new Vector2(0, -230));
        _cleanParts[KitchenHubNames.Clean.Cushions] = Child(bench, "Cushions", "Cushions1.svg", new Vector2(0, 70));
    }

    // Dirt slots: 0 the grime over the whole room, with the specks, webs, clutter and puddle of slots 1-4 and
    // 12-21 on it; 5 the old sink, 8 the old stove, 11 the stained table, each the size of its new piece;
    // 6, 7, 9 and 10 sit on theirs.
    private void BuildDirt()
    {
        var grime = RoomLayout.Place(_dirty, "Grime", Art + "KitchenGrime.svg", 0, 0).gameObject;
        _dirtyParts[KitchenHubNames.Dirty.Grime] = grime;
        var sink = Shown(_dirty, KitchenHubNames.OldSink, "SinkDirty.svg", SinkAt.X, SinkAt.Y);
        _dirtyParts[KitchenHubNames.Dirty.OldSink] = sink;
        _dirtyParts[KitchenHubNames.Dirty.SinkPuddle] = UiBuilder.Picture(grime.transform, "SinkPuddle", RoomLayout.FromTopLeft(330, 790, UiBuilder.ArtSize(RoomLayout.Props + "Puddle.svg")), RoomLayout.Props + "Puddle.svg").gameObject;
        _dirtyParts[KitchenHubNames.Dirty.OldStove] = Shown(_dirty, KitchenHubNames.OldStove, "StoveDirty.svg", StoveAt.X, StoveAt.Y);
        _dirtyParts[KitchenHubNames.Dirty.OldTable] = Shown(_dirty, "OldTable", "TableDirty.svg", TableAt.X, TableAt.Y);
        Speck(1, grime, "Cobweb.svg", new Vector2(-820, 380));
        Speck(2, grime, "DirtBlob1.svg", new Vector2(-420, 300));
        Speck(3, grime, "StainRing1.svg", new Vector2(260, 250));
        Speck(4, grime, "Crack1.svg", new Vector2(690, 330));
        Speck(6, sink, "StainRing2.svg", new Vector2(-60, 10));
        Speck(7, sink, "DirtBlob2.svg", new Vector2(110, -20));
        Speck(9, _dirtyParts[KitchenHubNames.Dirty.OldStove], "RustSpeckles.svg", new Vector2(0, 60));
        Speck(10, _dirtyParts[KitchenHubNames.Dirty.OldStove], "DirtBlob3.svg", new Vector2(-80, -90));
        _dirtyParts[KitchenHubNames.Dirty.TableClutter] = UiBuilder.Picture(grime.transform, "TableClutter", RoomLayout.FromTopLeft(TableAt.X, TableAt.Y, UiBuilder.ArtSize(Art + "TableClutter.svg")), Art + "TableClutter.svg").gameObject;
        for (var slot = 13; slot <= 20; slot++)
            Speck(slot, grime, (slot % 3) switch { 0 => "DirtBlob1.svg", 1 => "DirtBlob2.svg", _ => "DirtBlob3.svg" }, FloorDirt[slot - 13]);
    }

    private void BuildUi()
    {
        var plate = UiBuilder.Picture(_ui, "TitlePlate", TitleAt, Art + "TitlePlate.svg");
        UiBuilder.Text(plate.transform, "Title", "Kitchen clean-up", Vector2.Zero, new Vector2(600, 90), 56);
        _play = InkButton(KitchenHubNames.Play, "Play", PlayArt);
        _next = InkButton(KitchenHubNames.Next, "Next", NextArt);
        _next.gameObject.SetActive(false);
    }

    // The one button breathes gently, so the way on is seen at once.
    private Button InkButton(string name, string label, string art)
    {
        var button = UiBuilder.Button(_ui, name, label, ButtonAt, ButtonSize, art, 64);
        button.transform.Find("Label")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        var pulse = button.gameObject.AddComponent<TweenPreset>();
        (pulse.id, pulse.kind, pulse.endVector, pulse.duration) = ("Pulse", TweenPresetKind.Scale, new Vector3(1.06f, 1.06f, 1f), 0.8f);
        (pulse.loops, pulse.loopType, pulse.ease) = (-1, LoopType.Yoyo, Ease.InOutSine);
        return button;
    }

    private void WireEvents()
    {
        var loading = KitchenHubParts.LoadingPanel(_ui);
        var hub = new GameObject("KitchenMode").AddComponent<KitchenMode_Tidyvale>();
        hub.CleanKitchen_OBJs = _cleanParts.ToList();
        hub.DirtyKitchen_OBJs = _dirtyParts.ToList();
        hub.Sink_Sprites = Choices("SinkNew");
        hub.Stove_Sprites = Choices("StoveNew");
        hub.Cushions_Sprites = Choices("Cushions");
        hub.BabyChair_Sprites = Choices("BabyChair");
        hub.Decoration_Sprites = Choices("Decoration");
        (hub.LoadingOBJ, hub.PlayButton, hub.NextButton) = (loading.gameObject, _play.gameObject, _next.gameObject);
        hub.Modes_SceneNames = ModesByStage.ToList();
        hub.Particles = Enumerable.Range(0, 4).Select(i => Effects.Confetti(_ui, $"StageConfetti{i + 1}", BurstOrder)).ToList();
        var greeting = new GameObject("Greeting").AddComponent<AudioSource>();
        (greeting.clip, greeting.playOnAwake) = (ShellSounds.Clip(ShellSounds.Victory[0]), false);
        hub.Sounds = [greeting];
        _play.onClick.AddConfiguredListener(() => SoundManager.Instance.Click());
        _play.onClick.AddConfiguredListener(hub.PlayButtonClicked);
        _next.onClick.AddConfiguredListener(() => SoundManager.Instance.Click());
        _next.onClick.AddConfiguredListener(hub.NextButtonClicked);
    }

    private static List<Sprite> Choices(string name) => RoomLayout.Sprites(RoomLayout.Numbered(Art, name + "{0}.svg", 2)).ToList();

    private static GameObject Hidden(Transform layer, string name, string art, float left, float top) =>
        RoomLayout.PlaceHidden(layer, name, Art + art, left, top).gameObject;

    private static GameObject Shown(Transform layer, string name, string art, float left, float top) =>
        RoomLayout.Place(layer, name, Art + art, left, top).gameObject;

    private static GameObject Child(GameObject parent, string name, string art, Vector2 at) =>
        UiBuilder.Picture(parent.transform, name, at, Art + art).gameObject;

    private void Speck(int slot, GameObject on, string art, Vector2 at) =>
        _dirtyParts[slot] = UiBuilder.Picture(on.transform, $"Dirt{slot}", at, RoomLayout.Props + art, scale: 0.8f).gameObject;
}
