using Tidyvale.Content.Assets;
using Tidyvale.Engine.Animation;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The window: broken panes, a worn frame and torn curtains, the first area of the room. The hint leads to
/// the old curtains, which come down with a tap each; then the two missing panes are dragged into their
/// slots, the frame is painted in a chosen colour, new curtains are chosen, and Done finishes the window.
/// </summary>
public static class BedroomWindowArea
{
    public static string CurtainTapName(int i) => i == LeftCurtain ? "OldCurtainLeftTap" : "OldCurtainRightTap";
    public static string PaneName(int id) => $"WindowPane{id}";
    public static string SlotName(int id) => $"WindowSlot{id}";
    public static string SwatchName(int i) => $"WindowSwatch{i + 1}";
    public static string CurtainChoiceName(int i) => $"CurtainChoice{i + 1}";
    public const string TickName = "WindowPaintTick";
    public const string BrushName = "WindowBrush";
    public const string DoneName = "WindowDone";
    public const string DevShortcutName = "DevFinishWindow";

    private const string Art = BedroomLayout.Art;
    private const int LeftCurtain = 1;
    private const int RightCurtain = 0;
    private const float CurtainFallSeconds = 0.8f;
    private const float CurtainDrop = 620f;
    private static readonly Color[] FrameColors = [Color.FromHex("#FBF7EF"), Color.FromHex("#7FB6D5"), Color.FromHex("#E9A25F")];
    private static readonly Color[] CurtainColors = [Palette.Coral, Palette.Sage, Palette.Mustard];

    // Screen places (top-left, y down) from the art manifest.
    private static readonly (float left, float top)[] SlotsAt = [(486, 130), (240, 346)];
    private static readonly Vector2[] PaneTrayAt = [new(-340, -300), new(-100, -300)];
    private static readonly Vector2 HintFingertip = new(-250, 120);
    private static readonly Vector2 PanelAt = new(-480, -430);
    private static readonly Vector2 PanelSize = new(620, 170);
    private const float SwatchGap = 140f;
    private static readonly Vector2 SwatchSize = new(110, 110);
    private static readonly Vector2 TickAt = new(-80, -430);
    private static readonly Vector2 DoneAt = new(-80, -430);
    private static readonly Vector2 BrushAt = new(300, 40);
    private static readonly Vector2 BucketAt = new(300, -260);
    // The brush tip, at (45, 8) of the 90x260 art, from the art's centre (y up).
    private static readonly Vector2 TipFromCentre = new(0, 122);
    private static readonly (float x1, float x2, float y1, float y2) BrushBox = (-900, 900, -270, 400);
    private const int BrushDiameter = 120;
    private const float PreviewAlpha = 0.55f;
    private const float SlotHitShare = 0.5f;
    private static readonly Vector2 DevButtonAt = new(-480, -60);

    public static void Build(BedroomSceneParts parts)
    {
        var controller = parts.Controller;
        var layer = parts.Window;
        BedroomLayout.Place(layer, "WindowView", Art + "WindowView.svg", 244, 134);
        controller.brokenWindowImg = BedroomLayout.Place(layer, "WindowBroken", Art + "WindowBroken.svg", 200, 100);
        var clean = UiBuilder.Node(layer, "CleanWindow", Vector2.Zero, BedroomLayout.Screen).gameObject;
        BedroomLayout.Place(clean.transform, "WindowGlass", Art + "WindowGlass.svg", 244, 134);
        controller.woodenFrameImg = BedroomLayout.Place(clean.transform, "WindowFrame", Art + "WindowFrameOld.svg", 200, 100);
        clean.SetActive(false);
        controller.cleanWindow = clean;
        controller.rodCurtainImg = BedroomLayout.Place(layer, "CurtainRod", Art + "RodOld.svg", 150, 58);
        controller.leftCurtain = Sprites("Curtain{0}Left.svg", 3);
        controller.rightCurtain = Sprites("Curtain{0}Right.svg", 3);
        controller.rodCurtain = Sprites("Rod{0}.svg", 3);
        controller.woodenFrame = Sprites("WindowFrame{0}.svg", 3);

        var window = new GameObject("WindowWorking").AddComponent<WindowWorking>();
        window.curtainRod = controller.rodCurtainImg;
        BuildPanes(parts, window);
        BuildPaintStation(parts, window);
        BuildNewCurtains(parts, window);
        BuildOldCurtains(parts, window);
    }

    /// <summary>The art files of a choice, numbered from 1: choice i is file i + 1.</summary>
    internal static Engine.Rendering.Sprite[] Sprites(string pattern, int count) =>
        Enumerable.Range(1, count).Select(n => ArtLibrary.Shared.Sprite(BedroomLayout.Art + string.Format(pattern, n))).ToArray();

    /// <summary>
    /// The torn curtains, each a tap that pulls it down on its own animator layer; the window's hint points at
    /// them. Once they are down, the panes and their slots appear.
    /// </summary>
    private static void BuildOldCurtains(BedroomSceneParts parts, WindowWorking window)
    {
        var curtains = UiBuilder.Node(parts.Window, "OldCurtains", Vector2.Zero, BedroomLayout.Screen);
        var right = BedroomLayout.Place(curtains, "OldCurtainRight", Art + "CurtainOldRight.svg", 620, 80);
        var left = BedroomLayout.Place(curtains, "OldCurtainLeft", Art + "CurtainOldLeft.svg", 150, 80);
        var animator = curtains.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CurtainClips(right, left);
        window.animator = animator;

        var hint = parts.Hint("WindowHint", HintFingertip);
        window.tutorialHand = hint.transform.Find("Hand")!.gameObject;
        window.startText = UiBuilder.Node(hint.transform, "StartText", Vector2.Zero, Vector2.Zero).gameObject;
        foreach (var (curtain, index) in new[] { (right, RightCurtain), (left, LeftCurtain) })
        {
            var tap = UiBuilder.Panel(hint.transform, CurtainTapName(index), curtain.rectTransform.anchoredPosition, curtain.rectTransform.sizeDelta, tint: Color.clear)
                .gameObject.AddComponent<Button>();
            tap.onClick.AddConfiguredListener(() =>
            {
                window.RemovingCurtain(index);
                tap.gameObject.SetActive(false);
            });
        }
        window.curtainAnimationComplete.AddConfiguredListener(() =>
        {
            hint.SetActive(false);
            curtains.gameObject.SetActive(false);
        });
        parts.DevShortcut(hint.transform, DevShortcutName, "Finish window", DevButtonAt, () =>
        {
            hint.SetActive(false);
            parts.Controller.windLines?.SetActive(false);
            parts.Dialogue.SetDialogueValue(BedroomDialogue.WindowFinished);
            parts.Controller.SetWindow();
            parts.StartTransitionBar();
        });
        parts.Controller.windowIndication = hint;
    }

    private static AnimatorController CurtainClips(Image right, Image left)
    {
        var controller = new AnimatorController("OldCurtains");
        controller.AddState("Idle", null);
        foreach (var (curtain, state) in new[] { (right, WindowWorking.RightCurtainState), (left, WindowWorking.LeftCurtainState) })
        {
            controller.AddLayer(state);
            var layer = controller.layers.Count - 1;
            controller.AddState("Idle", null, layer);
            var at = new Vector3(curtain.rectTransform.anchoredPosition, 0);
            var clip = new AnimationClip(state, CurtainFallSeconds)
                .Positions(curtain.name, (0f, at), (CurtainFallSeconds, at - new Vector3(0, CurtainDrop, 0)))
                .Colors(curtain.name, (0f, Color.white), (CurtainFallSeconds, Color.white.WithAlpha(0f)));
            controller.AddState(state, clip, layer);
        }
        return controller;
    }

    /// <summary>The two missing panes to drag into their slots; the last one in finishes the repair.</summary>
    private static void BuildPanes(BedroomSceneParts parts, WindowWorking window)
    {
        var panes = UiBuilder.Node(parts.Tools, "WindowPanes", Vector2.Zero, Vector2.Zero).gameObject;
        var slots = UiBuilder.Node(parts.Window, "WindowSlots", Vector2.Zero, Vector2.Zero).gameObject;
        window.totalParts = SlotsAt.Length;
        for (var i = 0; i < SlotsAt.Length; i++)
        {
            var id = i + 1;
            var hint = UiBuilder.Node(slots.transform, SlotName(id) + "Hint", Vector2.Zero, Vector2.Zero);
            var slot = BedroomLayout.Place(hint, SlotName(id), Art + "WindowSlot.svg", SlotsAt[i].left, SlotsAt[i].top);
            slot.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
            slot.gameObject.GetComponent<BoxCollider2D>()!.size = slot.rectTransform.sizeDelta * SlotHitShare;
            var placeable = slot.gameObject.AddComponent<Placeable>();
            (placeable.target, placeable.id) = (ToolType.WoodenBlock, id);

            var group = UiBuilder.Node(panes.transform, $"Pane{id}", Vector2.Zero, Vector2.Zero);
            var placed = BedroomLayout.Place(group, $"PlacedPane{id}", Art + "WindowGlassPart.svg", SlotsAt[i].left, SlotsAt[i].top);
            placed.transform.localScale = Vector3.Zero;
            var part = BedroomTools.Draggable(parts, group, PaneName(id), PaneTrayAt[i], Art + "WindowGlassPart.svg", 0.6f, returnHome: true);
            BedroomTools.Tag(part, ToolType.WoodenBlock, id);
            placeable.windowRepaired.AddConfiguredListener(() => part.SetActive(false));
            placeable.windowRepaired.AddConfiguredListener(window.PartPlaced);
        }
        panes.SetActive(false);
        slots.SetActive(false);
        window.curtainAnimationComplete.AddConfiguredListener(() =>
        {
            panes.SetActive(true);
            slots.SetActive(true);
        });
    }

    /// <summary>The frame's paint station; its brush paints at its tip, wherever the pointer is pressed.</summary>
    private static void BuildPaintStation(BedroomSceneParts parts, WindowWorking window)
    {
        var frameArt = Enumerable.Range(1, 3).Select(n => Art + $"WindowFrame{n}.svg").ToArray();
        var surface = BedroomLayout.Place(parts.Window, "WindowPaintSurface", frameArt[0], 200, 100);
        surface.enabled = false;
        var preview = BedroomLayout.PlaceHidden(parts.Window, "WindowPreview", frameArt[0], 200, 100);
        preview.color = Color.white.WithAlpha(PreviewAlpha);
        (window.rubsheetManager, window.scratchEraseProgress) = BedroomTools.PaintSurface("WindowRubsheet", surface, BrushDiameter);
        (window.targetImage, window.windowFadingImage) = (surface, preview);
        window.windowSprites = parts.Controller.woodenFrame;
        window.windowPaintTexture = frameArt.Select(ArtLibrary.Shared.Texture).ToArray();
        window.rodSprites = Sprites("Rod{0}.svg", 3);
        window.colors = FrameColors;

        var panel = BedroomTools.ChoicePanel(parts, "WindowColourPanel", PanelAt, PanelSize);
        for (var i = 0; i < FrameColors.Length; i++)
        {
            var choice = i;
            BedroomTools.Swatch(panel, SwatchName(i), PanelAt + new Vector2((i - 1) * SwatchGap - 60, 0), SwatchSize, FrameColors[i])
                .onClick.AddConfiguredListener(() => window.SetWindowPaint(choice));
        }
        var tick = BedroomTools.Tick(panel, TickName, TickAt);
        tick.onClick.AddConfiguredListener(window.EnableWindowPainting);
        window.windowPaintTick = tick.gameObject;
        window.paintSelection = panel;
        window.windowRepairComplete.AddConfiguredListener(() => panel.gameObject.SetActive(true));

        var tools = UiBuilder.Node(parts.Tools, "WindowPaintTools", Vector2.Zero, Vector2.Zero).gameObject;
        var bucket = UiBuilder.Picture(tools.transform, "Bucket", BucketAt, BedroomLayout.Tools + "Bucket.svg", 0.8f);
        window.paintBucketLayer = UiBuilder.Picture(bucket.transform, "BucketPaint", Vector2.Zero, BedroomLayout.Tools + "BucketPaint.svg", 0.8f);
        var (brush, brushPaint, tip) = BedroomTools.Brush(parts, tools.transform, BrushName, BrushAt, TipFromCentre, BrushBox);
        window.paintBrushLayer = brushPaint;
        window.paintingPosition = tip;
        _ = brush;
        tools.SetActive(false);
        window.paintBucket = tools;
        window.paintingComplete.AddConfiguredListener(() =>
        {
            tools.SetActive(false);
            panel.gameObject.SetActive(false);
        });
    }

    /// <summary>The curtain styles to choose from once the frame is painted; Done finishes the window.</summary>
    private static void BuildNewCurtains(BedroomSceneParts parts, WindowWorking window)
    {
        var controller = parts.Controller;
        controller.leftCurtainImg = BedroomLayout.Place(parts.Window, "CurtainLeft", Art + "Curtain1Left.svg", 150, 80);
        controller.rightCurtainImg = BedroomLayout.Place(parts.Window, "CurtainRight", Art + "Curtain1Right.svg", 620, 80);
        foreach (var curtain in new[] { controller.leftCurtainImg, controller.rightCurtainImg })
        {
            curtain.rectTransform.pivot = new Vector2(0.5f, 1f);
            curtain.rectTransform.anchoredPosition += new Vector2(0, curtain.rectTransform.sizeDelta.Y / 2);
            curtain.enabled = false;
        }
        (window.leftCurtain, window.rightCurtain) = (controller.leftCurtainImg, controller.rightCurtainImg);
        window.curtain = Enumerable.Range(0, 3)
            .Select(i => new WindowWorking.Sprite2DArray { sprites = [controller.rightCurtain[i], controller.leftCurtain[i]] }).ToList();

        var panel = BedroomTools.ChoicePanel(parts, "CurtainPanel", PanelAt, PanelSize);
        for (var i = 0; i < CurtainColors.Length; i++)
        {
            var choice = i;
            BedroomTools.Swatch(panel, CurtainChoiceName(i), PanelAt + new Vector2((i - 1) * SwatchGap - 60, 0), SwatchSize, CurtainColors[i])
                .onClick.AddConfiguredListener(() => window.ChangeWindowCurtain(choice));
        }
        var done = BedroomTools.Tick(panel, DoneName, DoneAt);
        done.onClick.AddConfiguredListener(() =>
        {
            panel.gameObject.SetActive(false);
            window.targetImage!.gameObject.SetActive(false);
            controller.windLines?.SetActive(false);
            controller.SetWindow();
            parts.StartTransitionBar();
        });
        window.nextButton = done.gameObject;
        window.curtainSelection = panel.gameObject;
    }
}
