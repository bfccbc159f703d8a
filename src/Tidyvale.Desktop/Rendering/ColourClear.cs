using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Clears the current target's colour (inside the scissor box, when one is set) and nothing else. raylib's
/// clear also clears the depth buffer, which the game never tests, and under a software renderer every
/// cleared pixel costs time. The clear is OpenGL's own, from the library the window already loaded; where
/// that cannot be found, raylib's clear stands in.
/// </summary>
internal static unsafe class ColourClear
{
    private const uint ColourBufferBit = 0x4000;

    private static readonly delegate* unmanaged<uint, void> GlClear = Find();

    public static void Clear(Color colour)
    {
        if (GlClear is null)
        {
            ClearBackground(colour);
            return;
        }
        // Shapes still queued belong before the clear.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        GlClear(ColourBufferBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "libOpenGL.so.0", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        return null;
    }
}
