/*
 * Builds three choice panels and links them into a chain: cushions, baby chair, decoration, then
 * the final Next button. Choice makes one panel with its own Next and hands back the objects in a
 * fixed order, while Sprites loads the matching pictures. The link is the callback run once a
 * panel has slid out, so a panel follows only when the one before is gone.
 */
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Content.Assets;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.Table;

/// <summary>The three choice panels beside the set, each sliding away on its Next to bring the following one.</summary>
public sealed partial class TableModeScene
{
    public static readonly Vector2 PanelAt = new(520, 60), PanelNextAt = new(520, -240);

    private void BuildChoices()
    {
        var m = _mode;
        m.CushionSelection_OBJS = Choice("Cushions", m.CushionIcon_ButtonClicked, m.NextButtonClicked_CushionSelection, m.ActiveTrue_BabyChairSelection);
        m.CushionSprites = Sprites("Cushions");
        m.BabyChairSelection_OBJS = Choice("BabyChair", m.BabyChairIcon_ButtonClicked, m.NextButtonClicked_BabyChairSelection, m.ActiveTrue_DecorationSelection);
        m.BabyChairSprites = Sprites("BabyChair");
        m.DecorationSelection_OBJS = Choice("Decoration", m.DecorationIcon_ButtonClicked, m.NextButtonClicked_DecorationSelection, m.ActiveTrue_NextButton);
        m.DecorationSprites = Sprites("Decoration");
        // Sits at the same place as the panels' own Next buttons, and is called for by the
        // decoration panel's slide-out.
        m.NextButtons = [NextButton(_ui, new Vector2(520, -240), m.NextButtonClicked)];
    }

    private static List<Sprite> Sprites(string what) => RoomLayout.Sprites(RoomLayout.Numbered(HubArt, what + "{0}.svg", 2)).ToList();

    // [0] the panel, [1] and [2] its icons, [3] its Next; the panel's slide-out brings the next panel.
    private List<GameObject> Choice(string what, Action<int> choose, Action next, Action then)
    {
        var panel = ChoicePanel(_ui, what, PanelAt, HubArt + what + "{0}.svg", choose);
        var panelNext = NextButton(_ui, PanelNextAt, next);
        panelNext.name = ModeObjectNames.PanelNext(what);
        // Slides right by 1400 at the same height, from x 520 to 1920. The panel is hidden before
        // the follower is called, so the two are not shown together.
        Preset(panel, ModePresetIds.MoveOut, TweenPresetKind.AnchorPos, 0.4f, new Vector3(PanelAt.X + 1400f, PanelAt.Y, 0f)).onComplete.AddConfiguredListener(() =>
        {
            panel.SetActive(false);
            then();
        });
        // The button leaves with its own tween but only hides itself; calling then here too would
        // bring the next panel twice.
        Preset(panelNext, ModePresetIds.MoveOut, TweenPresetKind.AnchorPos, 0.4f, new Vector3(PanelNextAt.X + 1400f, PanelNextAt.Y, 0f)).onComplete
            .AddConfiguredListener(() => panelNext.SetActive(false));
        // Icons are looked up by name, counted from 0, so a name that doesn't match fails here
        // during the build rather than at a tap.
        return [panel, panel.transform.Find(ModeObjectNames.Icon(what, 0))!.gameObject, panel.transform.Find(ModeObjectNames.Icon(what, 1))!.gameObject, panelNext];
    }
}
