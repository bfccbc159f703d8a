namespace Tidyvale.Platform.Toasts;

/// <summary>
/// The device's toasts: short (2 s) and long (3.5 s) messages shown one after another, as the phone shows
/// them. Times are the caller's real-time seconds. The host draws <see cref="Showing"/> over the game picture.
/// </summary>
public sealed class ToastBoard
{
    public const double ShortSeconds = 2.0;
    public const double LongSeconds = 3.5;

    private readonly object _gate = new();
    private readonly List<Toast> _toasts = new();

    /// <summary>Every toast asked for, in order (tests read what the player was told).</summary>
    public IReadOnlyList<Toast> History
    {
        get { lock (_gate) return _toasts.ToArray(); }
    }

    /// <summary>Queues a toast; it shows once the ones before it have gone.</summary>
    public Toast Show(string message, bool isLong, double now)
    {
        lock (_gate)
        {
            var start = _toasts.Count == 0 ? now : Math.Max(now, _toasts[^1].Until);
            var toast = new Toast(message, isLong, start, start + (isLong ? LongSeconds : ShortSeconds));
            _toasts.Add(toast);
            return toast;
        }
    }

    /// <summary>The toast on screen at <paramref name="now"/>, if any.</summary>
    public Toast? Showing(double now)
    {
        lock (_gate)
        {
            for (var i = _toasts.Count - 1; i >= 0; i--)
            {
                var t = _toasts[i];
                if (t.From <= now && now < t.Until) return t;
                if (t.Until <= now) break;
            }
            return null;
        }
    }
}
