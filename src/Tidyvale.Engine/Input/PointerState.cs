using System.Numerics;

namespace Tidyvale.Engine.Input;

/// <summary>
/// The one pointer the game sees: the mouse (or the first touch), in game-picture pixels (1920x1080,
/// origin bottom-left). The host or a test pointer writes the raw state; each frame turns it into
/// pressed / released edges and a movement.
/// </summary>
public sealed class PointerState
{
    private Vector2 _rawPosition;
    private bool _rawDown;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;

    public Vector2 position { get; private set; }
    public Vector2 delta { get; private set; }
    public bool isDown { get; private set; }
    public bool wentDown { get; private set; }
    public bool wentUp { get; private set; }

    /// <summary>Feeds the raw pointer; a press and release between two frames still counts as both.</summary>
    public void Feed(Vector2 screenPosition, bool down)
    {
        _rawPosition = screenPosition;
        if (down && !_rawDown) _pressedThisFrame = true;
        if (!down && _rawDown) _releasedThisFrame = true;
        _rawDown = down;
    }

    internal void BeginFrame()
    {
        delta = _rawPosition - position;
        position = _rawPosition;
        wentDown = _pressedThisFrame;
        wentUp = _releasedThisFrame;
        isDown = _rawDown || (_pressedThisFrame && _releasedThisFrame);
        _pressedThisFrame = false;
        _releasedThisFrame = false;
        if (wentDown && wentUp && !_rawDown)
        {
            // A click shorter than a frame: seen as down this frame, released the next.
            _releasedThisFrame = true;
            wentUp = false;
        }
    }
}
