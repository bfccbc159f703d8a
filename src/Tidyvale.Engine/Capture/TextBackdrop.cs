using Tidyvale.Engine.Capture.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture;

/// <summary>
/// The frame's game picture with every text left out: exactly what lies behind each text, for checking
/// that the text stands out from it. Valid once the frame is drawn, as <see cref="ScreenCapture"/> is.
/// </summary>
public static class TextBackdrop
{
    /// <summary>The picture without its text at a size of at most 1920x1080. The caller owns the new texture.</summary>
    public static Texture2D Capture(int width, int height)
    {
        var list = GameRuntime.Current.RenderList;
        var picture = list.GamePicture;
        var kept = new DrawItem[picture.Length];
        var count = 0;
        foreach (ref readonly var item in picture)
            if (item.Kind != DrawKind.Text) kept[count++] = item;
        return SoftwareRasterizer.Render(kept.AsSpan(0, count), list.Background, width, height, CaptureSampling.Bilinear);
    }
}
