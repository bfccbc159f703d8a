/*
 * Runs three choice panels through one path: Show opens a panel with its hint, Pick puts the
 * chosen look on the set and keeps its number, and Close moves the panel out and stores that
 * number. The Panel records hold what differs between them, while the picks themselves live in
 * TableCleaningManager_VQ. Close does not open the next panel; the ActiveTrue_ methods are called
 * for that from outside.
 */
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using Sounds = Tidyvale.Game.Level_01.Table.TableCleaning_SoundManager_VQ;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>
/// The restored set's three choice panels, one after another: cushions, baby chair, decoration. A pick shows
/// on the set at once; the panel's Next stores it for the hub. An icon number other than 1 or 2 changes no
/// picture but is kept and stored like any other pick, as the stove choice does (the hub keeps its own look for a
/// pick it has no picture for).
/// </summary>
public sealed partial class TableCleaning_Tidyvale
{
    public List<GameObject> CushionSelection_OBJS { get; set; } = new();
    public List<Sprite> CushionSprites { get; set; } = new();
    public List<GameObject> BabyChairSelection_OBJS { get; set; } = new();
    public List<Sprite> BabyChairSprites { get; set; } = new();
    public List<GameObject> DecorationSelection_OBJS { get; set; } = new();
    public List<Sprite> DecorationSprites { get; set; } = new();
    public List<GameObject> NextButtons { get; set; } = new();

    /// <summary>
    /// SetSlot is the panel's place in TableNew_OBJS. Read and Write reach the static pick, so a
    /// record holds no pick of its own and can be built anew at each use.
    /// </summary>
    private sealed record Panel(List<GameObject> Objects, List<Sprite> Sprites, int SetSlot, string Key, bool ShowsObject,
        Func<int> Read, Action<int> Write, List<ParticleSystem> Bursts);

    private Panel Cushions => new(CushionSelection_OBJS, CushionSprites, 5, KitchenHubProgress.CushionsSelectedKey, true,
        () => TableCleaningManager_VQ.Cushions_Selected, v => TableCleaningManager_VQ.Cushions_Selected = v, State.Cushion_Particles);

    /// <summary>
    /// ShowsObject is false here, so a pick changes the chair's sprite without switching it on;
    /// FurniturePaint_AnimationCompleted switches on the painted baby chair in an earlier step.
    /// </summary>
    private Panel BabyChair => new(BabyChairSelection_OBJS, BabyChairSprites, 7, KitchenHubProgress.BabyChairSelectedKey, false,
        () => TableCleaningManager_VQ.BabyChair_Selected, v => TableCleaningManager_VQ.BabyChair_Selected = v, State.BabyChair_Particles);

    private Panel Decoration => new(DecorationSelection_OBJS, DecorationSprites, 6, KitchenHubProgress.DecorationSelectedKey, true,
        () => TableCleaningManager_VQ.Decoration_Selected, v => TableCleaningManager_VQ.Decoration_Selected = v, State.Decoration_Particles);

    public void ActiveTrue_CushionSelection() => Show(Cushions, "Pick the cushions");
    public void ActiveTrue_BabyChairSelection() => Show(BabyChair, "Pick a baby chair");
    public void ActiveTrue_DecorationSelection() => Show(Decoration, "Pick a decoration");

    public void CushionIcon_ButtonClicked(int i) => Pick(Cushions, i);
    public void BabyChairIcon_ButtonClicked(int i) => Pick(BabyChair, i);
    public void DecorationIcon_ButtonClicked(int i) => Pick(Decoration, i);

    public void NextButtonClicked_CushionSelection() => Close(Cushions);
    public void NextButtonClicked_BabyChairSelection() => Close(BabyChair);
    public void NextButtonClicked_DecorationSelection() => Close(Decoration);

    public void ActiveTrue_NextButton()
    {
        NextButtons[0].SetActive(true);
        State.FinalParticles[0].Play();
        State.Task_Particles[0].Play();
        sounds!.Play(Sounds.Cheer);
        sounds.Play(Sounds.ModeEnd);
    }

    public void NextButtonClicked() => FinishMode((KitchenHubProgress.CurrentModeKey, ModeNumber));

    private void Show(Panel panel, string hint)
    {
        panel.Objects[TableNames.ChoicePanel].SetActive(true);
        Say(hint);
    }

    private void Pick(Panel panel, int i)
    {
        var onSet = TableNew_OBJS[panel.SetSlot];
        if (panel.ShowsObject) onSet.SetActive(true);
        // Icons count from 1 and sprites from 0: icon 2 takes Sprites[1]. With one sprite in the
        // list, icon 2 leaves the picture alone, yet the number is still written below.
        if (i is 1 or 2 && i <= panel.Sprites.Count) onSet.GetComponent<SpriteRenderer>()!.sprite = panel.Sprites[i - 1];
        panel.Write(i);
        // Shown after a pick, so a panel offers Next once there is a number to store.
        panel.Objects[TableNames.ChoiceNext].SetActive(true);
        foreach (var burst in panel.Bursts) burst.Play();
        sounds!.Play(Sounds.StepDone);
    }

    private void Close(Panel panel)
    {
        // The key differs per panel, so closing the cushions does not block the baby chair, while
        // a second press on the same Next neither moves nor stores again.
        if (!FirstTime("Close" + panel.Key)) return;
        Restart(panel.Objects[TableNames.ChoiceNext], ModePresetIds.MoveOut);
        Restart(panel.Objects[TableNames.ChoicePanel], ModePresetIds.MoveOut);
        Say("");
        KitchenHubProgress.Store((panel.Key, panel.Read()));
    }
}
