using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>What the player sees of a scene object in the world: on the picture or not, how opaque, with which picture.</summary>
public static class Seen
{
    // The picture shows 9.6 by 5.4 world units either side of the camera's centre; a little more counts as in it.
    private const float HalfWidth = 10.5f, HalfHeight = 6.3f;

    /// <summary>Shown, opaque enough to see and inside the picture (an object without a sprite: shown and inside).</summary>
    public static bool OnPicture(GameObject go)
    {
        if (!go.activeInHierarchy) return false;
        var p = go.transform.position;
        if (MathF.Abs(p.X) > HalfWidth || MathF.Abs(p.Y) > HalfHeight) return false;
        return go.GetComponent<SpriteRenderer>() is not { } look || look.enabled && look.color.a > 0.5f;
    }

    public static float Alpha(GameObject go) => go.GetComponent<SpriteRenderer>()!.color.a;

    public static string SpriteOf(GameObject go) => go.GetComponent<SpriteRenderer>()!.sprite!.name;

    /// <summary>Whether the object moves or turns over the next frames (a clip or a tween playing on it).</summary>
    public static bool Moves(GameWorld world, GameObject go, int frames = 12)
    {
        var (p, r) = (go.transform.position, go.transform.eulerAngles);
        world.Step(frames);
        return go.transform.position != p || go.transform.eulerAngles != r;
    }

    /// <summary>Runs frames until the player would see it; fails with what was not seen.</summary>
    public static void Until(GameWorld world, Func<bool> seen, string what, int frames = 1500)
    {
        try { world.Runtime.RunUntil(seen, frames); }
        catch (TimeoutException) { Assert.Fail(what); }
    }

    /// <summary>Runs frames until the object has left the picture.</summary>
    public static void Left(GameWorld world, GameObject go, int frames = 600) => Until(world, () => !OnPicture(go), go.name + " never left the picture", frames);
}
