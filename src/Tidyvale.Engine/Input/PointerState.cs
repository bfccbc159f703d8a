using System.Numerics;

namespace Tidyvale.Engine.Input;

/// <summary>
/// The one pointer the game sees: the mouse (or the first touch), in game-picture pixels (1920x1080,
/// origin bottom-left). The host or a test pointer reports movement and button presses and releases as
/// they happen; each frame turns them into pressed / released edges and a movement.
/// Every press counts, however short: a press and its release that arrive between two frames make one
/// frame in which the button went down and up (a whole click); further presses queued behind it are
/// played out in the frames that follow, in order, each at the point where it happened.
/// </summary>
public sealed class PointerState
{
    private readonly Queue<(bool down, Vector2 at)> _edges = new();
    private Vector2 _rawPosition;
    private bool _rawDown;
    private bool _logicalDown;

    public Vector2 position { get; private set; }
    public Vector2 delta { get; private set; }

    /// <summary>True while the button is held, and in a frame whose press and release both came between two frames.</summary>
    public bool isDown { get; private set; }

    public bool wentDown { get; private set; }
    public bool wentUp { get; private set; }

    /// <summary>Feeds the raw pointer as a state; a change of the button counts as a press or a release.</summary>
    public void Feed(Vector2 screenPosition, bool down)
    {
        _rawPosition = screenPosition;
        if (down != _rawDown) Edge(down, screenPosition);
    }

    /// <summary>Moves the pointer without touching the button.</summary>
    public void Move(Vector2 screenPosition) => _rawPosition = screenPosition;

    /// <summary>A press at a point, however soon its release follows; a press while already down is ignored.</summary>
    public void Press(Vector2 screenPosition)
    {
        _rawPosition = screenPosition;
        if (!_rawDown) Edge(true, screenPosition);
    }

    /// <summary>A release at a point; a release while already up is ignored.</summary>
    public void Release(Vector2 screenPosition)
    {
        _rawPosition = screenPosition;
        if (_rawDown) Edge(false, screenPosition);
    }

    private void Edge(bool down, Vector2 at)
    {
        _rawDown = down;
        _edges.Enqueue((down, at));
    }

    /// <summary>
    /// Takes this frame's edges: a release of the held button, or a press with its release when that is queued
    /// too. While edges wait, the frame sits where its edge happened, so a quick click lands where it was made.
    /// </summary>
    internal void BeginFrame()
    {
        wentDown = false;
        wentUp = false;
        var at = _rawPosition;
        if (_edges.TryDequeue(out var first))
        {
            at = first.at;
            wentDown = first.down;
            wentUp = !first.down || (_edges.TryPeek(out var next) && !next.down && _edges.TryDequeue(out _));
            _logicalDown = wentDown && !wentUp;
        }
        isDown = _logicalDown || (wentDown && wentUp);
        delta = at - position;
        position = at;
    }
}
