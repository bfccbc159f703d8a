using Tidyvale.Engine.Animation;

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

    private const string Art = BedroomSceneParts.Art;
    private const int LeftCurtain = 1;
    private const int RightCurtain = 0;
    /// <summary>How long an old curtain takes to come down, and how far it falls.</summary>
    public const float CurtainFallSeconds = 0.8f;
    public const float CurtainDrop = 620f;
    private static readonly Color[] CurtainColors = [Palette.Coral, Palette.Sage, Palette.Mustard];
    private static readonly (float left, float top) FrameAt = (200, 100);
    private static readonly Vector2 HintFingertip = new(-250, 120);
    private static readonly Vector2 DevButtonAt = new(-480, -60);
    private static readonly ChoiceStrip.Layout Strip = new(new Vector2(-480, -430), new Vector2(620, 170), 140f, new Vector2(110, 110), new Vector2(-80, -430));

    // The loose panes wait on free floor (left of the books, right of the clothes), clear of the lid and the sofa.
    public static readonly SlotPart.Spec Panes = new("Pane", Art + "WindowGlassPart.svg", Art + "WindowSlot.svg", ToolType.WoodenBlock,
        PartScale: 0.6f, HitShare: 0.5f, [new((486, 130), new Vector2(-660, -350)), new((240, 346), new Vector2(460, -460))], PaneName, SlotName);

    public static readonly PaintStationPart.Spec Frame = new("Window",
        RoomLayout.Numbered(Art, "WindowFrame{0}.svg", 3),
        [Color.FromHex("#FBF7EF"), Color.FromHex("#7FB6D5"), Color.FromHex("#E9A25F")],
        At: Vector2.Zero, Size: null, BrushDiameter: 120, OwnPixelsOnly: true, Strip with { Prompt = "Pick a colour for the window frame" }, SwatchName, TickName,
        // The brush and its bucket wait on the free floor between the clothes and the owner, not on the sofa.
        new PaintStationPart.Tool(BrushName, new Vector2(500, -400), (-900, 900, -480, 400), BucketAt: new Vector2(370, -440), BucketScale: 0.8f));

    public static void Build(BedroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var layer = stage.Fixtures;
        RoomLayout.Place(layer, "WindowView", Art + "WindowView.svg", 244, 134);
        controller.brokenWindowImg = RoomLayout.Place(layer, "WindowBroken", Art + "WindowBroken.svg", 200, 100);
        var clean = UiBuilder.Node(layer, "CleanWindow", Vector2.Zero, RoomLayout.Screen).gameObject;
        RoomLayout.Place(clean.transform, "WindowGlass", Art + "WindowGlass.svg", 244, 134);
        controller.woodenFrameImg = RoomLayout.Place(clean.transform, "WindowFrame", Art + "WindowFrameOld.svg", 200, 100);
        clean.SetActive(false);
        controller.cleanWindow = clean;
        controller.rodCurtainImg = RoomLayout.Place(layer, "CurtainRod", Art + "RodOld.svg", 150, 58);
        controller.leftCurtain = RoomLayout.Sprites(RoomLayout.Numbered(Art, "Curtain{0}Left.svg", 3));
        controller.rightCurtain = RoomLayout.Sprites(RoomLayout.Numbered(Art, "Curtain{0}Right.svg", 3));
        controller.rodCurtain = RoomLayout.Sprites(RoomLayout.Numbered(Art, "Rod{0}.svg", 3));

        var window = new GameObject("WindowWorking").AddComponent<WindowWorking>();
        window.curtainRod = controller.rodCurtainImg;
        // A placed pane goes into the window itself, so the rod and the new curtains hang in front of it.
        var panes = SlotPart.Build(stage, layer, Panes, window.PartPlaced, placedInto: layer, placedOver: controller.brokenWindowImg.transform);
        window.totalParts = Panes.Spots.Count;
        window.curtainAnimationComplete.AddConfiguredListener(panes.Show);
        BuildPaintStation(parts, window);
        BuildNewCurtains(parts, window);
        BuildOldCurtains(parts, window);
    }

    /// <summary>
    /// The torn curtains, each a tap that pulls it down on its own animator layer; the window's hint points at
    /// them. Once they are down, the panes and their slots appear.
    /// </summary>
    private static void BuildOldCurtains(BedroomSceneParts parts, WindowWorking window)
    {
        var stage = parts.Stage;
        var curtains = UiBuilder.Node(stage.Fixtures, "OldCurtains", Vector2.Zero, RoomLayout.Screen);
        var right = RoomLayout.Place(curtains, "OldCurtainRight", Art + "CurtainOldRight.svg", 620, 80);
        var left = RoomLayout.Place(curtains, "OldCurtainLeft", Art + "CurtainOldLeft.svg", 150, 80);
        var animator = curtains.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CurtainClips(right, left);
        window.animator = animator;

        var hint = UiBuilder.Node(stage.Hints, "WindowHint", Vector2.Zero, Vector2.Zero).gameObject;
        hint.SetActive(false);
        // The window's own hand, which the window hides once a curtain is pulled; the other curtain's hand follows.
        var tutorial = HintPart.Build(hint.transform, "TutorialHand", HintFingertip);
        tutorial.SetActive(true);
        window.tutorialHand = tutorial;
        var next = HintPart.Build(hint.transform, "NextCurtainHint", HintFingertip);
        window.startText = UiBuilder.Node(hint.transform, "StartText", Vector2.Zero, Vector2.Zero).gameObject;
        var taps = new List<GameObject>();
        foreach (var (curtain, index) in new[] { (right, RightCurtain), (left, LeftCurtain) })
        {
            var tap = UiBuilder.Panel(hint.transform, CurtainTapName(index), curtain.rectTransform.anchoredPosition, curtain.rectTransform.sizeDelta, tint: Color.clear)
                .gameObject.AddComponent<Button>();
            taps.Add(tap.gameObject);
            tap.onClick.AddConfiguredListener(() =>
            {
                window.RemovingCurtain(index);
                tap.gameObject.SetActive(false);
                next.SetActive(true);
            });
        }
        // Each hand taps the next old curtain still hanging.
        HintFollowsWork.Tap(tutorial, taps);
        HintFollowsWork.Tap(next, taps);
        window.curtainAnimationComplete.AddConfiguredListener(() =>
        {
            hint.SetActive(false);
            curtains.gameObject.SetActive(false);
        });
        RoomStage.DevShortcut(hint.transform, DevShortcutName, "Finish window", DevButtonAt, () =>
        {
            hint.SetActive(false);
            parts.Controller.windLines?.SetActive(false);
            parts.Dialogue.SetDialogueValue(BedroomDialogue.WindowFinished);
            parts.Controller.SetWindow();
            stage.StartTransitionBar();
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

    /// <summary>The frame's paint station; its brush paints at its tip, wherever the pointer is pressed.</summary>
    private static void BuildPaintStation(BedroomSceneParts parts, WindowWorking window)
    {
        var controller = parts.Controller;
        var station = PaintStationPart.Build(parts.Stage, parts.Stage.Fixtures, Frame.AtTopLeft(FrameAt.left, FrameAt.top), window.SetWindowPaint, window.EnableWindowPainting);
        controller.woodenFrame = station.Sprites;
        (window.rubsheetManager, window.scratchEraseProgress) = (station.Manager, station.Meter);
        (window.targetImage, window.windowFadingImage) = (station.Surface, station.Preview);
        (window.windowSprites, window.windowPaintTexture, window.colors) = (station.Sprites, station.Textures, [.. Frame.Colours]);
        window.rodSprites = controller.rodCurtain;
        (window.windowPaintTick, window.paintSelection, window.paintBucket) = (station.Strip.Tick.gameObject, station.Panel, station.Tools);
        (window.paintBucketLayer, window.paintBrushLayer, window.paintingPosition) = (station.BucketPaint, station.BrushPaint, station.Tip);
        window.windowRepairComplete.AddConfiguredListener(() => station.Panel.gameObject.SetActive(true));
        window.paintingComplete.AddConfiguredListener(() => station.PutAway(surface: false));
    }

    /// <summary>The curtain styles to choose from once the frame is painted; Done finishes the window.</summary>
    private static void BuildNewCurtains(BedroomSceneParts parts, WindowWorking window)
    {
        var controller = parts.Controller;
        var layer = parts.Stage.Fixtures;
        controller.leftCurtainImg = RoomLayout.Place(layer, "CurtainLeft", Art + "Curtain1Left.svg", 150, 80);
        controller.rightCurtainImg = RoomLayout.Place(layer, "CurtainRight", Art + "Curtain1Right.svg", 620, 80);
        foreach (var curtain in new[] { controller.leftCurtainImg, controller.rightCurtainImg })
        {
            // Hung from the rod: they grow down from their top edge.
            curtain.rectTransform.pivot = new Vector2(0.5f, 1f);
            curtain.rectTransform.anchoredPosition += new Vector2(0, curtain.rectTransform.sizeDelta.Y / 2);
            curtain.enabled = false;
        }
        (window.leftCurtain, window.rightCurtain) = (controller.leftCurtainImg, controller.rightCurtainImg);
        window.curtain = Enumerable.Range(0, 3)
            .Select(i => new WindowWorking.Sprite2DArray { sprites = [controller.rightCurtain[i], controller.leftCurtain[i]] }).ToList();

        ChoiceStrip.Parts strip = null!;
        strip = ChoiceStrip.Build(parts.Stage.Tools, "CurtainPanel", Strip with { Prompt = "Pick the new curtains" }, ChoiceStrip.Swatches(CurtainColors, CurtainChoiceName), window.ChangeWindowCurtain, DoneName, () =>
        {
            strip.Holder.gameObject.SetActive(false);
            window.targetImage!.gameObject.SetActive(false);
            controller.windLines?.SetActive(false);
            controller.SetWindow();
            parts.Stage.StartTransitionBar();
        });
        (window.nextButton, window.curtainSelection) = (strip.Tick.gameObject, strip.Holder.gameObject);
    }
}
