namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The banner and the medium rectangle. The mediation network's banner is preferred; AdMob's stands in
/// while it loads or after it fails, and serves the collapsible banner when that switch is on.
/// </summary>
public partial class AdsManager
{
    private int _bannersHiddenDepth;

    /// <summary>The game wants the banner shown.</summary>
    public bool BannerStatus { get; private set; }

    /// <summary>A full-screen ad or the no-internet panel holds the banners hidden until its resume.</summary>
    public bool BannersHeldHidden => _bannersHiddenDepth > 0;

    /// <summary>The game wants the rectangle shown.</summary>
    public bool MrecStatus;

    /// <summary>AdMob's collapsible-banner phase is running.</summary>
    public bool IsLoadingCollapsible => Admob.IsLoadingCollapsible;

    public int AdmobBannerPos => AdNetworkAdmob.ToAdmobPosition(BannerPos);

    public int AdmobMrecPos => AdNetworkAdmob.ToAdmobPosition(MrecPos);

    public virtual void ShowAdaptiveBanner()
    {
        if (!ShowAllAds || AdConstants.AdsRemoved) return;
        BannerStatus = true;
        if (!UseAdmobCollapsible)
        {
            if (Applovin.HasBanner())
            {
                Applovin.ShowBanner();
                return;
            }
        }
        Admob.ShowBanner();
    }

    public virtual void HideBanner()
    {
        BannerStatus = false;
        Applovin.HideBanner();
        Admob.HideBanner();
    }

    public void DestroyBanner()
    {
        BannerStatus = false;
        Applovin.DestroyBanner();
        Admob.DestroyBanner();
    }

    public void RepositionBanner(int pos)
    {
        if (pos == BannerPos) return;
        BannerPos = pos;
        Applovin.UpdateBannerPosition(pos);
        Admob.SetPosition(AdmobBannerPos);
    }

    public virtual void ShowRectBanner()
    {
        if (!ShowAllAds || AdConstants.AdsRemoved) return;
        MrecStatus = true;
        if (Applovin.isRectBannerAvailable())
        {
            Applovin.ShowMrec();
            return;
        }
        if (Admob.IsRectbannerAvailable()) Admob.ShowMREC();
    }

    public virtual void HideRectBanners()
    {
        MrecStatus = false;
        Applovin.MrecStatus = false;
        if (Applovin.IsMrecLoaded)
        {
            Applovin.HideMrec();
            return;
        }
        if (Admob.IsRectbannerAvailable() && Admob.HasMrecView) Admob.HideMREC();
    }

    public void DestroyMREC()
    {
        MrecStatus = false;
        Applovin.MrecStatus = false;
        if (Applovin.IsMrecLoaded)
        {
            Applovin.DestroyMrec();
            return;
        }
        if (Admob.IsRectbannerAvailable()) Admob.DestroyMREC();
    }

    public void RepositionMREC(int pos)
    {
        if (pos == MrecPos) return;
        MrecPos = pos;
        Applovin.UpdateMrecPosition(pos);
    }

    /// <summary>
    /// Hides both banners for a full-screen ad or the no-internet panel, remembering whether the banner was
    /// wanted. Hides nest: a second hide while hidden keeps what the first remembered, and only the
    /// matching last resume brings the banner back.
    /// </summary>
    public void HideAllBanners()
    {
        if (_bannersHiddenDepth++ == 0) BannerWasActive = BannerStatus;
        else BannerWasActive |= BannerStatus;
        HideBanner();
        HideRectBanners();
    }

    /// <summary>Ends one hide; after the last, shows the banner again if it was wanted. The rectangle is not brought back.</summary>
    public void ResumeAllBanners()
    {
        if (_bannersHiddenDepth > 0 && --_bannersHiddenDepth > 0) return;
        if (BannerWasActive) ShowAdaptiveBanner();
        BannerWasActive = false;
    }

    private void MaxBannerLoaded()
    {
        if (IsLoadingCollapsible) return;
        Admob.HideBanner();
        if (BannerStatus) Applovin.ShowBanner();
        else Applovin.HideBanner();
    }

    private void MaxBannerFailed()
    {
        if (IsLoadingCollapsible) return;
        Applovin.HideBanner();
        if (BannerStatus) Admob.ShowBanner();
        else Admob.HideBanner();
    }
}
