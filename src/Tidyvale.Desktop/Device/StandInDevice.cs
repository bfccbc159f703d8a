using Tidyvale.Engine;
using Tidyvale.Platform.World;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Device;

/// <summary>
/// The phone the desktop build stands in for: the SDK stand-ins run live on their own threads, scripted by
/// "standin-world.json" in the data folder when it is there, else by the default world (ads fill after a
/// short delay, no consent form is needed). Their ads and toasts are drawn over the game picture.
/// </summary>
internal static class StandInDevice
{
    public static StandInWorld Install(GameRuntime runtime)
    {
        var script = WorldScriptFile.Load(runtime.DataFolder, static line => EngineDebug.LogWarning(line));
        var world = StandInWorld.Live(script);
        world.Log = static line => EngineDebug.LogError(line);
        return StandInWorld.Install(runtime, world);
    }
}
