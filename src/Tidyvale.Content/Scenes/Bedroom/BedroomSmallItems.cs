namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The small things lying about: the books, the clothes, the fallen lamp. After the floor, each in turn gets a
/// hint; a tap puts it back in its place. Once the last one's popup is continued, the level ends.
/// </summary>
public static class BedroomSmallItems
{
    public static string TapName(int i) => $"SmallItemTap{i + 1}";

    /// <summary>Real time between the last item's popup closing and the level-end popup opening.</summary>
    public const float LevelEndPauseSeconds = 1.2f;

    private const string Art = BedroomSceneParts.Art;

    private static readonly SmallItemsPart.Item[] Items =
    [
        new("Books", Art + "ItemBooksMessy.svg", (380, 930), Art + "ItemBooksTidy.svg", (430, 905)),
        new("Clothes", Art + "ItemClothesMessy.svg", (960, 960), Art + "ItemClothesTidy.svg", (1000, 960)),
        new("Lamp", Art + "ItemLampFallen.svg", (0, 452), Art + "ItemLampUpright.svg", (25, 378)),
    ];

    public static void Build(BedroomSceneParts parts)
    {
        RoomLayout.Place(parts.Stage.Items, "SideTable", Art + "SideTable.svg", 0, 560);
        var controller = parts.Controller;
        controller.smallItemHolder = SmallItemsPart.Build(parts.Stage, Items, TapName, controller.SetSmallItems,
            () => EndAfterPopup(controller));
    }

    private static void EndAfterPopup(BedRoomController controller) =>
        RoomStage.AfterPopup(controller.gameObject, LevelEndPauseSeconds, controller.LevelComplete);
}
