/*
 * Rubs a brush over two dirt spots and checks how their images fade, when a spot counts as
 * finished, and what happens to events and the rubbing loop. Open builds the spots and a draggable
 * brush, lists both images on it, and presses the pointer on the brush without ever releasing it.
 * From then on BrushTo drags the brush onto a spot, between the two or away from both, and holds
 * it there while contact does the fading. The tests read the alphas, the event counters and the
 * scene's loop source.
 */
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;
using Color = Tidyvale.Engine.Rendering.Color;
using Mode = Tidyvale.Game.Gameplay.FadeInOrFadeOut.Transparency;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class FadeInOrFadeOutTests : IDisposable
{
    /// <summary>
    /// The spots are 100 wide and the brush 150. At Left it spans 825 to 975 and touches only the
    /// spot at 850 to 950; midway, at 1000, it spans 925 to 1075 and reaches both. Away is clear of
    /// the two.
    /// </summary>
    private static readonly Vector2 BrushHome = new(200, 200);
    private static readonly Vector2 Left = new(900, 600);
    private static readonly Vector2 Right = new(1100, 600);
    private static readonly Vector2 Away = new(600, 150);

    private GameplayScene? _scene;
    private FadeInOrFadeOut _brush = null!;
    private GameObject _a = null!, _b = null!;
    private int _zero, _one, _enter, _exit;

    public void Dispose() => _scene?.Dispose();

    /// <summary>Two dirt spots side by side and a brush that covers one, or both from between them.</summary>
    private GameplayScene Open(Mode mode, float speed, float startAlpha, ToolType spotKind = ToolType.Brush)
    {
        _scene = new GameplayScene(s =>
        {
            _a = Spot(s, "SpotA", Left, startAlpha, spotKind);
            _b = Spot(s, "SpotB", Right, startAlpha, spotKind);
            var go = s.Body("Brush", BrushHome, new Vector2(150, 100));
            go.AddComponent<CanvasGroup>();
            var drag = go.AddComponent<Dragging>();
            drag.canvas = s.Canvas;
            drag.ClampType = Dragging.Clamping.NonClamp;
            _brush = go.AddComponent<FadeInOrFadeOut>();
            (_brush.collisionType, _brush.fadeMode, _brush.fadeSpeed, _brush.soundType) = (ToolType.Brush, mode, speed, ToolsSound.Dusting);
            _brush.dustingImages.Add(_a.GetComponent<Image>()!);
            _brush.dustingImages.Add(_b.GetComponent<Image>()!);
            _brush.imagesTransparencyZeroCompleted.AddConfiguredListener(() => _zero++);
            _brush.imageTransparencyOneCompleted.AddConfiguredListener(() => _one++);
            _brush.colliderCollide.AddConfiguredListener(() => _enter++);
            _brush.colliderNotCollide.AddConfiguredListener(() => _exit++);
        });
        // The pointer stays down after this, so each later move drags the brush along.
        _scene.Pointer.Press(BrushHome);
        return _scene;
    }

    private static GameObject Spot(GameplayScene s, string name, Vector2 at, float alpha, ToolType kind)
    {
        var go = s.Body(name, at, new Vector2(100, 100));
        go.GetComponent<Image>()!.color = Color.white.WithAlpha(alpha);
        // The spot's kind decides whether the brush, whose collisionType is Brush, works on it.
        GameplayScene.Tag<Item>(go, i => i.toolType = kind);
        return go;
    }

    /// <summary>
    /// Seconds become frames at 60 a second, so 0.2 s is 12 frames. The four move steps come on
    /// top, and contact may begin during them, which is why the alpha checks allow a tolerance.
    /// </summary>
    private void BrushTo(Vector2 at, float holdSeconds)
    {
        _scene!.Pointer.MoveTo(at, steps: 4);
        _scene.Pointer.Hold((int)MathF.Round(holdSeconds * 60f));
    }

    private static float Alpha(GameObject go) => go.GetComponent<Image>()!.color.a;

    private static bool LoopPlaying => GameplayScene.Sound.loopAudioSource!.isPlaying;

    /// <summary>
    /// Holding 36 frames is 0.6 s, which at 0.5 a second changes the alpha by 0.3. The second spot
    /// must keep its exact start value, and with nothing finished neither completion event may
    /// come.
    /// </summary>
    [Theory]
    [InlineData(Mode.Zero, 1f, -1f)]
    [InlineData(Mode.One, 0f, 1f)]
    public void ATouchedImage_FadesBySpeedPerSecondAndKeepsItsAlphaWhenLeft(Mode mode, float start, float direction)
    {
        var scene = Open(mode, speed: 0.5f, startAlpha: start);

        BrushTo(Left, 0.2f);
        // Taken once the brush is already on the spot, so the frames of its arrival do not count
        // in the measured change.
        var before = Alpha(_a);
        scene.Pointer.Hold(36);
        var rubbed = Alpha(_a);
        BrushTo(Away, 1f);
        var left = Alpha(_a);
        BrushTo(Left, 0.3f);

        Assert.Equal(0.3f * direction, rubbed - before, 0.02f);
        Assert.Equal(rubbed, left, 0.02f);
        Assert.Equal(left + 0.15f * direction, Alpha(_a), 0.04f);
        Assert.Equal(start, Alpha(_b));
        Assert.Equal(0, _zero + _one);
    }

    /// <summary>
    /// The speed is so low that the short contact takes off far less than 0.01, so 0.11 stays above
    /// the limit of 0.1. A finished image leaves dustingImages and its collider is switched off.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.11f, false)]
    public void AnImageLeftAtOneTenthOrBelow_IsFinished(float alpha, bool finished)
    {
        var scene = Open(Mode.Zero, speed: 0.001f, startAlpha: alpha);

        BrushTo(Left, 0.1f);
        BrushTo(Away, 0.1f);

        Assert.Equal(finished, !_brush.dustingImages.Contains(_a.GetComponent<Image>()!));
        Assert.Equal(finished, !_a.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void RubbingEveryImageOut_CompletesOnce_AndStopsTheLoop()
    {
        var scene = Open(Mode.Zero, speed: 2f, startAlpha: 1f);

        BrushTo(Left, 0.2f);
        var loopWhileRubbing = LoopPlaying;
        _scene!.Pointer.Hold(36);
        BrushTo(Right, 0.8f);
        // Going back over the finished first spot must not raise the completion a second time.
        BrushTo(Left, 0.3f);

        Assert.True(loopWhileRubbing);
        Assert.Equal(1, _zero);
        Assert.Empty(_brush.dustingImages);
        Assert.False(LoopPlaying);
    }

    [Fact]
    public void LeavingOneImage_DoesNotStopTheOtherStillUnderTheBrush()
    {
        var scene = Open(Mode.Zero, speed: 0.5f, startAlpha: 1f);

        BrushTo((Left + Right) / 2, 0.4f);
        var (aBoth, bBoth) = (Alpha(_a), Alpha(_b));
        // Here the brush spans 1065 to 1215: off the first spot, still on the second, which loses
        // another 0.3 in 0.6 s.
        BrushTo(Right + new Vector2(40, 0), 0.6f);

        Assert.True(aBoth < 1f && bBoth < 1f, "the brush between the spots touches both");
        Assert.Equal(bBoth - 0.3f, Alpha(_b), 0.04f);
        Assert.True(Alpha(_a) >= aBoth - 0.02f, $"spot A kept fading after the brush left it ({aBoth} -> {Alpha(_a)})");
        Assert.True(LoopPlaying);
        Assert.True(_brush.isFading);
    }

    [Fact]
    public void ACompletionThatPutsTheBrushAway_LeavesNoRubbingLoopBehind()
    {
        var scene = Open(Mode.Zero, speed: 3f, startAlpha: 1f);
        // With the second image off the list, rubbing out the first one alone completes the brush.
        _brush.dustingImages.Remove(_b.GetComponent<Image>()!);
        // The listener deactivates the brush in the middle of its own completion, so the loop has
        // to be silent without any later frame of the brush.
        _brush.imagesTransparencyZeroCompleted.AddListener(() => _brush.gameObject.SetActive(false));

        BrushTo(Left, 0.8f);

        Assert.Equal(1, _zero);
        Assert.False(_brush.gameObject.activeSelf);
        Assert.False(LoopPlaying);
    }

    /// <summary>
    /// The brush stops its own loop on completion, but a loop that the listener starts belongs to
    /// the next step of the game. Moving away afterwards checks that leaving the spot does not
    /// silence it either.
    /// </summary>
    [Fact]
    public void ALoopStartedByTheCompletionListener_KeepsPlaying()
    {
        var scene = Open(Mode.Zero, speed: 3f, startAlpha: 1f);
        _brush.dustingImages.Remove(_b.GetComponent<Image>()!);
        _brush.imagesTransparencyZeroCompleted.AddListener(() => GameplayScene.Sound.PlayLoopSource(ToolsSound.Blower));

        BrushTo(Left, 0.5f);
        BrushTo(Away, 0.2f);

        Assert.Equal(1, _zero);
        Assert.True(LoopPlaying);
        Assert.Equal("Blower", GameplayScene.Sound.loopAudioSource!.clip?.name);
    }

    /// <summary>
    /// Both images are still on the brush's list, so being listed is not enough: the kind must
    /// match too, or there is no enter or exit event, no fading and no loop.
    /// </summary>
    [Fact]
    public void ASpotOfAnotherKind_GetsNoEventsNorFading()
    {
        var scene = Open(Mode.Zero, speed: 1f, startAlpha: 1f, spotKind: ToolType.Cleaner);

        BrushTo(Left, 0.5f);
        BrushTo(Away, 0.2f);

        Assert.Equal(0, _enter + _exit);
        Assert.Equal(1f, Alpha(_a));
        Assert.False(LoopPlaying);
    }
}
