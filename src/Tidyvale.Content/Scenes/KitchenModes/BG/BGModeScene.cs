using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Animation;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Wall;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.BG;

/// <summary>
/// The wall mode: the kitchen's tiled back wall, greasy and mouldy ("BG") over the clean one ("BG2", clear
/// at first). Five tools come in from the tray one after another, each holder's move-out leading to the next.
/// </summary>
public sealed class BGModeScene
{
    public const string Path = ScenePaths.BGMode;
    public const string WallArt = Art + "BG/";

    public static readonly Vector3 ToolsAt = new(7.6f, -3.7f, 0f);
    public static readonly Vector3 StainAt = new(-1.5f, 0.6f, 0f);
    // Mould grows in the wall's damp corners, under the ceiling and down by the worktop.
    public static readonly Vector3[] FungusAt = [new(-7.9f, 3.2f, 0), new(7.7f, 3.1f, 0), new(-7.8f, -3.2f, 0), new(4.6f, -3.4f, 0)];
    public const int BubbleColumns = 10, BubbleRows = 8;

    /// <summary>The shower's holder: its box of (−15..−6, −1..27) spans the wall in the world.</summary>
    public static readonly Vector3 ShowerFrameAt = new(10.5f, -4.3f, 0f);
    public static readonly Vector3 ShowerFrameScale = new(1f, 0.3f, 1f);

    // The grease the dirty wall shows, splashed up from the hob below (tools/art/kitchenmodes.py draws it on these places).
    private static readonly Vector3[] Grease =
    [
        new(-3.1f, -0.4f, 0), new(-1.9f, -1.3f, 0), new(-0.6f, -0.2f, 0), new(0.7f, -1.1f, 0), new(1.9f, -0.3f, 0),
        new(-2.6f, -2.3f, 0), new(-1.1f, -2.6f, 0), new(0.3f, -2.2f, 0), new(1.6f, -2.5f, 0), new(2.9f, -1.6f, 0),
        new(-4.3f, -1.5f, 0), new(-3.8f, 0.9f, 0), new(3.3f, 0.6f, 0), new(-0.2f, 1.2f, 0), new(4.3f, -2.7f, 0),
    ];

    /// <summary>The foam spot on grease spot i, where the soap raises it.</summary>
    public static Vector3 FoamAt(int i) => Grease[i];

    /// <summary>Bubble i, scattered about a loose staggered lattice over the greasy middle of the wall, never in rows.</summary>
    public static Vector3 BubbleAt(int i)
    {
        var (column, row) = (i % BubbleColumns, i / BubbleColumns);
        return new Vector3(-4.7f + column + row % 2 * 0.5f + (Jitter(i, 1) - 0.5f) * 0.6f, -3.4f + row * 0.8f + (Jitter(i, 2) - 0.5f) * 0.45f, 0f);
    }

    // A fixed pseudo-random share in [0, 1) for a bubble and an axis: the same scatter every time.
    private static float Jitter(int i, int axis)
    {
        var v = MathF.Sin(i * 12.9898f + axis * 78.233f) * 43758.547f;
        return v - MathF.Floor(v);
    }

    /// <summary>Where each counting tool's trigger sits on it (the tool's working end).</summary>
    public static readonly Vector3 SoapHead = new(0f, 0f, 0f), ScraperHead = new(0f, 0.6f, 0f), BrushHead = new(0f, -0.3f, 0f), WaterAt = new(0f, -1.6f, 0f);

    private BGCleaning_Tidyvale _mode = null!;
    private BGCleaningManager_VQ _state = null!;
    private Transform _ui = null!;
    private readonly List<GameObject> _holders = new(), _tools = new();

    public void Build()
    {
        _ui = Begin();
        BuildMode();
        BuildWalls();
        BuildDirt();
        BuildTools();
        BuildEnd();
        // The wall settles for a moment before the first tool comes in.
        var intro = new GameObject("Intro");
        Preset(intro, "Begin", TweenPresetKind.Scale, 0.6f, Vector3.One, autoPlay: true).onComplete.AddConfiguredListener(_mode.Start_GamePlay);
    }

    private void BuildMode()
    {
        var go = new GameObject("BGCleaning");
        _state = go.AddComponent<BGCleaningManager_VQ>();
        var bank = go.AddComponent<BGCleaning_SoundManager_VQ>();
        bank.Sounds = Sources(go, 13, SlotSound);
        _mode = go.AddComponent<BGCleaning_Tidyvale>();
        (_mode.state, _mode.sounds) = (_state, bank);
        _mode.CurrentDrag_Pivot = new GameObject("CurrentDragPivot");
        _mode.DragItems_Name = BGNames.Tools.ToList();
        _mode.Hint = HintPlate(_ui);
        _state.LoadingOBJ = KitchenHubParts.LoadingPanel(_ui, ScenePaths.KitchenHubName).gameObject;
        _state.Particles = Bursts(go.transform, 1, new Vector3(0f, 0f, 0f));
    }

    // Pick-up, put-down, each drop, the end's cheer and sting, the fungus gone; the rest are the level's click.
    private static string SlotSound(int slot) => slot switch
    {
        0 => "Tools/ItemSelect",
        3 => "Tools/ItemPlaced",
        6 => "Tools/WaterLeaking",
        9 => ShellSounds.Victory[0],
        10 => "Effects/Sparkle",
        11 => "Effects/Sparkle",
        12 => "Loops/WaterRun",
        _ => ShellSounds.Click,
    };

    private static void BuildWalls()
    {
        Piece(null, BGCleaning_Tidyvale.DirtyWall, WallArt + "WallDirty.svg", Vector3.Zero, RoomOrder);
        var clean = Piece(null, BGCleaning_Tidyvale.CleanWall, WallArt + "WallClean.svg", Vector3.Zero, RoomOrder + 1);
        clean.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0f);
    }

    private void BuildDirt()
    {
        var foam = new GameObject("FoamSpots");
        _mode.FoamSpots_OBJS = [foam, .. Enumerable.Range(0, 15).Select(i =>
        {
            var spot = Piece(foam.transform, $"FoamSpot{i + 1}", WallArt + "FoamSpot.svg", FoamAt(i), DirtOrder + 2);
            spot.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0f);
            Collider(spot, body: true);
            Preset(spot, ModePresetIds.ScaleOn, TweenPresetKind.Scale, 0.35f, new Vector3(0.2f, 0.2f, 1f), from: true);
            Preset(spot, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.3f, endFloat: 1f);
            Preset(spot, RinsedOff, TweenPresetKind.Fade, 0.5f, endFloat: 0f);
            return spot;
        })];

        var fungus = new GameObject("FungusSpots");
        _mode.Fungus_OBJS = [fungus, .. FungusAt.Select((at, i) =>
        {
            var spot = Piece(fungus.transform, $"Fungus{i + 1}", WallArt + "Fungus.svg", at, DirtOrder);
            Collider(spot, enabled: false, body: true);
            Preset(spot, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.4f, endFloat: 0f);
            return spot;
        })];

        var stain = Piece(null, "GreaseStain", WallArt + "GreaseStain.svg", StainAt, DirtOrder);
        Preset(stain, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.5f, endFloat: 0f);
        _mode.DragItem_TargetOjects = [stain];

        var drops = Hidden(Piece(null, "DetergentDrops", WallArt + "DetergentFoam.svg", StainAt, DirtOrder + 1));
        drops.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0.6f);
        var allOff = Preset(drops, BGNames.ColorOff_AllDetergentDrops, TweenPresetKind.Fade, 0.6f, endFloat: 0f);
        allOff.onComplete.AddConfiguredListener(() => { drops.SetActive(false); ModePresets.Restart(stain, ModePresetIds.ColorOff); });
        _mode.DetergentDrops_OBJ = [drops, .. Enumerable.Range(0, 8).Select(k =>
        {
            var from = new Vector3(-1.2f + k * 0.34f, 0.9f - k % 3 * 0.2f, 0f);
            var drop = Piece(drops.transform, $"Drop{k + 1}", WallArt + "DetergentDrop.svg", from, DirtOrder + 2);
            drop.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0f);
            Preset(drop, BGNames.Move_Drop, TweenPresetKind.LocalMove, 0.7f, from - new Vector3(0f, 1.3f, 0f)).ease = Ease.InQuad;
            Preset(drop, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.2f, endFloat: 1f);
            return drop;
        })];

        var bubbles = Hidden(new GameObject("BubblesOnWall"));
        _mode.BubblesOnWall_OBJ = [bubbles];
        _mode.BubblesOnWall_Objects = Enumerable.Range(0, BubbleColumns * BubbleRows).Select(i =>
        {
            var bubble = Piece(bubbles.transform, $"WallBubble{i + 1}", WallArt + "WallBubble.svg", BubbleAt(i), DirtOrder + 3, 0.9f);
            bubble.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0f);
            Collider(bubble, body: true);
            Preset(bubble, ModePresetIds.ScaleOn, TweenPresetKind.Scale, 0.3f, new Vector3(0.2f, 0.2f, 1f), from: true);
            Preset(bubble, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.25f, endFloat: 1f);
            Preset(bubble, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.3f, endFloat: 0f);
            return bubble;
        }).ToList();
    }

    private void BuildTools()
    {
        Tool(0, RoomLayout.Tools + "Sponge.svg", ModePresetIds.MoveOut_Item(1), SoapHead, new Vector2(1.2f, 0.8f), _mode.SeActiveTrue_BoxColliderz_FungusItems, _mode.MoveIn_Item2);
        Tool(1, RoomLayout.Tools + "Scraper.svg", ModePresetIds.MoveOut_Item(2), ScraperHead, new Vector2(1.0f, 0.6f), _mode.MoveIn_Item3);
        var detergent = Tool(2, WallArt + "Detergent.svg", ModePresetIds.MoveOut_Item(3), null, default, _mode.MoveIn_Item4);
        var drip = Working("DetergentDrip", 2.8f, swing: 10f);
        for (var k = 1; k <= 8; k++) drip.Event(0.25f * k, $"SetActiveTrue_DetergentDrop{k}");
        drip.Event(2.8f, nameof(AnimationCompleted_BGCleaning_VQ.DetergentDrops_AnimationCompleted));
        Clips(detergent, drip);
        detergent.AddComponent<AnimationCompleted_BGCleaning_VQ>().controller = _mode;
        Tool(3, WallArt + "ScrubBrush.svg", ModePresetIds.MoveOut_Item(4), BrushHead, new Vector2(1.3f, 0.7f), _mode.MoveIn_Item5);

        var shower = Tool(4, WallArt + "Shower.svg", ModePresetIds.MoveOut_Item(5), WaterAt, new Vector2(1.6f, 1.0f), RinseTheRest, _mode.AtiveTrue_WaterDrops);
        var frame = _holders[4];
        (frame.transform.localPosition, frame.transform.localScale) = (ShowerFrameAt, ShowerFrameScale);
        frame.GetComponents<TweenPreset>().First(p => p.id == ModePresetIds.MoveIn).endVector = ShowerFrameAt + OffRight;
        frame.GetComponents<TweenPreset>().First(p => p.id == ModePresetIds.MoveOut_Item(5)).endVector = ShowerFrameAt + OffRight;
        (shower.transform.localPosition, shower.transform.localScale) = (new Vector3(BGCleaning_Tidyvale.ShowerMaxX, 0f, 0f), new Vector3(1f, 1f / ShowerFrameScale.Y, 1f));
        Piece(shower.transform, "Spray", WallArt + "ShowerSpray.svg", WaterAt, ToolOrder - 1, 0.8f);
        _mode.Items = _holders;
        _mode.DragItems = _tools;
    }

    /// <summary>The fade that takes a foam spot or bubble off the washed wall.</summary>
    private const string RinsedOff = ModePresetIds.ColorOff;

    // Finished means clean: as the shower leaves, what its water did not reach (the first tool's foam, the bubbles
    // beyond the sixty it counts) runs off the clean wall too.
    private void RinseTheRest()
    {
        foreach (var foam in _mode.FoamSpots_OBJS.Skip(1)) ModePresets.Restart(foam, RinsedOff);
        foreach (var bubble in _mode.BubblesOnWall_Objects.Where(b => b.GetComponent<SpriteRenderer>()!.color.a > 0f)) ModePresets.Restart(bubble, RinsedOff);
    }

    // A tool in its holder on the tray, with the wall's drag and, for the rubbing tools, a counting trigger.
    private GameObject Tool(int k, string art, string moveOut, Vector3? head, Vector2 headSize, params Action[] next)
    {
        var holder = Holder($"Item{k + 1}", ToolsAt, moveOut, next);
        var tool = Piece(holder.transform, BGNames.Tools[k], art, Vector3.Zero, ToolOrder);
        Collider(tool);
        tool.AddComponent<BGCleaning_Drag_Tidyvale>();
        if (head is { } at)
        {
            var trigger = Trigger(tool.transform, k == 4 ? BGCleaningManager_VQ.WaterTrigger : $"DragItem_{k + 1}", at, headSize);
            trigger.AddComponent<BGCleaning_CollisionScript_VQ>();
        }
        _holders.Add(holder);
        _tools.Add(tool);
        return tool;
    }

    private void BuildEnd()
    {
        var drops = Hidden(Piece(null, "WaterDrops", WallArt + "WaterDrops.svg", new Vector3(-0.5f, 3.2f, 0f), DirtOrder + 4));
        Preset(drops, "Fall", TweenPresetKind.LocalMove, 1.2f, new Vector3(-0.5f, 1.6f, 0f), autoPlay: true).onComplete.AddConfiguredListener(_mode.PlayFinalParticles);
        // The last drops run off as they fall, leaving the wall clean by the time Next shows.
        Preset(drops, "RunOff", TweenPresetKind.Fade, 0.6f, endFloat: 0f, autoPlay: true, delay: 0.6f);
        _mode.WaterDrops_OBJ = drops;
        _mode.NextButtons = [NextButton(_ui, new Vector2(0, -420), _mode.NextButtonClicked)];
    }
}
