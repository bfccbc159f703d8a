using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// The window's objects as the bedroom scene sets them up, around a <see cref="WindowWorking"/>: two old
/// curtains that slide off on their own animator layers, two pane slots, and the frame's paint station with
/// its painting point at the brush's tip.
/// </summary>
public sealed class WindowRig
{
    public const float CurtainClipSeconds = 0.5f;
    public const float CurtainGone = 300f;
    public const int Parts = 2;

    public WindowRig(BedroomArea area)
    {
        var curtains = new GameObject("Curtains", area.Canvas.transform, ui: true);
        RightCurtain = area.Ui("OldRight", new Vector2(100, 0), new Vector2(190, 540), curtains.transform).transform;
        LeftCurtain = area.Ui("OldLeft", new Vector2(-100, 0), new Vector2(190, 540), curtains.transform).transform;
        var animator = curtains.AddComponent<Animator>();
        animator.runtimeAnimatorController = Curtains();

        var (manager, meter, image) = area.Surface("FramePaint", Vector2.Zero, new Vector2(56, 50));
        Preview = area.Ui("Preview", Vector2.Zero, new Vector2(56, 50)).GetComponent<Image>()!;
        Preview.gameObject.SetActive(false);
        Tick = area.Ui("Tick", new Vector2(700, -400), new Vector2(120, 120));
        Tick.SetActive(false);
        Brush = area.Ui("Brush", new Vector2(-700, -300), new Vector2(90, 260));
        Brush.SetActive(false);
        CurtainPanel = area.Ui("CurtainPanel", new Vector2(0, -400), new Vector2(600, 160));
        CurtainPanel.SetActive(false);
        Rod = area.Ui("Rod", new Vector2(0, 300), new Vector2(660, 44)).GetComponent<Image>()!;
        NewRight = area.Ui("NewRight", new Vector2(100, 0), new Vector2(190, 540)).GetComponent<Image>()!;
        NewLeft = area.Ui("NewLeft", new Vector2(-100, 0), new Vector2(190, 540)).GetComponent<Image>()!;
        NewRight.enabled = NewLeft.enabled = false;

        Window = new GameObject("Window").AddComponent<WindowWorking>();
        (Window.animator, Window.totalParts) = (animator, Parts);
        (Window.startText, Window.tutorialHand) = (area.Ui("StartText", Vector2.Zero, Vector2.One), area.Ui("Hand", Vector2.Zero, Vector2.One));
        (Window.rubsheetManager, Window.scratchEraseProgress, Window.targetImage, Window.windowFadingImage) = (manager, meter, image, Preview);
        (Window.windowPaintTick, Window.paintBucket, Window.curtainSelection, Window.curtainRod) = (Tick, Brush, CurtainPanel, Rod);
        Window.paintingPosition = Brush.transform;
        Window.paintSelection = (RectTransform)area.Ui("PaintPanel", new Vector2(0, -400), new Vector2(600, 160)).transform;
        (Window.paintBucketLayer, Window.paintBrushLayer) = (area.Ui("BucketLayer", Vector2.Zero, Vector2.One).GetComponent<Image>(), area.Ui("BrushLayer", Vector2.Zero, Vector2.One).GetComponent<Image>());
        Window.windowSprites = [BedroomArea.Picture(8, 8), BedroomArea.Picture(8, 8), BedroomArea.Picture(8, 8)];
        Window.windowPaintTexture = [BedroomArea.Solid(4, 4, 0), BedroomArea.Solid(4, 4, 0), BedroomArea.Solid(4, 4, 0)];
        Window.rodSprites = [BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2)];
        Window.colors = [Color.white, Color.blue, Color.red];
        (Window.rightCurtain, Window.leftCurtain, Window.nextButton) = (NewRight, NewLeft, area.Ui("Next", Vector2.Zero, Vector2.One));
        Window.curtain =
        [
            new WindowWorking.Sprite2DArray { sprites = [BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2)] },
            new WindowWorking.Sprite2DArray { sprites = [BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2)] },
        ];
        Window.curtainAnimationComplete.AddConfiguredListener(() => CurtainsDone++);
        Window.windowRepairComplete.AddConfiguredListener(() => Repaired++);
        Window.paintingComplete.AddConfiguredListener(() => Painted++);

        Slots = Enumerable.Range(1, Parts).Select(id => Slot(area, id)).ToArray();
    }

    public WindowWorking Window { get; }
    public Transform RightCurtain { get; }
    public Transform LeftCurtain { get; }
    public Image Preview { get; }
    public GameObject Tick { get; }
    public GameObject Brush { get; }
    public GameObject CurtainPanel { get; }
    public Image Rod { get; }
    public Image NewRight { get; }
    public Image NewLeft { get; }
    public (Placeable slot, Transform placed)[] Slots { get; }
    public int CurtainsDone { get; private set; }
    public int Repaired { get; private set; }
    public int Painted { get; private set; }

    public Rubsheet Card => Window.rubsheetManager!.Card!;

    /// <summary>A loose part of a kind and id, next to its holder's placed copy, away from every slot.</summary>
    public static Collider2D Part(BedroomArea area, ToolType kind, int id, Transform placed)
    {
        var part = area.Ui($"Part{id}", new Vector2(-600, 300), new Vector2(100, 100), placed.parent);
        if (kind != ToolType.None)
        {
            var item = part.AddComponent<Item>();
            (item.toolType, item.id) = (kind, id);
        }
        var collider = part.AddComponent<BoxCollider2D>();
        collider.isTrigger = true;
        return collider;
    }

    private (Placeable, Transform) Slot(BedroomArea area, int id)
    {
        var at = new Vector2(-300 + 300 * id, 100);
        var hint = new GameObject($"SlotHint{id}", area.Canvas.transform, ui: true);
        var slotObject = area.Ui($"Slot{id}", at, new Vector2(120, 120), hint.transform);
        slotObject.AddComponent<BoxCollider2D>().isTrigger = true;
        var slot = slotObject.AddComponent<Placeable>();
        (slot.target, slot.id) = (ToolType.WoodenBlock, id);
        slot.windowRepaired.AddConfiguredListener(Window.PartPlaced);
        var parts = new GameObject($"Parts{id}", area.Canvas.transform, ui: true);
        var placed = area.Ui($"Placed{id}", at, new Vector2(120, 120), parts.transform).transform;
        placed.localScale = Vector3.Zero;
        return (slot, placed);
    }

    private static AnimatorController Curtains()
    {
        var controller = new AnimatorController("Curtains");
        controller.AddState("Idle", null);
        foreach (var (layerName, state, path, gone) in new[]
                 {
                     ("Right", WindowWorking.RightCurtainState, "OldRight", new Vector3(100 + CurtainGone, 0, 0)),
                     ("Left", WindowWorking.LeftCurtainState, "OldLeft", new Vector3(-100 - CurtainGone, 0, 0)),
                 })
        {
            var layer = controller.AddLayer(layerName);
            var index = controller.layers.Count - 1;
            controller.AddState("Idle", null, index);
            var from = new Vector3(gone.X > 0 ? 100 : -100, 0, 0);
            controller.AddState(state, new AnimationClip(state, CurtainClipSeconds).Positions(path, (0f, from), (CurtainClipSeconds, gone)), index);
            _ = layer;
        }
        return controller;
    }
}
