using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// The mediation network's refresh periods. The banner's period is set before its refresh starts, so it takes the
/// facade's <c>BannerRefreshRate</c>; the rectangle's refresh starts before its period is set, so it refreshes at
/// the network's own default (30 s), whatever <c>MRecRefreshRate</c> says.
/// </summary>
public sealed class RectangleRefreshTests
{
    [Fact]
    public void The_banner_refreshes_at_its_rate_and_the_rectangle_at_the_networks_default()
    {
        using var kit = new KitRig(configure: ads => (ads.BannerRefreshRate, ads.MRecRefreshRate) = (4, 4));
        kit.Until(() => kit.Ads.Applovin.isInitialized);
        var max = kit.Sdk.Max;
        kit.Until(() => max.LoadCount(AdKind.Banner) > 0 && max.LoadCount(AdKind.MRec) > 0, 5);
        var (banners, rectangles) = (max.LoadCount(AdKind.Banner), max.LoadCount(AdKind.MRec));

        kit.Seconds(25);

        Assert.InRange(max.LoadCount(AdKind.Banner) - banners, 5, 7);
        Assert.Equal(0, max.LoadCount(AdKind.MRec) - rectangles);
        Assert.Equal("4", max.View(kit.Ads.Applovin.MrecID)!.Extra("ad_refresh_seconds"));
        kit.Seconds(7);
        Assert.Equal(1, max.LoadCount(AdKind.MRec) - rectangles);
    }
}
