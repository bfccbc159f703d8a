using Tidyvale.Engine.Capture.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture;

/// <summary>
/// Pictures of the game as drawn, made on the CPU from the frame's draw list. Only the game picture is
/// captured: overlays drawn after it (ads, toasts) never appear. Quads, textures, tints, alpha, sprite masks
/// and the wobble are drawn as the host draws them; text is drawn by the <see cref="TextPainter"/> (the
/// engine holds no fonts), and left out when there is none or the options ask for a picture without text.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Paints text into captures with the game's fonts; set once by the content layer, shared by every runtime.</summary>
    public static ICaptureTextPainter? TextPainter { get; set; }

    /// <summary>
    /// The frame's picture at the full 1920x1080. Valid once the frame is drawn: in a routine after
    /// <c>yield return new WaitForEndOfFrame()</c> (earlier in a frame it gives the previous frame, with a
    /// warning). The caller owns the new texture.
    /// </summary>
    public static Texture2D CaptureScreenshotAsTexture() => CaptureScreenshotAsTexture(Screen.width, Screen.height);

    /// <summary>The same, scaled down to a size of at most 1920x1080.</summary>
    public static Texture2D CaptureScreenshotAsTexture(int width, int height, CaptureSampling sampling = CaptureSampling.Bilinear) =>
        CaptureScreenshotAsTexture(width, height, sampling == CaptureSampling.Bilinear ? CaptureOptions.Default : new CaptureOptions { Sampling = sampling });

    public static Texture2D CaptureScreenshotAsTexture(int width, int height, CaptureOptions options)
    {
        CheckSize(width, height);
        var target = new Texture2D(width, height, "Screenshot");
        CaptureSystem.Of(GameRuntime.Current).CaptureInto(target, options);
        return target;
    }

    /// <summary>
    /// The frame's picture drawn into an existing texture at its size (at most 1920x1080), so a caller that
    /// captures again and again reuses one texture and allocates no new frame.
    /// </summary>
    public static void CaptureScreenshotIntoTexture(Texture2D target, CaptureOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        CheckSize(target.width, target.height);
        CaptureSystem.Of(GameRuntime.Current).CaptureInto(target, options ?? CaptureOptions.Default);
    }

    /// <summary>
    /// The frame's picture kept to be drawn later, on any thread (see <see cref="CaptureSnapshot"/>); valid at the
    /// same point of the frame as the other captures. Costs the frame a copy of its draw list, not a drawing.
    /// </summary>
    public static CaptureSnapshot TakeSnapshot() => CaptureSystem.Of(GameRuntime.Current).Snapshot();

    /// <summary>
    /// Writes this frame's picture as a PNG into the persistent data folder (the name may hold subfolders)
    /// at the end of the frame, however early in the frame it is asked for. Failures are logged.
    /// </summary>
    public static void CaptureScreenshot(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        CaptureSystem.Of(GameRuntime.Current).RequestFile(fileName);
    }

    private static void CheckSize(int width, int height)
    {
        if (width is <= 0 or > Screen.ReferenceWidth) throw new ArgumentOutOfRangeException(nameof(width), $"A capture is 1 to {Screen.ReferenceWidth} pixels wide");
        if (height is <= 0 or > Screen.ReferenceHeight) throw new ArgumentOutOfRangeException(nameof(height), $"A capture is 1 to {Screen.ReferenceHeight} pixels high");
    }
}
