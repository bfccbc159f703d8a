using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects;

/// <summary>
/// Makes the SpriteRenderer or UI Image on its object wobble, like jelly or a heat haze: the host shifts
/// the picture's rows sideways along the quad's own x axis by
/// <c>WobbleAmplitude * sin(WobblePhase + 2π·v)</c> pixels, where v runs from 0 at the quad's bottom edge to
/// 1 at its top (one wave over the height). The phase turns <see cref="speed"/> times a second with game time
/// (or real time with <see cref="useUnscaledTime"/>), starting at <see cref="offset"/> turns.
/// </summary>
public sealed class WobbleEffect : Behaviour
{
    /// <summary>Largest sideways shift, in game-picture pixels (0 for none).</summary>
    public float amplitude { get; set; } = 6f;

    /// <summary>Turns of the wave per second.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Where the wave starts, in turns, so neighbours can wobble out of step.</summary>
    public float offset { get; set; }

    public bool useUnscaledTime { get; set; }

    /// <summary>The wave's phase this frame, in radians within 0..2π.</summary>
    public float phase
    {
        get
        {
            var clock = GameRuntime.Current.Clock;
            var turns = (double)(useUnscaledTime ? clock.unscaledTime : clock.time) * speed + offset;
            return (float)((turns - Math.Floor(turns)) * Math.Tau);
        }
    }

    /// <summary>Sets the wobble of an item its object's drawer has just emitted (nothing while disabled).</summary>
    internal void Apply(ref DrawItem item)
    {
        if (!isActiveAndEnabled || amplitude == 0f) return;
        item.WobbleAmplitude = amplitude;
        item.WobblePhase = phase;
    }

    /// <summary>For SpriteRenderer and Image after they emit: applies the wobble on the drawer's object, if any.</summary>
    internal static void ApplyTo(Component drawer, ref DrawItem item) => drawer.gameObject.GetComponent<WobbleEffect>()?.Apply(ref item);
}
