namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The small things lying about: the books, the clothes, the fallen lamp. After the floor, each in turn gets a
/// hint; a tap puts it back in its place. Once the last one's popup is continued, the level ends.
/// </summary>
public static class BedroomSmallItems
{
    public static string TapName(int i) => $"SmallItemTap{i + 1}";

    /// <summary>Real time between the last item's popup closing and the level-end popup opening.</summary>
    public const float LevelEndPauseSeconds = 0.5f;

    private const string Art = BedroomLayout.Art;

    private sealed record Item(string Name, string Messy, (float left, float top) MessyAt, string Tidy, (float left, float top) TidyAt);

    private static readonly Item[] Items =
    [
        new("Books", "ItemBooksMessy.svg", (380, 930), "ItemBooksTidy.svg", (430, 905)),
        new("Clothes", "ItemClothesMessy.svg", (960, 960), "ItemClothesTidy.svg", (1000, 960)),
        new("Lamp", "ItemLampFallen.svg", (0, 452), "ItemLampUpright.svg", (25, 378)),
    ];

    public static void Build(BedroomSceneParts parts)
    {
        BedroomLayout.Place(parts.Items, "SideTable", Art + "SideTable.svg", 0, 560);
        var controller = parts.Controller;
        var holders = new GameObject[Items.Length];
        for (var i = 0; i < Items.Length; i++)
        {
            var item = Items[i];
            var messy = BedroomLayout.Place(parts.Items, item.Name + "Messy", Art + item.Messy, item.MessyAt.left, item.MessyAt.top);
            var tidy = BedroomLayout.PlaceHidden(parts.Items, item.Name + "Tidy", Art + item.Tidy, item.TidyAt.left, item.TidyAt.top);
            var spot = messy.rectTransform.anchoredPosition;
            var hint = parts.Hint(item.Name + "Hint", spot);
            var tap = UiBuilder.Panel(hint.transform, TapName(i), spot, messy.rectTransform.sizeDelta, tint: Color.clear).gameObject.AddComponent<Button>();
            var last = i == Items.Length - 1;
            tap.onClick.AddConfiguredListener(() => PutBack(hint, messy, tidy));
            tap.onClick.AddConfiguredListener(controller.SetSmallItems);
            if (last) tap.onClick.AddConfiguredListener(() => EndAfterPopup(controller));
            holders[i] = hint;
        }
        controller.smallItemHolder = holders;
    }

    private static void PutBack(GameObject hint, Image messy, Image tidy)
    {
        hint.SetActive(false);
        messy.gameObject.SetActive(false);
        tidy.gameObject.SetActive(true);
        tidy.transform.DOPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.4f);
    }

    // A popup's Continue drops the continuations added while it runs, so the level-end popup opens a moment later.
    private static void EndAfterPopup(BedRoomController controller) =>
        Popup.Instance!.afterClickAction.AddListener(() =>
            Tweens.DelayedCall(LevelEndPauseSeconds, controller.LevelComplete).SetOwner(controller.gameObject));
}
