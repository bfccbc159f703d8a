/*
 * Builds the toilet's area as a chain of steps, each started by the one before. The tap shows the
 * valve's hint and runs the bar; the turned valve opens a popup and, once that is continued, the
 * mosquito spray; the spray's completion asks for the cleaner tube, and the tube's completion
 * reports the toilet as cleaned. The steps don't call each other: each builder stores its step
 * object in a controller field, and the controller's Enable methods are what the previous step's
 * callback calls. All those fields must therefore be set during Build.
 */
using Tidyvale.Engine.Animation;

namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>
/// The toilet: water leaks from a rusty pipe, mosquitoes buzz about, the bowl is stained. A tap on the toilet
/// runs the bar to the valve's popup; the valve, turned, shuts the water off; the mosquito spray brings the
/// mosquitoes down; the cleaner tube, squeezed over the stains, leaves the toilet clean.
/// </summary>
public static class WashroomToiletArea
{
    public const string ToiletTapName = "ToiletTap";
    public const string ValveName = "Valve";
    public const string MosquitoSprayName = "MosquitoSpray";
    public const string ChemicalTubeName = "CleanerTube";
    public static string MosquitoName(int n) => $"Mosquito{n}";
    public static string StainName(int n) => $"ToiletStain{n}";

    private const string Art = WashroomSceneParts.Art;
    private static readonly (float Left, float Top) ToiletAt = (150, 420);
    private static readonly (float Left, float Top) PipeAt = (420, 150);
    private static readonly Vector2 ValveAt = RoomLayout.FromScreen(new Vector2(480, 330));
    private static readonly Vector2 DropsAt = RoomLayout.FromScreen(new Vector2(480, 420));
    private const float ValveTurnSeconds = 0.8f;
    private static readonly Vector2 ToolTray = WashroomSceneParts.ToolTray;

    // Where each mosquito hovers (screen, y down) and how far its loop takes it.
    private static readonly Vector2[] Mosquitoes = [new(330, 380), new(560, 460), new(700, 330), new(900, 420)];
    /// <summary>
    /// Sideways and upward reach of the hover loop, in pixels. The loop rises to twice Y, so 60
    /// above its start.
    /// </summary>
    private static readonly Vector2 HoverSpan = new(60, 30);
    private const float HoverSeconds = 1.6f;

    private static readonly SprayPart.Spec Tube = new(ChemicalTubeName, RoomLayout.Tools + "Glue.svg", ToolTray, 0.8f, ToolType.Chemical, 0.3f, new Vector2(0, 60));
    private static readonly Color StainTint = new(0.48f, 0.36f, 0.24f, 0.75f);
    private static readonly SprayPart.Point[] Stains =
    [
        new(StainName(1), RoomLayout.Props + "StainRing1.svg", RoomLayout.FromScreen(new Vector2(270, 620)), 0.45f, StainTint),
        new(StainName(2), RoomLayout.Props + "DirtBlob2.svg", RoomLayout.FromScreen(new Vector2(360, 690)), 0.45f, StainTint),
        new(StainName(3), RoomLayout.Props + "StainRing2.svg", RoomLayout.FromScreen(new Vector2(300, 760)), 0.45f, StainTint),
    ];

    public static void Build(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        // The clean pipe and toilet share this parent, so one SetActive brings both in when the
        // toilet is done.
        var clean = UiBuilder.Node(stage.Fixtures, "CleanToilet", Vector2.Zero, RoomLayout.Screen).gameObject;
        RoomLayout.Place(clean.transform, "PipeClean", Art + "PipeClean.svg", PipeAt.Left, PipeAt.Top);
        var toilet = RoomLayout.Place(clean.transform, "ToiletClean", Art + "ToiletClean.svg", ToiletAt.Left, ToiletAt.Top);
        clean.SetActive(false);
        // The rusty pipe and dirty toilet use the same corners as their clean pictures, so the
        // swap causes no visible shift.
        var pipe = RoomLayout.Place(stage.Fixtures, "PipeRusty", Art + "PipeRusty.svg", PipeAt.Left, PipeAt.Top);
        var dirty = RoomLayout.Place(stage.Fixtures, "ToiletDirty", Art + "ToiletDirty.svg", ToiletAt.Left, ToiletAt.Top);
        (controller.cleanToilet, controller.toiletAnim) = (clean, WashroomSceneParts.Punch(toilet.gameObject));
        controller.toiletVfx = WashroomSceneParts.Sparkles(toilet.transform, "ToiletSparkles", new Vector2(2.8f, 3.8f));

        // Built before toiletDirt is assigned because the array needs the stains' holder it
        // returns.
        var stains = BuildChemicalTube(parts);
        controller.toiletDirt = [dirty.gameObject, pipe.gameObject, stains];
        BuildValve(parts);
        BuildMosquitoes(parts);
        // The hint and tap area are measured from the clean toilet, which works while it is hidden
        // because only its rectangle is read.
        controller.toiletIndication = stage.TapHint("ToiletHint", toilet.rectTransform.anchoredPosition, ToiletTapName,
            toilet.rectTransform.anchoredPosition, toilet.rectTransform.sizeDelta, () =>
            {
                controller.ShowValveIndication();
                stage.StartTransitionBar();
            }).Hint;
    }

    /// <summary>
    /// The leaking valve on the pipe: its hint is its sibling, and the valve takes the pointer only once the
    /// valve's popup is continued. Turned, it stops the drops and the room says the water is off.
    /// </summary>
    private static void BuildValve(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var drops = UiBuilder.Picture(stage.Fixtures, "WaterDrops", DropsAt, Art + "WaterDrops.svg").gameObject;
        // The drops slide 20 pixels down in 0.6 seconds, then jump back and repeat without end
        // (-1), which reads as dripping. The target is worked out from the position at build time,
        // so the drops must be placed first.
        drops.transform.DOLocalMove(drops.transform.localPosition + new Vector3(0, -20, 0), 0.6f).SetLoops(-1, LoopType.Restart);
        // The valve and its hint are both children of this spot, so turning the valve doesn't turn
        // the hint with it.
        var spot = UiBuilder.Node(stage.Fixtures, "ValveSpot", ValveAt, Vector2.Zero);
        var valve = UiBuilder.Panel(spot, ValveName, Vector2.Zero, UiBuilder.ArtSize(Art + "Valve.svg"), Art + "Valve.svg");
        // The button relies on this image for its taps, so it stays dead until raycastTarget is
        // switched on.
        valve.raycastTarget = false;
        controller.valveIndication = HintPart.Build(spot, "ValveHint", Vector2.Zero);
        HintFollowsWork.Tap(controller.valveIndication, [valve.gameObject]);
        var turn = valve.gameObject.AddComponent<Button>();
        turn.onClick.AddConfiguredListener(() =>
        {
            // Switched off at once, because a second tap during the 0.8-second turn would start
            // another rotation and open the popup twice.
            valve.raycastTarget = false;
            controller.valveIndication!.SetActive(false);
            controller.PlayValveSound();
            valve.transform.DORotate(new Vector3(0, 0, -270), ValveTurnSeconds).OnComplete(() =>
            {
                // Runs when the turn has ended, so the water stops with the valve. The popup is
                // opened before AfterPopup is called, since that waits for the open popup to be
                // continued before it enables the spray.
                drops.SetActive(false);
                controller.ShowPopUpWaterSupply();
                RoomStage.AfterPopup(controller.gameObject, WashroomSceneParts.NextPopupSeconds, controller.EnableMosquitoSpray);
            });
        });
    }

    /// <summary>The mosquitoes, each hovering on its own loop until sprayed, and the spray that brings them down.</summary>
    private static void BuildMosquitoes(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var swarm = UiBuilder.Node(stage.Items, "Mosquitoes", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < Mosquitoes.Length; i++)
        {
            // The hover node holds the mosquito's place and its animator, while the picture sits
            // at zero inside it. The clip can then move the picture by small offsets around any
            // starting point.
            var hover = UiBuilder.Node(swarm, $"Hover{i + 1}", RoomLayout.FromScreen(Mosquitoes[i]), Vector2.Zero);
            var bug = UiBuilder.Picture(hover, MosquitoName(i + 1), Vector2.Zero, Art + "Mosquito.svg").gameObject;
            // A trigger on a kinematic body lets the spray's contact be noticed without physics
            // pushing the mosquito or pulling it down.
            bug.AddComponent<BoxCollider2D>().isTrigger = true;
            bug.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            ToolPart.Tag(bug, ToolType.MosquitoSpray, i + 1);
            var animator = hover.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = Hover(bug.name, i);
        }
        var step = stage.ToolStep("MosquitoStep", RoomLayout.FromScreen(Mosquitoes[0]));
        var tool = ToolPart.Draggable(stage.Canvas, step, MosquitoSprayName, ToolTray, RoomLayout.Tools + "SprayCan.svg", 0.8f);
        // The total comes from the array's length, so adding a mosquito there also raises the
        // number the spray has to bring down.
        var spray = tool.AddComponent<MosquitoSpray>();
        (spray.collisionType, spray.totalMosquitoes) = (ToolType.MosquitoSpray, Mosquitoes.Length);
        spray.particleSystem = Effects.Droplets(tool.transform, new Vector2(-30, 90), 15);
        // Finds the pictures again by the names given in the loop above. If a name changes in only
        // one of the two places, Find returns null and the lookup throws.
        var bugs = Enumerable.Range(0, Mosquitoes.Length).Select(i => swarm.Find($"Hover{i + 1}")!.Find(MosquitoName(i + 1))!.gameObject);
        HintFollowsWork.Add(step, tool, bugs, HintFollowsWork.Worked);
        spray.complete.AddConfiguredListener(() => step.gameObject.SetActive(false));
        // The cleaner is asked for straight away, while the swarm is left for another 1.5 seconds
        // so the fallen mosquitoes don't vanish at the last hit.
        spray.complete.AddConfiguredListener(controller.EnableChemicalTube);
        // The fallen mosquitoes are gone once the cleaner is out.
        spray.complete.AddConfiguredListener(() => Tweens.DelayedCall(1.5f, () => swarm.gameObject.SetActive(false)).SetOwner(swarm.gameObject));
        // The controller keeps the whole step, the same object the completion listener hides, and
        // not the spray component.
        controller.mosquitoSpray = step.gameObject;
    }

    /// <summary>
    /// Makes a looping diamond path for the named child. For i = 0 it passes (0, 0), (60, 30) at
    /// 0.4 s, (0, 60) at 0.8 s, (-60, 30) at 1.2 s and is back at (0, 0) at 1.6 s. Equal first and
    /// last points keep the loop from jumping. The name must match the picture's, as the clip finds
    /// its target by it.
    /// </summary>
    private static AnimatorController Hover(string bug, int i)
    {
        var controller = new AnimatorController("Hover");
        // Odd indexes get the mirrored path, so neighbouring mosquitoes don't move in step.
        var s = i % 2 == 0 ? 1f : -1f;
        var clip = new AnimationClip("Hover", HoverSeconds, loop: true).Positions(bug,
            (0f, Vector3.Zero), (HoverSeconds / 4, new Vector3(HoverSpan.X * s, HoverSpan.Y, 0)),
            (HoverSeconds / 2, new Vector3(0, HoverSpan.Y * 2, 0)), (HoverSeconds * 3 / 4, new Vector3(-HoverSpan.X * s, HoverSpan.Y, 0)), (HoverSeconds, Vector3.Zero));
        controller.AddState("Hover", clip);
        return controller;
    }

    /// <summary>The cleaner tube over the bowl's stains; the last stain cleaned finishes the toilet. Returns the stains' holder.</summary>
    private static GameObject BuildChemicalTube(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var step = stage.ToolStep("TubeStep", Stains[0].At);
        var tube = SprayPart.Build(stage.Canvas, stage.Furniture, step, Tube, Stains);
        HintFollowsWork.Add(step, tube.Go, tube.Points, HintFollowsWork.Worked);
        // The step is hidden before the controller is told and the bar starts, so the tube is gone
        // when the clean toilet is shown.
        tube.Spray.sprayingComplete.AddConfiguredListener(() => step.gameObject.SetActive(false));
        tube.Spray.sprayingComplete.AddConfiguredListener(controller.ToiletCleaned);
        tube.Spray.sprayingComplete.AddConfiguredListener(stage.StartTransitionBar);
        controller.chemicalTube = step.gameObject;
        return tube.Pictures;
    }
}
