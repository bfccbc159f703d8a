using Tidyvale.Content.Assets;
using Tidyvale.Engine.Audio;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Audio;

/// <summary>
/// The sound device and the runtime's playback through it. Machines without a device (CI, servers) are
/// normal: the device is probed quietly (<see cref="QuietAudioProbe"/>), one warning says so, and the runtime
/// keeps its silent backend, whose clips still take their length to finish.
/// </summary>
internal sealed class HostAudio : IDisposable
{
    private readonly RaylibAudioBackend? _backend;

    private HostAudio(RaylibAudioBackend? backend) => _backend = backend;

    public bool IsReady => _backend is not null;

    /// <summary>Opens the device and, if there is one, makes it the backend of the current runtime (create that first).</summary>
    public static HostAudio Open()
    {
        if (!QuietAudioProbe.Open(restoreTo: Raylib_cs.TraceLogLevel.Warning))
        {
            EngineDebug.LogWarning("No audio device; the game plays silently");
            return new HostAudio(null);
        }
        var backend = new RaylibAudioBackend(ContentPaths.Audio);
        AudioSystem.Backend = backend;
        return new HostAudio(backend);
    }

    public void Dispose()
    {
        if (_backend is null) return;
        _backend.Dispose();
        CloseAudioDevice();
    }
}
