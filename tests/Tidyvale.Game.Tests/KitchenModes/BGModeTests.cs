/*
 * Plays the whole wall mode in one test, from the first tool to the stored stage and back to the
 * hub. For each tool it waits until the tool is out, presses on it, leads its working end over the
 * targets, and checks the counter, the hint and what is seen. The stages cannot be reordered,
 * since a tool comes out only after the work before it is done. Mode and State read the scene's
 * live instances, and the heard sounds are checked from a mark taken before the stage in question.
 */
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes.BG;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Wall;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The wall mode played by pointer only, and the sound bank's slot rules.</summary>
public sealed class BGModeTests : IDisposable
{
    private readonly GameWorld _world = new(() => Tidyvale.Dev.DevBuildList.Create());
    private readonly TestPointer _pointer;

    private readonly HeardSounds _heard;

    /// <summary>
    /// The listener goes in before the scene starts, so that early sounds are heard too; the slots
    /// can be named only afterwards, when the sound bank's instance exists.
    /// </summary>
    public BGModeTests()
    {
        _pointer = _world.Pointer;
        _heard = HeardSounds.Install();
        Shell.StartAt(_world, BGModeScene.Path);
        HeardSounds.NameSlots(BGCleaning_SoundManager_VQ.instance!);
    }

    private static string Hint => KitchenModes.ModePlay.HintOf(Mode.Hint);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looked up at each read, because the instances exist only once the scene has started.
    /// </summary>
    private static BGCleaning_Tidyvale Mode => BGCleaning_Tidyvale.instance!;
    private static BGCleaningManager_VQ State => BGCleaningManager_VQ.instance!;
    private static Vector2 At(Vector3 world) => TestPointer.ScreenOfWorld(world);
    private static float Alpha(string name) => Shell.Find(name).GetComponent<SpriteRenderer>()!.color.a;

    /// <summary>
    /// The extra 0.7 seconds lets the tool come to rest, since Rub reads its position just once for
    /// the press. The 1200 limits the wait for a tool that does not come.
    /// </summary>
    private void WaitForTool(int k)
    {
        _world.Runtime.RunUntil(() => Mode.Items[k].activeSelf, 1200);
        _world.Runtime.RunSeconds(0.7f);
    }

    /// <summary>Grabs tool k where it lies and rubs its trigger over each place in turn, then lets go.</summary>
    private void Rub(int k, Vector3 head, IEnumerable<Vector3> places, int steps = 6)
    {
        _pointer.Press(At(Mode.DragItems[k].transform.position));
        // The tool's origin follows the pointer and its head sits at an offset from it, so the
        // offset is taken off the target. For a place at (3, 2) and a head at (1, 0.5) the pointer
        // goes to (2, 1.5). Hold(1) keeps the head there for a frame.
        foreach (var place in places) _pointer.MoveTo(At(place - head), steps).Hold(1);
        _pointer.Release();
    }

    [Fact]
    public void FiveTools_CleanTheWall_AndNextStoresTheFourthStage()
    {
        WaitForTool(0);
        Assert.Equal("Rub the soap over the greasy wall", Hint);
        Rub(0, BGModeScene.SoapHead, Enumerable.Range(0, 15).Select(BGModeScene.FoamAt));
        Assert.Equal(15, State.Bubbles_Count);
        _world.Runtime.RunSeconds(0.5f);
        Assert.All(Mode.FoamSpots_OBJS.Skip(1), spot => Assert.True(Seen.OnPicture(spot), spot.name + " does not foam"));
        Assert.Null(Mode.DragItems[0].GetComponent<BGCleaning_Drag_Tidyvale>()); // out of play at its count

        WaitForTool(1);
        Assert.All(Mode.Fungus_OBJS.Skip(1), f => Assert.True(f.GetComponent<BoxCollider2D>()?.enabled, f.name + " " + (f.GetComponent<BoxCollider2D>() is null) + " " + State.FungusItems_Count));
        Assert.Equal("Scrape the fungus off the wall", Hint);
        // Limits the sound check to what is heard from here on.
        var mark = _heard.Mark;
        Rub(1, BGModeScene.ScraperHead, BGModeScene.FungusAt);
        Assert.Equal(4, State.FungusItems_Count);
        _heard.AssertSlots(mark, BGCleaning_SoundManager_VQ.FungusDone);
        _world.Runtime.RunSeconds(0.5f);
        Assert.Equal(0f, Alpha("Fungus1"), 2);
        Assert.All(Mode.Fungus_OBJS.Skip(1), f => Assert.False(Seen.OnPicture(f), f.name + " stays on the wall"));

        WaitForTool(2);
        Assert.Equal("Drag the detergent onto the stain", Hint);
        // The flag is checked before the release: the detergent counts on reaching the stain, not
        // on being let go.
        _pointer.Press(At(Mode.DragItems[2].transform.position)).MoveTo(At(BGModeScene.StainAt), 10);
        Assert.True(State.Flag(BGCleaningManager_VQ.ItemFlag(1)));
        Assert.Equal("", Hint);
        _pointer.Release();
        _world.Runtime.RunSeconds(2.2f);
        Assert.Equal(1f, Alpha("Drop1"), 2);

        WaitForTool(3);
        Assert.Equal("Brush bubbles all over the wall", Hint);
        // A deferred query, walked twice: once under the brush and again under the shower's water.
        var bubbles = Enumerable.Range(0, BGModeScene.BubbleColumns * BGModeScene.BubbleRows).Select(BGModeScene.BubbleAt);
        Rub(3, BGModeScene.BrushHead, bubbles, steps: 3);
        Assert.Equal(80, State.BubblesOnWall_Count);
        Assert.Null(Mode.DragItems[3].GetComponent<BGCleaning_Drag_Tidyvale>());

        // The shower: each drag frame moves the walls by one step; the 60th bubble shows the clean wall whole.
        WaitForTool(4);
        Assert.Equal("Shower the bubbles off", Hint);
        mark = _heard.Mark;
        Assert.Equal(1f, Alpha(BGCleaning_Tidyvale.DirtyWall));
        // The target lies far outside the shower's range, so the position checked next is the
        // limit on both axes.
        _pointer.Press(At(Mode.DragItems[4].transform.position)).MoveTo(At(new Vector3(20f, 20f, 0f)), 10);
        var local = Mode.DragItems[4].transform.localPosition;
        Assert.Equal(new Vector3(BGCleaning_Tidyvale.ShowerMaxX, BGCleaning_Tidyvale.ShowerMaxY, 0f), local);
        var afterTen = Alpha(BGCleaning_Tidyvale.DirtyWall);
        // Ten moves give ten fade steps, or eleven if the press frame also counts; the 1e-5 allows
        // for float rounding.
        Assert.InRange(afterTen, 1f - 11 * BGCleaning_Tidyvale.FadeStep - 1e-5f, 1f - 10 * BGCleaning_Tidyvale.FadeStep + 1e-5f);
        // The clean wall gains exactly the alpha the dirty one loses while the shower is dragged.
        Assert.Equal(1f - afterTen, Alpha(BGCleaning_Tidyvale.CleanWall), 4);
        foreach (var bubble in bubbles) _pointer.MoveTo(At(bubble - BGModeScene.WaterAt), 3).Hold(1);
        _pointer.Release();
        // The count stops at 60 although 80 bubbles were brushed on, as the shower goes out of
        // play there. The clean wall then jumps to full alpha, while the dirty one keeps what its
        // drag steps left.
        Assert.Equal(60, State.BubblesOnWall_Count2);
        Assert.Equal(1f, Alpha(BGCleaning_Tidyvale.CleanWall));
        var dirtyLeft = Alpha(BGCleaning_Tidyvale.DirtyWall);
        Assert.InRange(dirtyLeft, 0.5f, 0.99f);

        // Out of play: dragging the shower again neither moves it nor fades the wall.
        _world.Step(2);
        // Taken after two steps, so the shower is already out of play when it is pressed again.
        var showerAt = Mode.DragItems[4].transform.position;
        _pointer.Press(At(showerAt)).MoveTo(At(showerAt + new Vector3(-2f, 1f, 0f)), 6).Release();
        Assert.Equal(dirtyLeft, Alpha(BGCleaning_Tidyvale.DirtyWall));

        _world.Runtime.RunUntil(() => GameObject.Find(ModeSceneNext) is not null, 600);
        Assert.Equal("", Hint);
        // The mark dates from before the shower, so both closing sounds fall within the checked
        // span.
        _heard.AssertSlots(mark, BGCleaning_SoundManager_VQ.EndCheer, BGCleaning_SoundManager_VQ.EndSting);
        Assert.True(State.Particles[0].isPlaying, "no sparkles at the end");
        _pointer.Click(Shell.Find(ModeSceneNext));
        // Read straight after the click, before the hub opens: Next has to save the stage itself.
        Assert.Equal(BGCleaning_Tidyvale.ModeNumber, _world.StoreOnDisk().GetInt(KitchenHubProgress.CurrentModeKey));
        _world.Runtime.RunUntil(() => Shell.ActiveScene == KitchenHubScene.Path, 900);
        Assert.Equal(KitchenHubScene.Path, Shell.ActiveScene);
    }

    private const string ModeSceneNext = ModeObjectNames.Next;
}
