using Tidyvale.Desktop.Window;
using Tidyvale.Engine;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using MouseButton = Raylib_cs.MouseButton;

namespace Tidyvale.Desktop.Input;

/// <summary>
/// Feeds the mouse to the game's pointer, in game-picture pixels (touch screens arrive as the mouse on
/// desktop systems). Positions over the bars fall outside the picture and hit nothing. Every press that
/// reaches the window counts: a click too short for the window's button state to show is made up from the
/// X server's own count of presses (<see cref="RawButtonWatcher"/>).
/// </summary>
internal sealed class PointerFeed : IDisposable
{
    private readonly RawButtonWatcher? _server = RawButtonWatcher.TryOpen();
    private readonly MissedClicks _missed = new();

    public void Feed(GameRuntime runtime, Letterbox layout)
    {
        var pointer = runtime.Pointer;
        var at = layout.WindowToPicture(GetMousePosition(), Screen.ReferenceHeight);
        if (_server is not null)
        {
            // Presses outside the window belong to other programs.
            var serverPresses = _server.TakeLeftPresses();
            var pressed = IsMouseButtonPressed(MouseButton.Left);
            var missed = _missed.Count(pressed, IsCursorOnScreen() ? serverPresses : 0);
            // A click made up while the button is held would end the hold: it came before the hold, so it is moot.
            var held = IsMouseButtonDown(MouseButton.Left) && !pressed;
            for (var i = 0; i < missed && !held; i++)
            {
                pointer.Press(at);
                pointer.Release(at);
            }
        }
        pointer.Feed(at, IsMouseButtonDown(MouseButton.Left));
    }

    public void Dispose() => _server?.Dispose();
}
