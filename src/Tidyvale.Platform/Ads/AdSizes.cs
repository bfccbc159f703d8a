namespace Tidyvale.Platform.Ads;

/// <summary>
/// Ad sizes in game-picture pixels: the 1920x1080 picture stands for a landscape phone 540 density-independent
/// pixels high (2 picture pixels each), so a banner is 100 pixels high, as the facade's banner height says.
/// </summary>
public static class AdSizes
{
    public const float PixelsPerDp = 2f;
    public const float PictureWidth = 1920f;
    public const float PictureHeight = 1080f;

    /// <summary>An anchored adaptive banner of a landscape phone: 50 dp high.</summary>
    public const float BannerHeight = 50 * PixelsPerDp;

    /// <summary>The 300 x 250 dp medium rectangle.</summary>
    public const float MRecWidth = 300 * PixelsPerDp;
    public const float MRecHeight = 250 * PixelsPerDp;

    /// <summary>A banner's width for a width in dp; 0 or less is the full screen width.</summary>
    public static float BannerWidth(float widthDp) => widthDp <= 0 ? PictureWidth : Math.Min(PictureWidth, widthDp * PixelsPerDp);
}
