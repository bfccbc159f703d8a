namespace Tidyvale.Content.Building;

/// <summary>
/// Parts into slots: loose parts wait in the tray and each goes into its own slot (a window pane, a floor
/// board). A slot takes only the part of its kind and number, so each part and its slot carry the same
/// numbered mark; the placed copy then grows into view and the loose part goes. A hint carries the next part to its
/// slot. Both holders start hidden.
/// </summary>
public static class SlotPart
{
    /// <summary>One slot: its top-left corner on the screen and where its part waits (canvas pixels in the tools layer).</summary>
    public sealed record Spot((float Left, float Top) At, Vector2 TrayAt);

    /// <summary>
    /// A set of parts: the loose part's and the slot's art, the kind both are tagged with, the loose part's scale,
    /// the share of the slot that catches a part, the slots, and the names of part and slot n (from 1).
    /// </summary>
    public sealed record Spec(string Name, string PartArt, string SlotArt, ToolType Kind, float PartScale, float HitShare,
        IReadOnlyList<Spot> Spots, Func<int, string> PartName, Func<int, string> SlotName);

    /// <summary>What was built: the holders to show, and each slot with its loose part and placed copy (index n - 1).</summary>
    public sealed record Parts(GameObject PartsHolder, GameObject SlotsHolder, Placeable[] Slots, GameObject[] Loose, Image[] Placed)
    {
        public void Show()
        {
            PartsHolder.SetActive(true);
            SlotsHolder.SetActive(true);
        }
    }

    /// <summary>
    /// Parts go under the stage's tools layer, slots under <paramref name="slotLayer"/> (or, when it is null, in the
    /// parts' holder, so showing that holder shows both). When <paramref name="placedInto"/>
    /// is given, a placed copy joins that layer just over <paramref name="placedOver"/>, so what covers that layer
    /// covers it too. Each slot reports through <paramref name="placed"/> once its part is in.
    /// </summary>
    public static Parts Build(RoomStage stage, Transform? slotLayer, Spec spec, Action placed, Transform? placedInto = null, Transform? placedOver = null)
    {
        var parts = UiBuilder.Node(stage.Tools, spec.Name + "Parts", Vector2.Zero, Vector2.Zero).gameObject;
        var slots = UiBuilder.Node(slotLayer ?? parts.transform, spec.Name + "Slots", Vector2.Zero, Vector2.Zero).gameObject;
        var count = spec.Spots.Count;
        var (placeables, loose, copies) = (new Placeable[count], new GameObject[count], new Image[count]);
        for (var i = 0; i < count; i++)
        {
            var (id, spot) = (i + 1, spec.Spots[i]);
            var hint = UiBuilder.Node(slots.transform, spec.SlotName(id) + "Hint", Vector2.Zero, Vector2.Zero);
            var slot = RoomLayout.Place(hint, spec.SlotName(id), spec.SlotArt, spot.At.Left, spot.At.Top);
            var trigger = slot.gameObject.AddComponent<BoxCollider2D>();
            (trigger.isTrigger, trigger.size) = (true, slot.rectTransform.sizeDelta * spec.HitShare);
            var placeable = slot.gameObject.AddComponent<Placeable>();
            (placeable.target, placeable.id, placeable.refusedClip) = (spec.Kind, id, ShellSounds.Clip(ShellSounds.LockTap));

            // The placed copy is the group's first child: the slot grows it when its part comes.
            var group = UiBuilder.Node(parts.transform, $"{spec.Name}{id}", Vector2.Zero, Vector2.Zero);
            var copy = RoomLayout.Place(group, $"Placed{spec.Name}{id}", spec.PartArt, spot.At.Left, spot.At.Top);
            copy.transform.localScale = Vector3.Zero;
            var part = ToolPart.Draggable(stage.Canvas, group, spec.PartName(id), spot.TrayAt, spec.PartArt, spec.PartScale);
            ToolPart.Tag(part, spec.Kind, id);
            part.AddComponent<GoneOnceTaken>().Trigger = part.GetComponent<BoxCollider2D>();
            Mark(part.transform, id);
            Mark(slot.transform, id);
            placeable.windowRepaired.AddConfiguredListener(() =>
            {
                part.SetActive(false);
                if (placedInto is null) return;
                copy.transform.SetParent(placedInto, worldPositionStays: true);
                if (placedOver is not null) copy.transform.SetSiblingIndex(placedOver.GetSiblingIndex() + 1);
            });
            placeable.windowRepaired.AddConfiguredListener(placed);
            (placeables[i], loose[i], copies[i]) = (placeable, part, copy);
        }
        // The hand carries the next loose part still waiting to its slot.
        HintFollowsWork.Carry(HintPart.Build(parts.transform, spec.Name + "Hint", Vector2.Zero), loose, placeables.Select(p => p.gameObject),
            slot => !loose[Array.IndexOf(placeables, slot.GetComponent<Placeable>())].activeSelf).WithItsHolder();
        parts.SetActive(false);
        if (slotLayer is not null) slots.SetActive(false);
        return new Parts(parts, slots, placeables, loose, copies);
    }

    private const string MarkArt = RoomLayout.Ui + "ButtonRoundSage.svg";
    private const float MarkScale = 0.45f;
    private const int MarkTextSize = 34;

    /// <summary>The number that pairs a part with its slot, on a small round badge at the thing's top-right corner.</summary>
    private static void Mark(Transform on, int id)
    {
        var size = ((RectTransform)on).sizeDelta;
        var badgeSize = UiBuilder.ArtSize(MarkArt) * MarkScale;
        var at = new Vector2(size.X / 2 - badgeSize.X / 2, size.Y / 2 - badgeSize.Y / 2);
        var badge = UiBuilder.Image(on, "Mark", at, badgeSize, MarkArt);
        badge.raycastTarget = false;
        UiBuilder.Text(badge.transform, "Number", id.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 2), badgeSize, MarkTextSize);
    }
}
