/*
 * Takes the burner apart, cleans it with each tool in turn and follows Next to the stove choice.
 * Open stores the progress the mode expects and starts the scene, and TakeApart lifts off the
 * stand and then the top, which both tests need before a tool can work in the bowl. The long test
 * goes through the tools in order and checks counts, sounds and pictures, ending with
 * RustyStandPixelsLeft, which compares two screenshots. The short one jumps to the soap and looks
 * at what it leaves for the shower.
 */
using Tidyvale.Engine.Capture;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.StoveBurner;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using B = Tidyvale.Content.Scenes.KitchenModes.StoveBurner.StoveBurnerScene;
using M = Tidyvale.Game.Level_01.StoveBurner.StoveBurnerManager_VQ;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The burner mode as the stove's bar opens it, by pointer only, to its Next and the stove choice.</summary>
public sealed class StoveBurnerPlayThroughTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    private StoveBurner_Tidyvale Open()
    {
        // Progress as it stands once the sink is done; the long test later checks that Next leaves
        // this 1 alone.
        PlayerPrefs.SetInt(KitchenHubProgress.CurrentModeKey, 1);
        Shell.StartAt(_play.World, B.Path);
        _play.World.Step(2);
        return StoveBurner_Tidyvale.instance!;
    }

    private void TakeApart(StoveBurner_Tidyvale mode)
    {
        _play.WaitFor(() => mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Stand].GetComponent<PolygonCollider2D>()!.enabled);
        // Taps 1.6 units right of the bowl's centre to take the stand; the tap on the centre is
        // for the top.
        _play.Pointer.Click(At(B.BowlAt + new Vector3(1.6f, 0f, 0f)));
        // The pattern is also false while the top has no collider, so a missing one counts as not
        // ready instead of throwing.
        _play.WaitFor(() => mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Top].GetComponent<PolygonCollider2D>() is { enabled: true });
        _play.Pointer.Click(At(B.BowlAt));
    }

    [Fact]
    public void EveryToolByPointer_ToNext_WhichOpensTheStoveChoice_AndWritesNoKey()
    {
        var mode = Open();
        var state = M.instance!;
        var heard = _play.Heard;
        Listen(StoveBurner_SoundManager_VQ.instance!);
        // PartOff is logged with this offset added, while the other slots checked below are
        // compared without it.
        var burner = StoveBurner_SoundManager_VQ.SharedSlots;
        var mark = heard.Mark;
        TakeApart(mode);
        // Each part lifted off flies away with its sound.
        Seen.Left(_play.World, mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Stand]);
        Seen.Left(_play.World, mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Top]);
        // Counts exactly two sounds, one for each part, so a part that sounded twice would fail.
        Assert.Equal(2, heard.SlotsSince(mark).Count(s => s == burner + StoveBurner_SoundManager_VQ.PartOff));

        _play.DragTool(StoveBurnerNames.Tools[0], B.BowlAt);
        Assert.False(mode.Indications_DragItems[0].activeInHierarchy, "the hand stays at the brush");
        _play.DragTool(StoveBurnerNames.Tools[1], B.BowlAt);
        Seen.Left(_play.World, mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Fungus]);
        _play.DragTool(StoveBurnerNames.Tools[2], B.BowlAt);
        Assert.All(mode.RottenItems_OBJS.Skip(1), item => Assert.True(item.transform.position.Y < -5f));
        Assert.All(mode.RottenItems_OBJS.Skip(1), item => Assert.False(Seen.OnPicture(item), item.name + " stays in the bowl"));
        _play.WaitFor(() => mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Patch(8)].transform.parent == mode.DragItems[2].transform, 300);
        // Range takes a start and a count, so this covers the entries 16, 17, 18 and 19, all of
        // which must hang on the third tool.
        Assert.All(Enumerable.Range(16, 4), n => Assert.Same(mode.DragItems[2].transform, mode.RustyBurner_OBJS[n].transform.parent));

        _play.Rub(M.Soap, M.Soap, B.BubblesAt);
        Assert.Equal(StoveBurner_Collision_VQ.Bubbles, state.Bubbles_Count);
        mark = heard.Mark;
        // Goes over the same spots as the soap but has a counter of its own, Bubbles_Count2, so
        // the soap's total cannot pass for the shower's.
        _play.Rub(M.Shower, M.Shower, B.BubblesAt);
        Assert.Equal(StoveBurner_Collision_VQ.Bubbles, state.Bubbles_Count2);
        heard.AssertSlots(mark, StoveBurner_SoundManager_VQ.StepDone);
        // After the shower the colliders are gone, not just disabled as the soap leaves them.
        Assert.All(mode.BubblesOnFungus_OBJS, bubble => Assert.Null(bubble.GetComponent<BoxCollider2D>()));

        mark = heard.Mark;
        _play.Rub(M.TopRustTool, M.TopRustTool, B.TopSpotsAt);
        heard.AssertSlots(mark, StoveBurner_SoundManager_VQ.StepDone, StoveBurner_SoundManager_VQ.TopDone);
        Assert.Equal(StoveBurner_Collision_VQ.TopSpots, state.BurnerTop_Masks_Count);
        Assert.False(mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Top].activeSelf);
        _play.Rub(M.StandRustTool, M.StandRustTool, B.StandSpotsAt);
        Assert.Equal(StoveBurner_Collision_VQ.StandSpots, state.BurnerStand_Masks_Count);
        Assert.False(mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.StandRust(0)].activeSelf);

        mark = heard.Mark;
        _play.DragTool(StoveBurnerNames.Tools[7], B.StandAt);
        _play.WaitFor(() => GameObject.Find(ModeObjectNames.Next) is not null);
        // One sound for each mask, counted once Next is up; a mask that sounded twice or stayed
        // silent changes the total.
        Assert.Equal(mode.SpritesMasks_BurnerStand_Rusty_2.Count, heard.SlotsSince(mark).Count(s => s == StoveBurner_SoundManager_VQ.MaskOn));
        heard.AssertSlots(mark, StoveBurner_SoundManager_VQ.CleanerDone, StoveBurner_SoundManager_VQ.CleanerDone2);
        Assert.All(mode.SpritesMasks_BurnerStand_Rusty_2, spot => Assert.True(spot.GetComponent<SpriteMask>()!.enabled));
        // Finished means clean: the stand looks as the clean stand under it does, no arc of the rusty one left.
        _play.Settle(3f);
        // The masks being on does not prove that they cover the rust, so the picture itself is
        // compared.
        Assert.Equal(0, RustyStandPixelsLeft(mode));

        _play.Pointer.Click(Shell.Find(ModeObjectNames.Next));
        Assert.Equal(1, _play.Stored(KitchenHubProgress.CurrentModeKey));
        _play.Arrive(ScenePaths.StoveSelection);
    }

    /// <summary>How many pixels round the stand change when the rusty stand is taken out of the picture, at half size.</summary>
    private int RustyStandPixelsLeft(StoveBurner_Tidyvale mode)
    {
        var rusty = mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Stand].GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var with = ScreenCapture.CaptureScreenshotAsTexture(960, 540);
        rusty.enabled = false;
        // The renderer's change reaches the picture with the next frame, so a step has to come
        // before the second capture.
        _play.World.Step();
        var without = ScreenCapture.CaptureScreenshotAsTexture(960, 540);
        rusty.enabled = true;
        // At gives screen positions for a picture twice as wide and high as the capture, hence the
        // halving.
        var centre = At(B.StandAt) / 2;
        // Screen positions count down from the top and the texture's rows up from the bottom, so
        // row 200 becomes 539 - 200 = 339. A reach of 125 gives a square of 251 by 251 pixels,
        // which has to lie inside the capture because nothing clamps it.
        var (cx, cy, reach) = ((int)centre.X, 539 - (int)centre.Y, 125);
        var differing = 0;
        for (var y = cy - reach; y <= cy + reach; y++)
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                var (a, b) = (with.GetPixel32(x, y), without.GetPixel32(x, y));
                // Adds up the differences in red, green and blue and ignores alpha. Differences of
                // 8, 8 and 8 make 24 and are let pass; 9, 8 and 8 make 25 and count.
                if (Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) > 24) differing++;
            }
        return differing;
    }

    [Fact]
    public void TheSoap_OnlySwitchesTheBubblesOff_SoTheShowerRinsesTheSameOnes_AndEachTapWorksOnce()
    {
        var mode = Open();
        TakeApart(mode);
        // A second tap on the bowl where the cap was does nothing more: the cap's tap is gone with its collider.
        _play.Settle();
        Assert.Null(mode.RustyBurner_OBJS[StoveBurnerNames.Rusty.Top].GetComponent<StoveBurner_ButtonScript_VQ>());
        mode.SetActiveTrue_Item4();
        _play.Rub(M.Soap, M.Soap, B.BubblesAt.Take(10));
        // Matches bubbles whose collider is still there but off; one that had lost its collider
        // would not be counted.
        var soaped = mode.BubblesOnFungus_OBJS.Count(b => b.GetComponent<BoxCollider2D>() is { enabled: false });
        Assert.Equal(M.instance!.Bubbles_Count, soaped);
        // Keeps the equality above from passing with nothing soaped, as 0 equals 0.
        Assert.True(soaped > 0);
        // Switches the soaped bubbles' colliders on again, which works because the soap left the
        // components in place.
        mode.ActiveTrue_SoapBoxColliders();
        Assert.All(mode.BubblesOnFungus_OBJS, b => Assert.True(b.GetComponent<BoxCollider2D>()!.enabled));
    }
}
