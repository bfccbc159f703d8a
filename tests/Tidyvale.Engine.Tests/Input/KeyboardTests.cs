/*
 * Steps a runtime by hand and reports key presses between the steps. A component polls GetKeyDown
 * in its Update and notes the frame number, which the test compares with the one frame expected.
 */
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Tests.Input;

/// <summary>A key pressed between two frames is seen down in the next frame only, once, however often it was reported.</summary>
public class KeyboardTests
{
    private sealed class Watch : MonoBehaviour
    {
        public List<int> Frames { get; } = new();

        protected internal override void Update()
        {
            if (Engine.Input.Input.GetKeyDown(KeyCode.Escape)) Frames.Add(Engine.Time.Time.frameCount);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_press_counts_in_the_next_frame_once(int reported)
    {
        using var runtime = new GameRuntime();
        runtime.Step(1f / 60f);
        var watch = new GameObject("Watch").AddComponent<Watch>();
        runtime.Step(1f / 60f);
        var frame = runtime.Clock.frameCount;

        for (var i = 0; i < reported; i++) runtime.Keys.Press(KeyCode.Escape);
        runtime.Keys.Press(KeyCode.None);
        runtime.Step(1f / 60f);
        // The second step would add another frame number if the key still counted as just pressed.
        runtime.Step(1f / 60f);

        Assert.Equal([frame + 1], watch.Frames);
    }
}
