/*
 * Checks how AdsRemoteSettings.TryParse turns a JSON text into a settings record. An object gives
 * a record even when members are missing, unknown or of the wrong type, and those keep their
 * initial values; anything else gives false and a reason. Members with unusable values are listed
 * in the last out parameter.
 */
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class AdsRemoteSettingsTests
{
    [Fact]
    public void Members_left_out_keep_the_records_initial_values()
    {
        Assert.True(AdsRemoteSettings.TryParse("""{"ShowAllAds": false, "BannerRefreshRate": 30, "Unknown": 1}""", out var s, out _, out var ignored));

        Assert.False(s.ShowAllAds);
        Assert.Equal(30, s.BannerRefreshRate);
        Assert.Equal(10, s.NextInterstitialDelay);
        Assert.Equal(10, s.MRecRefreshRate);
        Assert.False(s.ShowInternetPopup);
        Assert.True(s.UseAdmobSDK);
        Assert.True(s.UseAdmobAppopen);
        Assert.True(s.UseMaxAppopen);
        Assert.False(s.UseAdmobCollapsible);
        Assert.True(s.DisableMaxOn2GBDevices);
        // The unknown member is passed over silently; it does not count as ignored.
        Assert.Empty(ignored);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("""{"ShowAllAds": false""")]
    [InlineData("[1, 2]")]
    [InlineData("true")]
    [InlineData("null")]
    public void A_value_that_is_no_json_object_gives_no_record(string json)
    {
        Assert.False(AdsRemoteSettings.TryParse(json, out _, out var reason, out _));
        Assert.NotEmpty(reason);
    }

    /// <summary>
    /// Covers text in place of a boolean, a fraction and a negative number in place of a count.
    /// Each falls back alone, so the valid 20 after them is still taken.
    /// </summary>
    [Fact]
    public void A_member_of_the_wrong_type_keeps_its_initial_value_and_is_named()
    {
        Assert.True(AdsRemoteSettings.TryParse("""{"ShowAllAds": "false", "NextInterstitialDelay": 2.5, "BannerRefreshRate": -4, "MRecRefreshRate": 20}""", out var s, out _, out var ignored));

        Assert.True(s.ShowAllAds);
        Assert.Equal(10, s.NextInterstitialDelay);
        Assert.Equal(10, s.BannerRefreshRate);
        Assert.Equal(20, s.MRecRefreshRate);
        // The names come back in the order they have in the JSON text.
        Assert.Equal(["ShowAllAds", "NextInterstitialDelay", "BannerRefreshRate"], ignored);
    }

    /// <summary>
    /// The name differs only in the case of its first letter, so it counts as unknown and
    /// ShowAllAds stays true.
    /// </summary>
    [Fact]
    public void Member_names_are_matched_exactly()
    {
        Assert.True(AdsRemoteSettings.TryParse("""{"showAllAds": false}""", out var s, out _, out _));
        Assert.True(s.ShowAllAds);
    }
}
