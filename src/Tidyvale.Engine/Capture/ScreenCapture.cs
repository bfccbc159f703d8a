using Tidyvale.Engine.Capture.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture;

/// <summary>
/// Pictures of the game as drawn, made on the CPU from the frame's draw list. Only the game picture is
/// captured: overlays drawn after it (ads, toasts) never appear. Text is left out (the engine has no glyphs);
/// quads, textures, tints, alpha, sprite masks and the wobble are drawn as the host draws them.
/// </summary>
public static class ScreenCapture
{
    /// <summary>
    /// The frame's picture at the full 1920x1080. Valid once the frame is drawn: in a routine after
    /// <c>yield return new WaitForEndOfFrame()</c> (earlier in a frame it gives the previous frame, with a
    /// warning). The caller owns the new texture.
    /// </summary>
    public static Texture2D CaptureScreenshotAsTexture() => CaptureScreenshotAsTexture(Screen.width, Screen.height);

    /// <summary>The same, scaled down to a size of at most 1920x1080.</summary>
    public static Texture2D CaptureScreenshotAsTexture(int width, int height, CaptureSampling sampling = CaptureSampling.Bilinear)
    {
        if (width is <= 0 or > Screen.ReferenceWidth) throw new ArgumentOutOfRangeException(nameof(width), $"A capture is 1 to {Screen.ReferenceWidth} pixels wide");
        if (height is <= 0 or > Screen.ReferenceHeight) throw new ArgumentOutOfRangeException(nameof(height), $"A capture is 1 to {Screen.ReferenceHeight} pixels high");
        return CaptureSystem.Of(GameRuntime.Current).Capture(width, height, sampling);
    }

    /// <summary>
    /// Writes this frame's picture as a PNG into the persistent data folder (the name may hold subfolders)
    /// at the end of the frame, however early in the frame it is asked for. Failures are logged.
    /// </summary>
    public static void CaptureScreenshot(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        CaptureSystem.Of(GameRuntime.Current).RequestFile(fileName);
    }
}
