/*
 * Hands each callback to the given post function, with lateness, repeats and throws rolled from
 * one seeded, locked random as the script sets.
 */
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Threading;

/// <summary>Turns one posted callback into what a hostile SDK delivers, as a <see cref="CallbackScript"/> says.</summary>
public sealed class CallbackMischief(CallbackScript script, int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>Thrown by a callback the script makes throw.</summary>
    public sealed class HandlerFaultException() : Exception("A callback handler threw (hostile world)");

    public void Deliver(Action callback, double delaySeconds, Action<Action, double> post)
    {
        post(Spoiled(callback), Delay(delaySeconds));
        // The copy rolls its own fault and shuffle, so it may run before the first.
        if (Roll(script.TwiceRate)) post(Spoiled(callback), Delay(delaySeconds));
    }

    private double Delay(double delaySeconds)
    {
        double shuffle;
        lock (_random) shuffle = _random.NextDouble() * script.ShuffleSeconds;
        // Delay 1, LateSeconds 0.5 and shuffle 0.3 give 1.8.
        return delaySeconds + script.LateSeconds + shuffle;
    }

    /// <summary>
    /// The fault is rolled when posting, not when the callback runs.
    /// </summary>
    private Action Spoiled(Action callback) => Roll(script.ThrowRate)
        ? () =>
        {
            callback();
            throw new HandlerFaultException();
        }
    : callback;

    private bool Roll(double chance)
    {
        // A zero rate draws nothing, so later rolls keep their sequence.
        if (chance <= 0) return false;
        lock (_random) return _random.NextDouble() < chance;
    }
}
