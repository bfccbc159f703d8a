/*
 * Rubs a sponge over images and checks how SetImageTransparency fades or shrinks them, when it
 * reports completion and what it switches off. Each test calls Open with one callback that lays
 * out the surface and another that sets up the sponge, then RubOn to drag the sponge there. RubOn
 * leaves the pointer pressed, so later Hold or RunUntil calls continue the same rub. Four counters
 * record the sponge's events, and expected values come from speed multiplied by time at 60 frames
 * a second.
 */
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;
using Color = Tidyvale.Engine.Rendering.Color;
using Mode = Tidyvale.Game.Gameplay.SetImageTransparency.Transparency;
using Count = Tidyvale.Game.Gameplay.SetImageTransparency.ImageToSet;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class SetImageTransparencyTests : IDisposable
{
    /// <summary>
    /// Far from StainAt, so contact begins only when the sponge is dragged over.
    /// </summary>
    private static readonly Vector2 SpongeHome = new(200, 200);
    private static readonly Vector2 StainAt = new(1000, 600);

    private GameplayScene? _scene;
    private SetImageTransparency _sponge = null!;
    private int _zero, _one, _progress, _collide;

    public void Dispose() => _scene?.Dispose();

    /// <summary>A sponge (the tool, built last so it is on top) and whatever surface the test lays out.</summary>
    private GameplayScene Open(Action<GameplayScene> surface, Action<SetImageTransparency> configure, Vector2? spongeSize = null)
    {
        _scene = new GameplayScene(s =>
        {
            // The surface comes before configure because the configure callbacks read images that
            // the surface callbacks have just stored in captured locals.
            surface(s);
            var go = s.Body("Sponge", SpongeHome, spongeSize ?? new Vector2(160, 120));
            go.AddComponent<CanvasGroup>();
            var drag = go.AddComponent<Dragging>();
            drag.canvas = s.Canvas;
            drag.ClampType = Dragging.Clamping.NonClamp;
            _sponge = go.AddComponent<SetImageTransparency>();
            (_sponge.source, _sponge.target) = (ToolType.Cleaner, ToolType.Cleaner);
            // Runs after the default kinds are set, so a test can replace them.
            configure(_sponge);
            _sponge.imagesTransparencyZeroCompleted.AddConfiguredListener(() => _zero++);
            _sponge.imageTransparencyOneCompleted.AddConfiguredListener(() => _one++);
            _sponge.onProgress.AddConfiguredListener(() => _progress++);
            _sponge.colliderCollide.AddConfiguredListener(() => _collide++);
        });
        return _scene;
    }

    private static GameObject Point(GameplayScene s, string name, Vector2 at, Vector2 size, Transform? parent, float alpha, ToolType? kind = ToolType.Cleaner)
    {
        var go = s.Body(name, at, size, parent);
        go.GetComponent<Image>()!.color = Color.white.WithAlpha(alpha);
        // A null kind leaves the point without an Item, which is how a test gets an untagged
        // contact.
        if (kind is { } k) GameplayScene.Tag<Item>(go, i => i.toolType = k);
        return go;
    }

    /// <summary>
    /// The parent ties a contact point to the image it acts on. Children are placed by screen
    /// position, so the group's own spot does not shift them.
    /// </summary>
    private static GameObject Group(GameplayScene s, string name) => s.Ui(name, StainAt, new Vector2(10, 10));

    private void RubOn(Vector2 at, float seconds)
    {
        // The press is aimed at the sponge's home, so this works only while the sponge is still
        // there: once per test.
        _scene!.Pointer.Press(SpongeHome).MoveTo(at, steps: 6);
        // Rounding keeps a float error from costing a frame; 0.2 s gives 12 frames.
        _scene.Pointer.Hold((int)MathF.Round(seconds * 60f));
    }

    private static float Alpha(GameObject go) => go.GetComponent<Image>()!.color.a;

    [Fact]
    public void RubbingDirtOut_LowersItBySpeedAndFadesTheNewSurfaceInAtOneAndAHalf()
    {
        GameObject dirt = null!;
        Image fresh = null!;
        var scene = Open(s =>
        {
            dirt = Point(s, "Dirt", StainAt, new Vector2(120, 120), Group(s, "Stain").transform, 1f);
            // Out of the sponge's reach, so it can change only through the reference given to the
            // component.
            fresh = s.Ui("Fresh", new Vector2(1600, 900), new Vector2(50, 50)).GetComponent<Image>()!;
            fresh.color = Color.white.WithAlpha(0f);
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed) = (Mode.Zero, Count.Multiple, 0.4f);
            t.dustingImages.Add(dirt.GetComponent<Image>()!);
            t.imageTransparencyToOne = fresh;
        });

        // A short first rub gets the contact going, so the measured half second holds nothing but
        // steady rubbing.
        RubOn(StainAt, 0.2f);
        var (dirtBefore, freshBefore) = (Alpha(dirt), fresh.color.a);
        scene.Pointer.Hold(30);

        // Thirty frames at speed 0.4 take 0.2 off the dirt. The fresh surface gains 0.75 in the
        // same time, at a rate that does not follow speed.
        Assert.Equal(0.4f * 0.5f, dirtBefore - Alpha(dirt), 0.02f);
        Assert.Equal(1.5f * 0.5f, fresh.color.a - freshBefore, 0.04f);
        Assert.True(_progress > 30);
    }

    [Theory]
    [InlineData(Count.Multiple)]
    [InlineData(Count.Single)]
    public void RubbingASurfaceIn_RaisesTheFirstImageOfItsGroupBySpeed(Count count)
    {
        GameObject surface = null!;
        var scene = Open(s =>
        {
            var group = Group(s, "Wall").transform;
            surface = s.Ui("NewPaint", StainAt, new Vector2(300, 300), group);
            surface.GetComponent<Image>()!.color = Color.white.WithAlpha(0f);
            // The paint is made before this point and so is the group's first child image. It has
            // no collider, so the sponge meets only the point.
            Point(s, "Point", StainAt, new Vector2(60, 60), group, 1f);
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed) = (Mode.One, count, 0.5f);
            t.targetImage = surface.GetComponent<Image>();
        });

        RubOn(StainAt, 0.2f);
        var before = Alpha(surface);
        // Sixty frames at speed 0.5 should add 0.5.
        scene.Pointer.Hold(60);

        Assert.Equal(0.5f, Alpha(surface) - before, 0.02f);
    }

    [Fact]
    public void AListOfTen_WithThreeAllowedToRemain_CompletesWhenTheSeventhPasses_Once()
    {
        var dirt = new List<GameObject>();
        var scene = Open(s =>
        {
            var group = Group(s, "Stain").transform;
            // Staggered, so they pass 0.3 one after another: the first after 0.2 s of rubbing, the seventh after 0.92 s.
            for (var i = 0; i < 10; i++) dirt.Add(Point(s, $"Dirt{i}", StainAt + new Vector2(i * 4, 0), new Vector2(60, 60), group, 0.4f + 0.06f * i));
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed, t.remainingThreashold) = (Mode.Zero, Count.Multiple, 0.5f, 3);
            foreach (var d in dirt) t.dustingImages.Add(d.GetComponent<Image>()!);
        }, spongeSize: new Vector2(300, 200));

        // The wide sponge covers all ten points, whose centres lie within 36 pixels, so they fade
        // side by side.
        RubOn(StainAt, 0.1f);
        // The sixth starts at 0.7 and passes after 0.8 s, which leaves about seven frames before
        // the seventh in which to see that nothing has completed.
        scene.Runtime.RunUntil(() => !dirt[5].GetComponent<Image>()!.enabled);
        var zeroAfterSix = _zero;
        var seventhWasShowing = dirt[6].GetComponent<Image>()!.enabled;
        scene.Runtime.RunUntil(() => _zero > 0);
        // When the seventh passes, the last three have faded only to about 0.36, 0.42 and 0.48.
        // Being switched off above 0.3 shows that completion did it, not their own fading.
        var lastThree = dirt.Skip(7).Select(d => (Alpha(d), d.GetComponent<Image>()!.enabled)).ToList();
        // Another second of rubbing would expose a second completion.
        scene.Pointer.Hold(60);

        Assert.Equal(0, zeroAfterSix);
        Assert.True(seventhWasShowing);
        Assert.All(lastThree, d => Assert.True(d.Item1 > 0.3f && !d.enabled));
        Assert.Empty(_sponge.dustingImages);
        Assert.Equal(1, _zero);
    }

    [Fact]
    public void ASingleSurfaceFadedIn_CompletesOnceAndGoesQuiet()
    {
        Image surface = null!;
        GameObject indicator = null!;
        var scene = Open(s =>
        {
            var group = Group(s, "Wall").transform;
            surface = s.Ui("NewPaint", StainAt, new Vector2(300, 300), group).GetComponent<Image>()!;
            surface.color = Color.white.WithAlpha(0.5f);
            Point(s, "Point", StainAt, new Vector2(60, 60), group, 1f);
            indicator = s.Ui("Hand", new Vector2(1500, 300), new Vector2(40, 40));
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed) = (Mode.One, Count.Single, 1f);
            t.targetImage = surface;
            t.itemIndicator = indicator.transform;
        });

        // From 0.5 at speed 1 the paint is full after half a second, so this rub runs well past
        // the end.
        RubOn(StainAt, 1f);
        var progressAtEnd = _progress;
        scene.Pointer.Hold(60);

        Assert.Equal(1, _one);
        // The pointer was still held for that second, so an equal count means rubbing no longer
        // has any effect.
        Assert.Equal(progressAtEnd, _progress);
        Assert.False(_sponge.GetComponent<BoxCollider2D>()!.enabled);
        // The indicator is destroyed, not merely hidden.
        Assert.False(indicator.IsAlive);
    }

    [Fact]
    public void ShrinkingBits_EachPointActsOnce_AndTheSurfaceCompletesOnceWithinItsThreshold()
    {
        var leaves = new List<Image>();
        var points = new List<GameObject>();
        var shrunk = 0;
        var scene = Open(s =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Each leaf has a group of its own, so each point leads to one picture.
                var group = s.Ui($"Leaf{i}", StainAt + new Vector2(i * 60, 0), new Vector2(10, 10)).transform;
                leaves.Add(s.Ui("Picture", StainAt + new Vector2(i * 60, 0), new Vector2(50, 50), group).GetComponent<Image>()!);
                points.Add(Point(s, "Point", StainAt + new Vector2(i * 60, 0), new Vector2(40, 40), group, 1f));
            }
        }, t =>
        {
            (t.scaleDownImage, t.speed, t.remainingThreashold) = (true, 0.3f, 1);
            t.dustingImages.AddRange(leaves);
            // Open does not wire this event, so the test counts it in a local.
            t.imageScaleDownComplete.AddConfiguredListener(() => shrunk++);
        }, spongeSize: new Vector2(300, 100));

        // Centred on the middle leaf, the 300-pixel sponge touches all three points at once.
        RubOn(StainAt + new Vector2(60, 0), 1f);

        // One leaf may remain, yet all three are touched: completion must still be reported once,
        // not again for the leaf beyond the threshold.
        Assert.Equal(1, shrunk);
        Assert.True(_sponge.imageScalingComplete);
        Assert.All(points, p => Assert.False(p.GetComponent<BoxCollider2D>()!.enabled));
        Assert.Equal(0f, leaves[0].transform.localScale.X, 3);
        // Shrinking does not raise the progress event that fading does.
        Assert.Equal(0, _progress);
    }

    /// <summary>
    /// None matches nothing, not even a point tagged None, and an untagged point is ignored
    /// whatever the surface's kind.
    /// </summary>
    [Theory]
    [InlineData(ToolType.None, null, false)]
    [InlineData(ToolType.None, ToolType.None, false)]
    [InlineData(ToolType.Cleaner, null, false)]
    [InlineData(ToolType.Cleaner, ToolType.Brush, false)]
    [InlineData(ToolType.Cleaner, ToolType.Cleaner, true)]
    public void ASurface_ActsOnlyOnContactPointsTaggedWithItsKind(ToolType surfaceKind, ToolType? pointKind, bool acts)
    {
        GameObject dirt = null!;
        Open(s => dirt = Point(s, "Dirt", StainAt, new Vector2(120, 120), Group(s, "Stain").transform, 1f, pointKind), t =>
        {
            (t.source, t.target) = (surfaceKind, surfaceKind);
            (t.transparency, t.imageCount, t.speed) = (Mode.Zero, Count.Multiple, 0.5f);
            t.dustingImages.Add(dirt.GetComponent<Image>()!);
        });

        // At speed 0.5 this removes about a quarter of the alpha: enough to see, too little to
        // finish the dirt.
        RubOn(StainAt, 0.5f);

        Assert.Equal(acts, Alpha(dirt) < 1f);
        // The collide event comes once for the contact, while progress repeats as the rubbing goes
        // on.
        Assert.Equal(acts ? 1 : 0, _collide);
        Assert.Equal(acts, _progress > 0);
    }

    [Theory]
    [InlineData(Mode.Zero)]
    [InlineData(Mode.One)]
    public void AListWhoseThresholdIsItsLength_CompletesOnTheFirstRubbingStep(Mode mode)
    {
        var spots = new List<Image>();
        var scene = Open(s =>
        {
            var group = Group(s, "Stain").transform;
            s.Ui("Surface", StainAt, new Vector2(100, 100), group).GetComponent<Image>()!.color = Color.white.WithAlpha(0.5f);
            Point(s, "Point", StainAt, new Vector2(60, 60), group, 0.5f);
            for (var i = 0; i < 3; i++)
            {
                // The listed spots lie away from the sponge, so whatever happens to them comes
                // from completion and not from contact.
                var spot = s.Ui($"Spot{i}", new Vector2(1500 + 60 * i, 200), new Vector2(40, 40)).GetComponent<Image>()!;
                spot.color = Color.white.WithAlpha(0.5f);
                spots.Add(spot);
            }
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed, t.remainingThreashold) = (mode, Count.Multiple, 0.01f, 3);
            // Three spots with three allowed to remain means nothing has to be finished first, and
            // speed 0.01 rules out completion by fading.
            t.dustingImages.AddRange(spots);
        }, spongeSize: new Vector2(80, 80));

        scene.Pointer.Press(SpongeHome).MoveTo(StainAt, steps: 6);
        // Stops at the first progress event, because completion is expected with that very step.
        scene.Runtime.RunUntil(() => _progress > 0);

        Assert.Equal(1, mode == Mode.Zero ? _zero : _one);
        Assert.Empty(_sponge.dustingImages);
        // Completion settles the leftovers by mode: rubbing out switches them off, and fading in
        // lifts them from 0.5 straight to full alpha.
        if (mode == Mode.Zero) Assert.All(spots, i => Assert.False(i.enabled));
        else Assert.All(spots, i => Assert.Equal(1f, i.color.a));
    }

    [Fact]
    public void AFinishedImage_TakesItsOwnIndicatorAway()
    {
        var dirt = new List<GameObject>();
        var indicators = new List<GameObject>();
        var scene = Open(s =>
        {
            var group = Group(s, "Stain").transform;
            var hands = s.Ui("Hands", new Vector2(100, 900), new Vector2(10, 10)).transform;
            // The second spot finishes first, then the third: each must take the indicator of its own place in the list.
            float[] alphas = [0.9f, 0.4f, 0.6f, 1f];
            for (var i = 0; i < alphas.Length; i++)
            {
                dirt.Add(Point(s, $"Dirt{i}", StainAt + new Vector2(i * 4, 0), new Vector2(60, 60), group, alphas[i]));
                indicators.Add(s.Ui($"Hand{i}", new Vector2(100 + 50 * i, 900), new Vector2(20, 20), hands));
            }
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed, t.remainingThreashold) = (Mode.Zero, Count.Multiple, 0.5f, 1);
            // The component gets the parent of the hands, and child i belongs to image i, so both
            // must be created in the same order.
            t.itemIndicators = indicators[0].transform.parent;
            foreach (var d in dirt) t.dustingImages.Add(d.GetComponent<Image>()!);
        }, spongeSize: new Vector2(300, 200));

        // No holding time here: the waits below decide when to look. At speed 0.5 the second spot
        // passes 0.3 after 0.2 s and the third after 0.6 s.
        RubOn(StainAt, 0f);
        scene.Runtime.RunUntil(() => !dirt[1].GetComponent<Image>()!.enabled);
        // Two further frames give the indicator's removal time to take effect.
        scene.Step(2);
        var afterSecond = indicators.Select(i => i.IsAlive).ToList();
        scene.Runtime.RunUntil(() => !dirt[2].GetComponent<Image>()!.enabled);
        scene.Step(2);

        Assert.Equal([true, false, true, true], afterSecond);
        // The third hand going, and not a neighbour, shows that the first removal did not shift
        // the pairing of images and hands.
        Assert.Equal([true, false, false, true], indicators.Select(i => i.IsAlive));
    }

    [Fact]
    public void ASingleSurfaceRubbedOut_CompletesOnceWhenItsTargetIsClear()
    {
        Image surface = null!;
        var scene = Open(s =>
        {
            var group = Group(s, "Stain").transform;
            surface = s.Ui("OldPaint", StainAt, new Vector2(300, 300), group).GetComponent<Image>()!;
            surface.color = Color.white.WithAlpha(0.5f);
            Point(s, "Point", StainAt, new Vector2(60, 60), group, 1f);
        }, t =>
        {
            (t.transparency, t.imageCount, t.speed) = (Mode.Zero, Count.Single, 1f);
            t.targetImage = surface;
        });

        // Clearing 0.5 at speed 1 takes half a second, so about 0.2 is left here. That is already
        // below the 0.3 at which listed images pass, yet a single surface must not complete.
        RubOn(StainAt, 0.3f);
        var zeroBefore = _zero;
        scene.Pointer.Hold(60);

        Assert.Equal(0, zeroBefore);
        Assert.Equal(1, _zero);
        // The last step may overshoot zero by one frame's fade, about 0.017, so a slightly
        // negative alpha is accepted.
        Assert.InRange(surface.color.a, -0.05f, 0f);
        Assert.False(_sponge.GetComponent<BoxCollider2D>()!.enabled);
    }
}
