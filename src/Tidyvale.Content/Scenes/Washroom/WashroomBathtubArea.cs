/*
 * Places a hidden clean tub and a visible dirty one at the same spot, lays the stains over them
 * and wires the sponge. Control then runs through callbacks: the tap hint switches the sponge's
 * step on, and the wipe's completion event hides the step, plays the drain sound, reports to the
 * controller and starts the transition bar. The two sides meet in the controller's bath fields,
 * which Build fills, so it must run before the controller reaches the bathtub's turn.
 */
namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>The bathtub: a ring of grime and stains. A tap on it brings the sponge; once every stain is wiped the water drains and the tub shines.</summary>
public static class WashroomBathtubArea
{
    public const string BathTubTapName = "BathTubTap";
    public const string SpongeName = "BathSponge";
    public static string StainName(int n) => $"TubStain{n}";

    private const string Art = WashroomSceneParts.Art;
    private static readonly (float Left, float Top) TubAt = (760, 500);
    private const float WipeSpeed = 0.9f;

    private static readonly RubSurfacePart.Dirt[] Stains =
    [
        new(StainName(1), RoomLayout.Props + "DirtBlob1.svg", RoomLayout.FromScreen(new Vector2(880, 640)), 0.7f),
        new(StainName(2), RoomLayout.Props + "StainRing2.svg", RoomLayout.FromScreen(new Vector2(1040, 700)), 0.7f),
        new(StainName(3), RoomLayout.Props + "DirtBlob3.svg", RoomLayout.FromScreen(new Vector2(1210, 650)), 0.7f),
        new(StainName(4), RoomLayout.Props + "StainRing1.svg", RoomLayout.FromScreen(new Vector2(1340, 720)), 0.7f),
    ];

    public static void Build(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var clean = RoomLayout.PlaceHidden(stage.Furniture, "TubClean", Art + "TubClean.svg", TubAt.Left, TubAt.Top);
        var dirty = RoomLayout.Place(stage.Furniture, "TubDirty", Art + "TubDirty.svg", TubAt.Left, TubAt.Top);
        (controller.cleanBathTub, controller.bathTubAnim) = (clean.gameObject, WashroomSceneParts.Punch(clean.gameObject));
        // The sparkles are a child of the clean tub, so they can't be seen until that tub is
        // active too.
        controller.bathVfx = WashroomSceneParts.Sparkles(clean.transform, "TubSparkles", new Vector2(6.4f, 3f));

        // One holder for the stains lets the controller switch them as a single object in
        // bathTubDirt, beside the dirty picture.
        var dirt = UiBuilder.Node(stage.Furniture, "TubStains", Vector2.Zero, Vector2.Zero);
        var step = stage.ToolStep("SpongeStep", Stains[0].At);
        var sponge = RubSurfacePart.Build(stage.Canvas, dirt, step,
            new RubSurfacePart.Spec(SpongeName, RoomLayout.Tools + "Sponge.svg", WashroomSceneParts.ToolTray, 0.7f, ToolType.Cleaner), Stains);
        HintFollowsWork.Add(step, sponge.Tool, sponge.Dirt.Select(d => d.gameObject), HintFollowsWork.Faded, HintGesture.Rub);
        var wipe = RubSurfacePart.Wipe(sponge, ToolType.Cleaner, WipeSpeed);
        // Listeners are added in the order the finish should play: the sponge's step goes first,
        // and the bar starts only after the controller has been told.
        wipe.imagesTransparencyZeroCompleted.AddConfiguredListener(() => step.gameObject.SetActive(false));
        wipe.imagesTransparencyZeroCompleted.AddConfiguredListener(controller.PlayDrainSound);
        wipe.imagesTransparencyZeroCompleted.AddConfiguredListener(controller.BathTubCleaned);
        wipe.imagesTransparencyZeroCompleted.AddConfiguredListener(stage.StartTransitionBar);
        controller.bathTubDirt = [dirty.gameObject, dirt.gameObject];

        // The tap area takes its place and size from the dirty picture, so it follows the art if
        // TubAt changes.
        controller.bathTubIndication = stage.TapHint("BathTubHint", dirty.rectTransform.anchoredPosition, BathTubTapName,
            dirty.rectTransform.anchoredPosition, dirty.rectTransform.sizeDelta, () => step.gameObject.SetActive(true)).Hint;
    }
}
