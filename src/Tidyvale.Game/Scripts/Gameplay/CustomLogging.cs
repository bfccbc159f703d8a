namespace Tidyvale.Game.Gameplay;

public static class CustomLogging
{
    /// <summary>Writes a diagnostic line naming the scene object it concerns.</summary>
    public static void Log(string message, object? context)
    {
        var about = context switch
        {
            EngineObject o when o.IsAlive => o.name,
            null => null,
            _ => context.ToString(),
        };
        Debug.Log(about is null ? message : $"{message} [{about}]");
    }
}
