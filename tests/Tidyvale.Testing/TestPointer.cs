using System.Numerics;
using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Testing;

/// <summary>
/// Drives the runtime's pointer the way a player's mouse would, one frame per event, in game-picture
/// pixels (1920x1080, origin bottom-left) or at objects and world points.
/// </summary>
public sealed class TestPointer(GameRuntime runtime, float frameSeconds = 1f / 60f)
{
    public Vector2 Position { get; private set; } = new(-1000, -1000);
    public bool IsDown { get; private set; }

    public TestPointer Press(Vector2 screen)
    {
        Position = screen;
        IsDown = true;
        runtime.Pointer.Feed(screen, true);
        runtime.Step(frameSeconds);
        return this;
    }

    /// <summary>Moves in even steps, one frame each.</summary>
    public TestPointer MoveTo(Vector2 screen, int steps = 8)
    {
        var from = Position;
        for (var i = 1; i <= steps; i++)
        {
            Position = Vector2.Lerp(from, screen, i / (float)steps);
            runtime.Pointer.Feed(Position, IsDown);
            runtime.Step(frameSeconds);
        }
        return this;
    }

    public TestPointer Release()
    {
        IsDown = false;
        runtime.Pointer.Feed(Position, false);
        runtime.Step(frameSeconds);
        return this;
    }

    public TestPointer Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.Pointer.Feed(Position, IsDown);
            runtime.Step(frameSeconds);
        }
        return this;
    }

    public TestPointer Click(Vector2 screen) => Press(screen).Release();

    /// <summary>A press and its release that both come between two frames (a quick click, a touchpad tap): one frame.</summary>
    public TestPointer QuickClick(Vector2 screen)
    {
        Position = screen;
        runtime.Pointer.Press(screen);
        runtime.Pointer.Release(screen);
        IsDown = false;
        runtime.Step(frameSeconds);
        return this;
    }

    /// <summary>The held button let go at a point and pressed again there before the next frame (a bunched double tap).</summary>
    public TestPointer ReleaseAndPress(Vector2 screen)
    {
        Position = screen;
        runtime.Pointer.Release(screen);
        runtime.Pointer.Press(screen);
        IsDown = true;
        runtime.Step(frameSeconds);
        return this;
    }

    public TestPointer Drag(Vector2 from, Vector2 to, int steps = 8) => Press(from).MoveTo(to, steps).Release();

    /// <summary>Clicks the centre of a UI object (through its canvas's camera).</summary>
    public TestPointer Click(GameObject uiObject) => Click(ScreenOf(uiObject));

    public static Vector2 ScreenOf(GameObject go)
    {
        var world = go.transform is RectTransform rt
            ? Vector2.Transform(rt.rect.center, rt.localToWorldMatrix)
            : new Vector2(go.transform.position.X, go.transform.position.Y);
        var canvas = go.GetComponentInParent<Canvas>();
        var cam = canvas is null ? Camera.main : canvas.ViewCamera;
        return cam is null ? world : new Vector2(cam.WorldToScreenPoint(new Vector3(world, 0)).X, cam.WorldToScreenPoint(new Vector3(world, 0)).Y);
    }

    public static Vector2 ScreenOfWorld(Vector3 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("No camera to convert a world point");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
