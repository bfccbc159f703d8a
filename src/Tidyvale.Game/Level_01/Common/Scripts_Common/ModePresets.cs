namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// The tween presets a mode addresses by id (ids are case-sensitive). A missing one is skipped and the step goes
/// on; it is logged as a name the scene lacks (an error in development runs and tests, where it must be seen).
/// </summary>
public static class ModePresets
{
    /// <summary>Rewinds every preset of that id on the object and plays it again, its delay included.</summary>
    public static void Restart(GameObject target, string id)
    {
        if (!TweenPresets.Restart(target, id)) Missing(target, id);
    }

    /// <summary>Starts or resumes every preset of that id on the object without rewinding it.</summary>
    public static void Play(GameObject target, string id)
    {
        if (!TweenPresets.Play(target, id)) Missing(target, id);
    }

    private static void Missing(GameObject target, string id) =>
        Debug.LogMissingName($"{target.name}: no tween preset \"{id}\"; the step goes on without it");
}
