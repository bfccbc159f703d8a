namespace Tidyvale.Content.Building;

/// <summary>
/// Small things lying about: each, in turn, gets a hint; a tap on it puts it back (the messy picture gives way
/// to the tidy one, with a punch). The room shows the hints one after another.
/// </summary>
public static class SmallItemsPart
{
    /// <summary>One item: its name, and its messy and tidy pictures with their top-left corners on the screen.</summary>
    public sealed record Item(string Name, string Messy, (float Left, float Top) MessyAt, string Tidy, (float Left, float Top) TidyAt);

    /// <summary>
    /// The items on the items layer and their hints (hidden; the room shows them in turn). Each tap runs
    /// <paramref name="tidied"/>; the last one's also runs <paramref name="last"/>. Returns the hints in order.
    /// </summary>
    public static GameObject[] Build(RoomStage stage, IReadOnlyList<Item> items, Func<int, string> tapName, Action tidied, Action last)
    {
        var hints = new GameObject[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var messy = RoomLayout.Place(stage.Items, item.Name + "Messy", item.Messy, item.MessyAt.Left, item.MessyAt.Top);
            var tidy = RoomLayout.PlaceHidden(stage.Items, item.Name + "Tidy", item.Tidy, item.TidyAt.Left, item.TidyAt.Top);
            var spot = messy.rectTransform.anchoredPosition;
            var (hint, tap) = stage.TapHint(item.Name + "Hint", spot, tapName(i), spot, messy.rectTransform.sizeDelta, () => PutBack(messy, tidy));
            tap.onClick.AddConfiguredListener(tidied);
            if (i == items.Count - 1) tap.onClick.AddConfiguredListener(last);
            hints[i] = hint;
        }
        return hints;
    }

    private static void PutBack(Image messy, Image tidy)
    {
        messy.gameObject.SetActive(false);
        tidy.gameObject.SetActive(true);
        tidy.transform.DOPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.4f);
    }
}
