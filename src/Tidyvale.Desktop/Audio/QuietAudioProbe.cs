using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tidyvale.Desktop.Audio;

/// <summary>
/// Opens the sound device without the sound stack's own complaints: on a machine without one, ALSA prints
/// some thirty lines of its configuration search and raylib a warning of its own, before the game's one
/// line says it plays silently. While the device is probed, ALSA's error lines go nowhere and raylib logs
/// errors only; both are as they were afterwards.
/// </summary>
internal static unsafe class QuietAudioProbe
{
    private static readonly delegate* unmanaged<nint, int> SetAlsaErrorHandler = FindAlsa();

    /// <summary>Opens the device; true when there is one.</summary>
    public static bool Open(TraceLogLevel restoreTo)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        if (SetAlsaErrorHandler is not null) SetAlsaErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try
        {
            InitAudioDevice();
            return IsAudioDeviceReady();
        }
        finally
        {
            // Null puts ALSA's own handler back.
            if (SetAlsaErrorHandler is not null) SetAlsaErrorHandler(0);
            SetTraceLogLevel(restoreTo);
        }
    }

    // ALSA's handler takes printf-style arguments after these; a handler that reads none may leave them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    private static delegate* unmanaged<nint, int> FindAlsa() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)
            ? (delegate* unmanaged<nint, int>)set
            : null;
}
