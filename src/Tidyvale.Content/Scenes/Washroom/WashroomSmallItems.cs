namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>
/// The small things lying about: the towel, the bottles, the toothbrush cup and the rubber duck. After the
/// floor, each in turn gets a hint; a tap puts it back. Once the last one's popup is continued, the level ends.
/// </summary>
public static class WashroomSmallItems
{
    public static string TapName(int i) => $"WashroomItemTap{i + 1}";

    /// <summary>Real time between the last item's popup closing and the level-end popup opening.</summary>
    public const float LevelEndPauseSeconds = 1.2f;

    private const string Art = WashroomSceneParts.Art;

    private static readonly SmallItemsPart.Item[] Items =
    [
        new("Towel", Art + "TowelMessy.svg", (1300, 940), Art + "TowelTidy.svg", (1500, 300)),
        new("Bottles", Art + "BottlesFallen.svg", (380, 950), Art + "BottlesStanding.svg", (1330, 430)),
        new("Cup", Art + "CupFallen.svg", (80, 950), Art + "CupStanding.svg", (640, 360)),
        new("Duck", Art + "DuckMessy.svg", (1060, 960), Art + "DuckTidy.svg", (800, 420)),
    ];

    public static void Build(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        controller.smallItemHolder = SmallItemsPart.Build(stage, Items, TapName, controller.SetSmallItems,
            () => RoomStage.AfterPopup(controller.gameObject, LevelEndPauseSeconds, controller.LevelComplete));
        var sparkle = Effects.Sparkles(stage.Items, "ItemSparkles", new Vector2(19f, 10f), 15).gameObject;
        sparkle.SetActive(false);
        controller.itemSetParticle = sparkle;
    }
}
