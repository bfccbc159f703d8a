/*
 * Checks how a vertical drag tilts a brush's bone, in a small scene holding only a brush and its
 * child bone. A test calls StartRotation and StopRotation itself, moves the pointer in between,
 * and then reads the bone's local angle. The scene's callback fills the fields, so they are set
 * once the constructor returns.
 */
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Gameplay;

namespace Tidyvale.Game.Tests.Bedroom;

public sealed class BrushRotatorTests : IDisposable
{
    private BrushRotator _rotator = null!;
    private Transform _bone = null!;
    private readonly GameplayScene _scene;

    public BrushRotatorTests() => _scene = new GameplayScene(s =>
    {
        var brush = s.Ui("Brush", new Vector2(960, 540), new Vector2(90, 260));
        _bone = s.Ui("Bone", new Vector2(960, 540), new Vector2(90, 260), brush.transform).transform;
        _rotator = brush.AddComponent<BrushRotator>();
        _rotator.brushBone = _bone;
    });

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Euler angles may come back as 0 to 360, so a reading above 180 is turned negative to compare
    /// with the limits: 350 becomes -10.
    /// </summary>
    private float Angle => _bone.localEulerAngles.Z is var z && z > 180f ? z - 360f : _bone.localEulerAngles.Z;

    /// <summary>Holds the pointer down and moves it vertically, a step per frame.</summary>
    private void Stroke(float dy, int frames = 30)
    {
        _scene.Pointer.Press(new Vector2(200, 540));
        _scene.Pointer.MoveTo(new Vector2(200, 540 + dy), frames);
        _scene.Pointer.Release();
    }

    [Theory]
    [InlineData(400f, BrushRotator.MaxAngle)]
    [InlineData(-400f, BrushRotator.MinAngle)]
    public void Dragging_TiltsTheBoneWithinItsLimits(float dy, float expected)
    {
        _rotator.StartRotation();
        Stroke(dy);

        Assert.Equal(expected, Angle, 0.01f);
    }

    [Fact]
    public void Release_ReturnsTheBoneToRest_AndTheNextDragStartsFromThere()
    {
        _rotator.StartRotation();
        Stroke(400f);
        _rotator.StopRotation();
        _scene.StepSeconds(BrushRotator.ReturnSeconds + 0.1f);
        // Read before the next StartRotation, so the two assertions tell a failed return apart
        // from a new drag that jumps back to the old tilt.
        var atRest = Angle;
        _rotator.StartRotation();
        _scene.Step(5);

        Assert.Equal(BrushRotator.RestAngle, atRest, 0.01f);
        Assert.Equal(BrushRotator.RestAngle, Angle, 0.01f);
    }

    [Fact]
    public void WithoutABone_ItLogsAndDoesNothingElse()
    {
        LogWatch.Expect(LogLevel.Error, "brushBone is not assigned.");
        _rotator.brushBone = null;
        _scene.Step();

        Assert.True(GameWorld.Logged(LogLevel.Error, "brushBone is not assigned."));
    }
}
