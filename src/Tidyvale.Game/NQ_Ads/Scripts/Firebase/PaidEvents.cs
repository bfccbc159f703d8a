using System.Runtime.CompilerServices;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Which paid events have been reported. A network that delivers one paid event twice hands over the same
/// event both times; it is one impression, so it gives one analytics event and one attribution record. Safe
/// from any thread (the networks report on their own); an event is forgotten with the event itself.
/// </summary>
internal static class PaidEvents
{
    private static readonly object Seen = new();
    private static readonly RunScoped<ConditionalWeakTable<object, object>> Reported = new(static () => new());

    /// <summary>True the first time <paramref name="paidEvent"/> is seen; false (logged) for a second delivery of it.</summary>
    public static bool First(object paidEvent, string network)
    {
        if (Reported.Value.TryAdd(paidEvent, Seen)) return true;
        DebugAds.Log(DebugTag.Firebase, $"A {network} paid event delivered again is not reported twice");
        return false;
    }
}
