/*
 * Checks that an animation clip writes the right pose to an object and its children at a given
 * time. A small object tree gets a one-second clip with curves for sprite, position, rotation,
 * scale, colour and active flag, and the pose test jumps to a time and compares every target with
 * the keys. The other tests cover a clip whose targets are missing and keys placed outside the
 * clip's length. A GameRuntime must exist before the tree is built, and a pose is only read after
 * a step.
 */
using System.Numerics;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Tests.Animation;

public class AnimationClipTests
{
    private static Sprite Named(string name) => Sprite.Create(new Texture2D(1, 1, name));

    private static readonly Sprite Dirty = Named("dirty"), Clean = Named("clean"), Star = Named("star");

    private sealed record Rig(Animator Animator, SpriteRenderer Body, Image Badge, GameObject Glow);

    /// <summary>
    /// The clip addresses its targets by path from the animator's object: "" is Pan itself and
    /// "Canvas/Badge" a grandchild, so renaming an object here breaks its curve. The badge's sprite
    /// keys are given out of time order on purpose; at 0.25 s the badge must still show "dirty",
    /// which only holds if the clip orders them.
    /// </summary>
    private static Rig Build(bool loop)
    {
        var clip = new AnimationClip("Shine", 1f, loop)
            .Sprites("", (0f, Dirty), (0.5f, Clean))
            .Positions("", (0f, Vector3.Zero), (1f, new Vector3(4, 2, 0)))
            .Rotations("", (0f, 0f), (1f, 90f))
            .Scales("", (0f, Vector3.One), (1f, new Vector3(3, 3, 1)))
            .Colors("Canvas/Badge", (0f, Color.white), (1f, Color.white.WithAlpha(0f)))
            .Sprites("Canvas/Badge", (0.75f, Star), (0f, Dirty))
            .Active("Glow", (0f, false), (0.5f, true));
        var controller = new AnimatorController();
        controller.AddState("Shine", clip);
        var go = new GameObject("Pan");
        var body = go.AddComponent<SpriteRenderer>();
        var canvas = new GameObject("Canvas", go.transform, ui: true);
        var badge = new GameObject("Badge", canvas.transform, ui: true).AddComponent<Image>();
        var glow = new GameObject("Glow", go.transform);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return new Rig(animator, body, badge, glow);
    }

    [Theory]
    [InlineData(false, 0f, "dirty", 0f, "dirty", false)]
    [InlineData(false, 0.25f, "dirty", 1f, "dirty", false)]
    [InlineData(false, 0.5f, "clean", 2f, "dirty", true)]
    [InlineData(false, 0.75f, "clean", 3f, "star", true)]
    [InlineData(false, 1f, "clean", 4f, "star", true)]
    // Past the end a non-looping clip holds its last pose; a looping one wraps.
    [InlineData(false, 2.5f, "clean", 4f, "star", true)]
    [InlineData(true, 1.25f, "dirty", 1f, "dirty", false)]
    public void Pose_AtAClipTime_MatchesTheKeys(bool loop, float time, string sprite, float x, string badgeSprite, bool glowActive)
    {
        using var rt = new GameRuntime();
        var rig = Build(loop);
        rt.Step(1 / 60f);
        // The clip lasts 1 s, so this normalised time equals seconds. The step of zero then writes
        // the pose without moving past it.
        rig.Animator.Play("Shine", 0, time);
        rt.Step(0f);
        var t = rig.Animator.transform;
        var local = time;
        // The linear curves are computed from this local time: 2.5 s held gives 1, so x is 4,
        // while 1.25 s looped gives 0.25, so x is 1. Sprites and the active flag do not blend but
        // keep the last key reached.
        if (loop) local %= 1f; else local = MathF.Min(local, 1f);
        Assert.Equal(sprite, rig.Body.sprite?.name);
        Assert.Equal(x, t.localPosition.X, 4);
        Assert.Equal(x / 2, t.localPosition.Y, 4);
        Assert.Equal(90f * local, t.localEulerAngles.Z, 3);
        Assert.Equal(1f + 2f * local, t.localScale.X, 4);
        Assert.Equal(1f - local, rig.Badge.color.a, 4);
        Assert.Equal(badgeSprite, rig.Badge.sprite?.name);
        Assert.Equal(glowActive, rig.Glow.activeSelf);
    }

    /// <summary>
    /// Ten frames run with two faults, a path that leads nowhere and an object with no component to
    /// take a colour; each may be reported once, not per frame.
    /// </summary>
    [Fact]
    public void MissingTarget_IsLoggedOnce()
    {
        LogWatch.Expect(LogLevel.Error, "Plain: Animator has no object at 'Nope' for clip 'S'");
        LogWatch.Expect(LogLevel.Error, "Plain: Animator 'Plain' has nothing to take the Color of clip 'S'");
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var controller = new AnimatorController();
        controller.AddState("S", new AnimationClip("S", 1f).Positions("Nope", (0f, Vector3.One)).Colors("", (0f, Color.red)));
        var go = new GameObject("Plain");
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        rt.Run(10, 1 / 60f);
        Assert.Single(Debug.Entries, e => e.Message.Contains("'Nope'"));
        Assert.Single(Debug.Entries, e => e.Message.Contains("Color"));
    }

    [Fact]
    public void KeysOutsideTheClip_AreRejected()
    {
        var clip = new AnimationClip("S", 1f);
        // The clip is 1 s long, so 1.5 lies past its end; both calls must throw while the clip is
        // being written, before anything plays it.
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Positions("", (1.5f, Vector3.One)));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Event(-0.1f, "A"));
    }
}
