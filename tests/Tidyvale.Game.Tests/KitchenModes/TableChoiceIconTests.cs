/*
 * Opens one of the table's three choice panels directly, picks an icon number that has no picture,
 * and checks how the panel answers. The theory runs its cases one by one, each in a fresh world
 * started at the table scene. A case first maps its panel to the objects, particles and store key
 * to watch, then opens the panel and calls the icon's click handler with the odd number. Last it
 * presses the panel's Next by pointer and reads the stored number back.
 */
using Tidyvale.Content.Scenes.KitchenModes.Table;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Table;
using Sounds = Tidyvale.Game.Level_01.Table.TableCleaning_SoundManager_VQ;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// A choice icon numbered other than 1 or 2 on the table's panels: no picture changes, but the pick is kept and
/// the panel answers as for any pick (its Next, its particles and the step sound); its Next stores the number.
/// </summary>
public sealed class TableChoiceIconTests : IDisposable
{
    public enum Panel { Cushions, BabyChair, Decoration }

    private readonly GameWorld _world = new(() => Tidyvale.Dev.DevBuildList.Create());

    public TableChoiceIconTests() => Shell.StartAt(_world, TableModeScene.Path);

    public void Dispose() => _world.Dispose();

    private static TableCleaning_Tidyvale Mode => TableCleaning_Tidyvale.instance!;
    private static TableCleaningManager_VQ State => TableCleaningManager_VQ.instance!;

    /// <summary>
    /// Zero and -1 lie below the pictured numbers 1 and 2, and 3 lies just above them.
    /// </summary>
    public static TheoryData<Panel, int> Cases => new()
    {
        { Panel.Cushions, 0 },
        { Panel.Cushions, 3 },
        { Panel.BabyChair, -1 },
        { Panel.Decoration, 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_icon_other_than_1_or_2_keeps_the_picture_and_is_stored_with_the_panels_answer(Panel panel, int icon)
    {
        var (objects, onSet, particles, key) = panel switch
        {
            Panel.Cushions => (Mode.CushionSelection_OBJS, Mode.TableNew_OBJS[TableNames.Painted.Cushions], State.Cushion_Particles, KitchenHubProgress.CushionsSelectedKey),
            Panel.BabyChair => (Mode.BabyChairSelection_OBJS, Mode.TableNew_OBJS[TableNames.Painted.BabyChair], State.BabyChair_Particles, KitchenHubProgress.BabyChairSelectedKey),
            _ => (Mode.DecorationSelection_OBJS, Mode.TableNew_OBJS[TableNames.Painted.Decoration], State.Decoration_Particles, KitchenHubProgress.DecorationSelectedKey),
        };
        switch (panel)
        {
            case Panel.Cushions: Mode.ActiveTrue_CushionSelection(); break;
            case Panel.BabyChair: Mode.ActiveTrue_BabyChairSelection(); break;
            default: Mode.ActiveTrue_DecorationSelection(); break;
        }
        _world.Step(2);
        // Taken after the panel has opened, so the comparison below can only fail on a change made
        // by the pick.
        var picture = onSet.GetComponent<SpriteRenderer>()!.sprite;

        switch (panel)
        {
            case Panel.Cushions: Mode.CushionIcon_ButtonClicked(icon); break;
            case Panel.BabyChair: Mode.BabyChairIcon_ButtonClicked(icon); break;
            default: Mode.DecorationIcon_ButtonClicked(icon); break;
        }
        _world.Step();

        Assert.Same(picture, onSet.GetComponent<SpriteRenderer>()!.sprite);
        // The panel was opened without playing the painting step that brings the chair out, so the
        // chair is still inactive, and this pick must leave it so.
        Assert.Equal(panel != Panel.BabyChair, onSet.activeSelf);
        // Slot 3 of the panel's objects is its Next, the one clicked below.
        Assert.True(objects[3].activeInHierarchy);
        Assert.All(particles, p => Assert.True(p.isPlaying));
        Assert.True(Mode.sounds!.Sounds[Sounds.StepDone].isPlaying);

        _world.Pointer.Click(objects[3]);
        _world.Step();
        // Read from the store on disk, so the Next click and the single step after it must have
        // written the number out.
        Assert.Equal(icon, _world.StoreOnDisk().GetInt(key));
        Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
    }
}
