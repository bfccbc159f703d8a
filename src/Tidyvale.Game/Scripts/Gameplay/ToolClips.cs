namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A tool's numbered clips as its animator holds them: the states named prefix + 1, prefix + 2 and so on,
/// one per target. How many there are is what the scene authored, so tools and relays count them here
/// instead of carrying a number of their own.
/// </summary>
public static class ToolClips
{
    /// <summary>The state for a target number, or null when the animator has none for it.</summary>
    public static string? State(Animator? animator, string prefix, int number)
    {
        var name = prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return number >= 1 && BaseLayer(animator)?.FindState(name) is not null ? name : null;
    }

    /// <summary>How many numbered states (prefix followed by digits only) the animator's base layer holds.</summary>
    public static int Count(Animator? animator, string prefix)
    {
        var states = BaseLayer(animator)?.states;
        if (states is null) return 0;
        var count = 0;
        foreach (var state in states)
            if (IsNumbered(state.name, prefix)) count++;
        return count;
    }

    private static bool IsNumbered(string name, string prefix)
    {
        if (name.Length <= prefix.Length || !name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        for (var i = prefix.Length; i < name.Length; i++)
            if (!char.IsAsciiDigit(name[i])) return false;
        return true;
    }

    private static AnimatorControllerLayer? BaseLayer(Animator? animator) =>
        animator?.runtimeAnimatorController is { layers.Count: > 0 } controller ? controller.layers[0] : null;
}
