/*
 * Checks the quads that LineRenderer adds to the render list, without rendering pixels. Each test
 * steps one frame and reads GamePicture, expecting one quad per segment in point order. A quad's
 * transform maps the unit square so that x runs along the segment and y across its width. So (0,
 * 0.5) must land on the segment's start, (1, 0.5) on its end, and the distance from (0, 0) to (0,
 * 1) is the width in pixels.
 */
using System.Numerics;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Effects;

public class LineRendererTests
{
    /// <summary>
    /// Points, start width, end width and the expected segments. In the bent line of length 3 the
    /// segment middles lie at 0.5 and 2, so the widths are 0.1 + 0.3 * 0.5 / 3 = 0.15 and 0.1 + 0.3
    /// * 2 / 3 = 0.3.
    /// </summary>
    public static TheoryData<Vector2[], float, float, (Vector2 from, Vector2 to, float width)[]> Lines => new()
    {
        { [new(0, 0), new(1, 0)], 0.2f, 0.2f, [(new(0, 0), new(1, 0), 0.2f)] },
        // Width runs along the length; each segment takes the width at its middle.
        { [new(0, 0), new(1, 0), new(1, 2)], 0.1f, 0.4f, [(new(0, 0), new(1, 0), 0.15f), (new(1, 0), new(1, 2), 0.3f)] },
        { [new(-2, 1), new(2, -2)], 0.5f, 0.5f, [(new(-2, 1), new(2, -2), 0.5f)] },
        // A segment of no length draws nothing.
        { [new(0, 0), new(0, 0), new(-1, 0)], 0.2f, 0.2f, [(new(0, 0), new(-1, 0), 0.2f)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Segments_AreRectanglesAlongThePoints(Vector2[] points, float startWidth, float endWidth, (Vector2 from, Vector2 to, float width)[] expected)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(points.Select(static p => new Vector3(p, 0)).ToArray());
        line.startWidth = startWidth;
        line.endWidth = endWidth;
        rt.Step(1 / 60f);
        var quads = rt.RenderList.GamePicture.ToArray();
        // Also guards the loop, which indexes expected by quad, and proves that the zero-length
        // segment left no quad behind.
        Assert.Equal(expected.Length, quads.Length);
        for (var i = 0; i < quads.Length; i++)
        {
            var m = quads[i].Transform;
            Assert.Null(quads[i].Texture);
            AssertNear(Scene2D.ScreenOf(expected[i].from), Vector2.Transform(new Vector2(0, 0.5f), m));
            AssertNear(Scene2D.ScreenOf(expected[i].to), Vector2.Transform(new Vector2(1, 0.5f), m));
            Assert.Equal(expected[i].width * 100f, Vector2.Distance(Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitY, m)), 2);
        }
    }

    [Fact]
    public void Colours_RunFromStartToEnd_AndLocalPointsFollowTheObject()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var go = new GameObject("Rope");
        go.transform.position = new Vector3(1, 1, 0);
        go.transform.localScale = new Vector3(2, 2, 1);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        // Point 0 is not set and counts as the local origin, which gives two segments of equal
        // length.
        line.positionCount = 3;
        line.SetPosition(1, new Vector3(1, 0, 0));
        line.SetPosition(2, new Vector3(2, 0, 0));
        line.startColor = Color.red;
        line.endColor = Color.blue;
        rt.Step(1 / 60f);
        var quads = rt.RenderList.GamePicture.ToArray();
        // Each quad takes the colour at its segment's middle, a quarter and three quarters of the
        // way from red to blue.
        Assert.Equal([new Color(0.75f, 0, 0.25f), new Color(0.25f, 0, 0.75f)], quads.Select(static q => q.Color));
        // The local end (2, 0) is doubled by the scale and moved by (1, 1), giving (5, 1).
        AssertNear(Scene2D.ScreenOf(new Vector2(5, 1)), Vector2.Transform(new Vector2(1, 0.5f), quads[1].Transform));
        Assert.Equal(20f, Vector2.Distance(Vector2.Transform(Vector2.Zero, quads[0].Transform), Vector2.Transform(Vector2.UnitY, quads[0].Transform)), 2);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
