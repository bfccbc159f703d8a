/*
 * Checks three static parts of the ad analytics code: building nested JSON from a string list,
 * choosing AdMob test unit IDs, and finding a placement for an ad format. A fresh world is built
 * for each test case and disposed afterwards, and the static placement name is set inside the test
 * that reads it.
 */
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(new[] { "a" }, "\"a\"")]
    [InlineData(new[] { "a", "b", "c" }, """{"a":{"b":"c"}}""")]
    [InlineData(new[] { "say \"hi\"", "back\\slash" }, """{"say \u0022hi\u0022":"back\\slash"}""")]
    public void Strings_nest_into_a_json_path(string[] data, string expected)
    {
        Assert.Equal(expected, AnalyticsManager.GetJsonFromParams(data));
    }

    [Fact]
    public void The_admob_app_open_test_unit_follows_the_facades_switch()
    {
        // Read before any facade exists, so null here shows that the app-open ID depends on the
        // facade and not just on the format.
        Assert.Null(AdConstants.GetAdmobTestID(AnalyticsManager.AdFormatX.AppOpen));
        var ads = StandInAds.Create();
        _world.Step();
        Assert.Equal("ca-app-pub-3940256099942544/9257395921", AdConstants.GetAdmobTestID(AnalyticsManager.AdFormatX.AppOpen));
        ads.UseAdmobAppopen = false;
        Assert.Null(AdConstants.GetAdmobTestID(AnalyticsManager.AdFormatX.AppOpen));
        Assert.Equal("ca-app-pub-3940256099942544/2014213617", AdConstants.GetAdmobTestID(AnalyticsManager.AdFormatX.CollapsibleBanner));
        Assert.Null(AdConstants.GetAdmobTestID((AnalyticsManager.AdFormatX)7));
    }

    [Theory]
    [InlineData(AnalyticsManager.AdFormatX.Banner, "adaptive")]
    [InlineData(AnalyticsManager.AdFormatX.Rewarded, "level_list")]
    [InlineData(AnalyticsManager.AdFormatX.CollapsibleBanner, "collapsible")]
    [InlineData(AnalyticsManager.AdFormatX.MRec, null)]
    public void Placements_by_format(AnalyticsManager.AdFormatX format, string? expected)
    {
        // Rewarded echoes this static name back, while Banner and CollapsibleBanner answer with
        // fixed words. MRec must return false and leave the out value null.
        AnalyticsManager.PlacementName = "level_list";
        Assert.Equal(expected is not null, AnalyticsManager.GetPlacementForMetrica(format, out var placement));
        Assert.Equal(expected, placement);
    }
}
