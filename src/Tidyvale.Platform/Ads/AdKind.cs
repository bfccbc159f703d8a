namespace Tidyvale.Platform.Ads;

/// <summary>The ad kinds both stand-in networks serve.</summary>
public enum AdKind
{
    Banner,
    MRec,
    Interstitial,
    Rewarded,
    AppOpen,
}
