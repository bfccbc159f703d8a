namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Keeps one full-screen format's loads apart: one load in flight at a time, and after failures the next
/// load waits a little longer each time (2, 4, 8 ... up to 64 seconds of real time), until one succeeds.
/// Main thread only: the adapters post their load answers here before they touch it.
/// </summary>
public sealed class LoadGate
{
    public const float FirstBackoffSeconds = 2f;
    public const float MaxBackoffSeconds = 64f;

    private bool _inFlight;
    private int _failures;
    private float _notBefore;

    public bool InFlight
    {
        get => _inFlight;
    }

    public int Failures
    {
        get => _failures;
    }

    /// <summary>Claims the right to start a load now (real time <paramref name="now"/>); false while one is in flight or backing off.</summary>
    public bool TryBegin(float now) => TryBegin(now, ignoreBackoff: false);

    /// <summary>A scheduled retry ignores the backoff; it still waits for a load in flight.</summary>
    public bool TryBegin(float now, bool ignoreBackoff)
    {
        if (_inFlight || (!ignoreBackoff && now < _notBefore)) return false;
        _inFlight = true;
        return true;
    }

    public void Succeeded()
    {
        _inFlight = false;
        _failures = 0;
        _notBefore = 0;
    }

    public void Failed(float now)
    {
        _inFlight = false;
        _failures++;
        _notBefore = now + BackoffAfter(_failures);
    }

    /// <summary>A load that will not answer (the ad was dropped): the gate opens without counting a failure.</summary>
    public void Abandon()
    {
        _inFlight = false;
    }

    public static float BackoffAfter(int failures) =>
        failures <= 0 ? 0 : MathF.Min(MaxBackoffSeconds, FirstBackoffSeconds * MathF.Pow(2, failures - 1));
}
