using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;
using Tidyvale.Engine.Images.Internal;

namespace Tidyvale.Desktop.Capture;

/// <summary>
/// Saves what the window shows as a PNG. Call after drawing and before EndDrawing: the back buffer holds
/// the frame then. (raylib's TakeScreenshot keeps only the file name and writes into the working folder.)
/// </summary>
internal static class ScreenshotWriter
{
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineDebug.LogError($"Screenshot folder for {path} could not be created: {e.Message}");
            return false;
        }
        // Drawing is batched; what is still queued would be missing from the pixels read back.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            // The window's alpha is meaningless; an opaque PNG looks the same everywhere.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (ExportImage(image, path)) return true;
            EngineDebug.LogError($"Screenshot could not be written to {path}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
