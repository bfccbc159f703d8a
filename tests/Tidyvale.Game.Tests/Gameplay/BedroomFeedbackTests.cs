using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Bedroom;
using Tidyvale.Game.Tests.Hints;

namespace Tidyvale.Game.Tests.Gameplay;

/// <summary>
/// The real bedroom played by pointer (the shared walkthrough) up to a moment, then what the player sees and
/// hears there: each message comes once what it says is true, worked targets and hints show the progress,
/// choices replay their motion, and leaving the room leaves its sounds behind.
/// </summary>
public sealed class BedroomFeedbackTests : IDisposable
{
    private const int FrameBudget = 40000;

    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    private bool Says(int entry) => _run.PopupOpen && _run.Message == BedroomRun.Entry(entry);

    /// <summary>The walk may stop with the pointer held (mid-stroke): it is let go where it is.</summary>
    private void LetGo()
    {
        var pointer = _run.World.Runtime.Pointer;
        pointer.Feed(pointer.position, false);
        _run.Step();
    }

    /// <summary>Walks the bedroom by pointer, frame by frame, until <paramref name="reached"/> holds after a frame.</summary>
    private void WalkUntil(Func<bool> reached)
    {
        var runtime = _run.World.Runtime;
        var walk = new BedroomWalkthrough((at, down) => runtime.Pointer.Feed(at, down));
        var frames = 0;
        foreach (var _ in walk.Play())
        {
            runtime.Step(1f / 60f);
            if (reached()) return;
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }
        Assert.Fail("The walk ended before the moment came");
    }

    [Fact]
    public void TheWindowIsWholeAgain_OnlyOnceThePanesAreWholeAndTheWindHasStopped()
    {
        var room = _run.Controller;
        var windBeforePanes = false;
        WalkUntil(() =>
        {
            if (Says(1)) windBeforePanes = room.windLines!.activeInHierarchy && room.brokenWindowImg!.enabled;
            return Says(2);
        });

        Assert.True(windBeforePanes);
        Assert.False(room.brokenWindowImg!.enabled);
        Assert.True(room.cleanWindow!.activeInHierarchy);
        Assert.False(room.windLines!.activeInHierarchy);
    }

    [Fact]
    public void TheLeakIsFixed_OnlyOnceTheWaterHasLeftTheHole()
    {
        var room = _run.Controller;
        var waterDuringThePuzzle = false;
        WalkUntil(() =>
        {
            if (Says(7)) waterDuringThePuzzle = room.floorWater!.activeInHierarchy;
            return Says(8);
        });

        Assert.True(waterDuringThePuzzle);
        Assert.False(room.floorWater!.activeInHierarchy);
    }

    // Five quick drags, as a player makes them: the button goes down on the pliers and the pointer is already past
    // their edge by the frame that sees the press. Each takes the pliers up and works its spot.
    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(-70f, 20f)]
    [InlineData(0f, 120f)]
    [InlineData(55f, -100f)]
    [InlineData(-40f, -110f)]
    public void AQuickDragThatWentDownOnThePliers_TakesThemUp(float pastX, float pastY)
    {
        WalkUntil(() => GameObject.Find(BedroomSofaArea.PliersName) is { } p && p.GetComponent<Collider2D>()!.enabled);
        LetGo();
        _run.StepSeconds(1f);
        var pliers = Shell.Find(BedroomSofaArea.PliersName);
        var spot = Shell.Find(BedroomSofaArea.PliersTargets[0]);
        var on = TestPointer.ScreenOf(pliers);
        var seen = on + new Vector2(pastX, pastY);
        Assert.False(HintProbe.TakesInputAt(pliers, seen), "the press is meant to be seen off the pliers");
        var pointer = _run.World.Runtime.Pointer;
        pointer.Feed(on, false);
        _run.Step();

        pointer.Feed(seen, true);
        _run.Step();
        var to = TestPointer.ScreenOf(spot) + new Vector2(pastX, pastY);
        for (var i = 1; i <= 15; i++)
        {
            pointer.Feed(Vector2.Lerp(seen, to, Math.Min(1f, i / 10f)), true);
            _run.Step();
        }

        Assert.False(spot.GetComponent<Collider2D>()!.enabled, "the pliers did not come to work the spot");
    }

    [Fact]
    public void AWorkedTornSpot_ChangesAtOnce_AndTheHintCarriesThePliersOnToTheNextSpotStillToDo()
    {
        var spots = BedroomSofaArea.PliersTargets.Select(n => GameObject.Find(n)!).ToArray();
        var hint = Shell.Child("Hints", "SofaPliersHint").GetComponent<HintFollowsWork>()!;
        WalkUntil(() => !spots[0].GetComponent<Collider2D>()!.enabled);
        var alphaWhenWorked = spots[0].GetComponent<Image>()!.color.a;
        LetGo();
        var pliers = Shell.Find(BedroomSofaArea.PliersName);
        _run.StepSeconds(1f);

        var tips = new List<Vector3>();
        for (var i = 0; i < 180; i++)
        {
            _run.Step();
            if (hint.Showing) tips.Add(hint.Fingertip);
        }

        float Nearest(GameObject to) => tips.Min(t => Vector3.Distance(t, HintFollowsWork.Spot(to)));
        var px = 1f / Camera.main!.PixelsPerUnit;
        Assert.True(Nearest(pliers) < 2 * px, $"the hand starts {Nearest(pliers) / px} px from the pliers");
        Assert.True(Nearest(spots[1]) < 2 * px, $"the hand comes {Nearest(spots[1]) / px} px from the next spot");
        Assert.True(Nearest(spots[0]) > 40 * px, "the hand goes back to the worked spot");
        Assert.True(spots[0].GetComponent<Image>()!.color.a < alphaWhenWorked || alphaWhenWorked < 0.99f, "the worked spot changes");
        Assert.True(spots[0].GetComponent<Image>()!.color.a < 0.6f);
        Assert.Equal(1f, spots[1].GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void ASecondCurtainStyle_ChosenWhileTheFirstGrowsIn_ReplaysTheScaleIn()
    {
        var window = WindowWorking.Instance!;
        WalkUntil(() => window.curtainSelection!.activeInHierarchy);
        LetGo();
        _run.Step(60);
        var right = window.rightCurtain!.transform;

        _run.Click(BedroomWindowArea.CurtainChoiceName(0));
        _run.StepSeconds(0.2f);
        var grownBefore = right.localScale.Y;
        _run.Click(BedroomWindowArea.CurtainChoiceName(2));
        var replay = new List<float>();
        for (var frame = 0; frame < 8; frame++)
        {
            _run.Step();
            replay.Add(right.localScale.Y);
        }
        // One scale-in runs on the curtain: the first one's tween no longer pulls at it (a tween that outlives
        // its choice would write its own scale whenever it ticks after the new one).
        var scaleIns = Tidyvale.Engine.Tweens.Tweens.IsTweening(right) ? CountScaleIns(right) : 0;
        _run.StepSeconds(0.6f);

        Assert.Equal(1, scaleIns);
        Assert.InRange(grownBefore, 0.3f, 1.2f);
        // A scale-in from the top, as the first one: it rises frame by frame from nothing.
        Assert.True(replay[0] < 0.35f, $"restarted from the top: {string.Join(", ", replay)}");
        Assert.True(replay.Zip(replay.Skip(1)).Take(5).All(p => p.Second > p.First), $"rising: {string.Join(", ", replay)}");
        Assert.Equal(1f, right.localScale.Y, 3);
        Assert.Same(window.curtain[2].sprites[0], window.rightCurtain.sprite);
    }

    [Fact]
    public void LeavingTheRoom_StopsEverySoundItStarted_AndTheNextVisitStartsAsTheFirst()
    {
        var sound = SoundManager.Instance;
        var firstVisit = Playing(sound);
        // The floor's leak, as while the floor is open.
        sound.PlayLoopSource(ToolsSound.WaterLeaking);
        sound.PlayOneShotTool(ToolsSound.AirFlowing, false);

        _run.Controller.LoadMainMenu();
        _run.RunUntil(() => Shell.ActiveScene == ScenePaths.MainMenu);
        var inTheMenu = Playing(sound);
        Loading.LoadThrough(ScenePaths.Bedroom, ScenePaths.Loading);
        _run.RunUntil(() => Shell.ActiveScene == ScenePaths.Bedroom);
        _run.Step();

        Assert.Equal((false, false, false), inTheMenu);
        Assert.Equal(firstVisit, Playing(sound));
        Assert.True(sound.music!.isPlaying);
    }

    // Completing the running tweens on the curtain ends the scale-in where it would end anyway (full size).
    private static int CountScaleIns(Transform curtain) => Tidyvale.Engine.Tweens.Tweens.Kill(curtain, complete: true);

    private static (bool loop, bool tool, bool voice) Playing(SoundManager sound) =>
        (sound.loopAudioSource!.isPlaying, sound.toolAudioSource!.isPlaying, sound.voiceOverSource!.isPlaying);
}
