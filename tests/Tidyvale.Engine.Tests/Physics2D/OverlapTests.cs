/*
 * Tests collider geometry along two paths: a runtime step, where a trigger's Enter count tells
 * whether two shapes overlap, and direct point and circle queries. Make builds a collider on a new
 * object, and each test creates its GameRuntime before calling it. Many cases sit just either side
 * of the touching distance, so a small error in rotation, scale or outline flips the result.
 */
using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D;
using Physics = Tidyvale.Engine.Physics2D.Physics2D;

namespace Tidyvale.Engine.Tests.Physics2D;

public class OverlapTests
{
    /// <summary>An L of 2x2 with the top-right unit square cut out, so its hull holds points it does not.</summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The shape name also becomes the object's name. "wide" and "dot" are a box and a circle
    /// changed afterwards, and an unknown name throws instead of testing the wrong shape.
    /// </summary>
    private static Collider2D Make(string shape, Vector2 position, float rotation, bool trigger)
    {
        var go = new GameObject(shape);
        go.transform.position = new Vector3(position, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, rotation);
        Collider2D c = shape switch
        {
            "box" => go.AddComponent<BoxCollider2D>(),
            "wide" => go.AddComponent<BoxCollider2D>(),
            "circle" => go.AddComponent<CircleCollider2D>(),
            "dot" => go.AddComponent<CircleCollider2D>(),
            "L" => go.AddComponent<PolygonCollider2D>(),
            _ => throw new ArgumentException(shape),
        };
        switch (c)
        {
            case PolygonCollider2D p: p.points = LShape; break;
            case CircleCollider2D d when shape == "dot": d.radius = 0.2f; break;
        }
        // Three units wide, it reaches 1.5 from its centre, so with a unit box's 0.5 it overlaps
        // at 1.9. Turned by 90 degrees, that reach lies along y instead.
        if (shape == "wide") go.transform.localScale = new Vector3(3, 1, 1);
        c.isTrigger = trigger;
        return c;
    }

    private sealed class Counter : MonoBehaviour
    {
        public int Enters { get; private set; }
        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    /// <summary>
    /// A unit box turned by 45 degrees reaches 0.707 along x, so with the other's 0.5 it hits at
    /// 1.05 and misses at 1.25. At (1.1, 1.1) the bounding boxes overlap but the shapes do not. The
    /// dot at (1.6, 1.6) is about 0.14 from the L's hull, within its 0.2 radius, yet 0.6 from the L
    /// itself, so a hull test would fail here.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, "box", 1.05f, 0f, false)]
    [InlineData("box", 0f, "box", 0.95f, 0f, true)]
    [InlineData("box", 45f, "box", 1.05f, 0f, true)]
    [InlineData("box", 45f, "box", 1.25f, 0f, false)]
    [InlineData("box", 45f, "box", 1.1f, 1.1f, false)]
    [InlineData("box", 30f, "box", 0.8f, 0.8f, true)]
    [InlineData("wide", 0f, "box", 1.9f, 0f, true)]
    [InlineData("wide", 90f, "box", 1.9f, 0f, false)]
    [InlineData("wide", 90f, "box", 0f, 1.9f, true)]
    [InlineData("circle", 0f, "circle", 0.99f, 0f, true)]
    [InlineData("circle", 0f, "circle", 0.72f, 0.72f, false)]
    [InlineData("circle", 0f, "box", 0.9f, 0.9f, false)]
    [InlineData("circle", 0f, "box", 0.8f, 0.8f, true)]
    [InlineData("L", 0f, "dot", 1.6f, 1.6f, false)]
    [InlineData("L", 0f, "dot", 0.5f, 1.5f, true)]
    [InlineData("L", 0f, "box", 1.6f, 1.6f, false)]
    [InlineData("L", 0f, "box", 1.4f, 1.4f, true)]
    [InlineData("L", 90f, "dot", -1.5f, 0.5f, true)]
    [InlineData("L", 90f, "dot", -1.6f, 1.6f, false)]
    public void Shapes_OverlapExactly_UnderRotationAndScale(string a, float rotationA, string b, float bx, float by, bool expected)
    {
        using var rt = new GameRuntime();
        var first = Make(a, Vector2.Zero, rotationA, trigger: true);
        var counter = first.gameObject.AddComponent<Counter>();
        Make(b, new Vector2(bx, by), 0f, trigger: false);

        rt.Step(0.02f);

        Assert.Equal(expected ? 1 : 0, counter.Enters);
    }

    /// <summary>
    /// The point (1.5, 1.5) lies in the cut-out corner, while (1.5, 0.5) is in the lower arm.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(-0.1f, 1f, false)]
    public void OverlapPoint_FollowsAConcaveOutline(float x, float y, bool expected)
    {
        using var rt = new GameRuntime();
        var l = Make("L", Vector2.Zero, 0f, trigger: false);
        Assert.Equal(expected, l.OverlapPoint(new Vector2(x, y)));
    }

    /// <summary>
    /// The circle cases put its centre at (1, 0.5): 0.9 above is inside and 1.1 above is outside,
    /// which fits a radius of half the longer side.
    /// </summary>
    [Theory]
    [InlineData("box", 1.9f, 0.9f, true)]
    [InlineData("box", -0.1f, 0.5f, false)]
    [InlineData("box", 1f, 1.1f, false)]
    [InlineData("circle", 1f, 1.4f, true)]
    [InlineData("circle", 1f, 1.6f, false)]
    [InlineData("polygon", 1.9f, 0.1f, true)]
    [InlineData("polygon", 2.1f, 0.5f, false)]
    public void NewCollider_FitsTheSpriteItIsAddedTo(string shape, float x, float y, bool expected)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("sprite");
        // 200x100 pixels at 100 per unit, pivot at the bottom-left corner: it covers (0,0)-(2,1).
        var texture = new Rendering.Texture2D(200, 100, "wide");
        // The sprite goes on first because the collider takes its fit when it is added.
        go.AddComponent<Rendering.SpriteRenderer>().sprite = Rendering.Sprite.Create(texture, new Rect(0, 0, 200, 100), Vector2.Zero);
        Collider2D c = shape switch
        {
            "box" => go.AddComponent<BoxCollider2D>(),
            "circle" => go.AddComponent<CircleCollider2D>(),
            _ => go.AddComponent<PolygonCollider2D>(),
        };
        Assert.Equal(expected, c.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Queries_SeeLiveCollidersAndTriggers_InCreationOrder()
    {
        using var rt = new GameRuntime();
        var first = Make("box", new Vector2(0, 0), 0f, trigger: true);
        var second = Make("circle", new Vector2(0.3f, 0), 0f, trigger: false);
        var off = Make("box", new Vector2(0.1f, 0), 0f, trigger: false);
        off.enabled = false;
        Make("box", new Vector2(5, 0), 0f, trigger: false);

        // The point lies in all three overlapping shapes; the earliest one wins, even though it is
        // a trigger.
        Assert.Same(first, Physics.OverlapPoint(new Vector2(0.2f, 0)));
        Assert.Same(second, Physics.OverlapPoint(new Vector2(0.7f, 0)));
        Assert.Null(Physics.OverlapPoint(new Vector2(2.5f, 0)));
        Assert.Equal([first], Physics.OverlapCircleAll(new Vector2(-0.9f, 0), 0.5f));
        // The disabled box covers this spot too, so its absence shows that queries skip it.
        Assert.Equal([first, second], Physics.OverlapCircleAll(new Vector2(0.2f, 0), 0.1f));
    }
}
