namespace Tidyvale.Platform.Ads;

/// <summary>Where a banner or rectangle stands on the device's screen; the mediation SDK's nine positions and numbering.</summary>
public enum ScreenAnchor
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    Centered = 3,
    CenterLeft = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
