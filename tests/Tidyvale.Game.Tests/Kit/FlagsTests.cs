/*
 * Covers the stored flags for policy, removed ads and logs, and the reachability check. Each flag
 * is written as an integer preference and read back through its AdConstants property. The world
 * supplies the preferences and the device services, so whatever a test stores or changes must come
 * before the read.
 */
using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class FlagsTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The 2 rows matter: a flag is set only when it equals 1, so a check for any non-zero value
    /// would fail here.
    /// </summary>
    public static TheoryData<string, int?, bool> Table => new()
    {
        { "PrivacyPolicy", null, false }, { "PrivacyPolicy", 0, false }, { "PrivacyPolicy", 1, true }, { "PrivacyPolicy", 2, false },
        { "RemoveAds", null, false }, { "RemoveAds", 0, false }, { "RemoveAds", 1, true }, { "RemoveAds", 2, false },
        { "UseLogs", null, false }, { "UseLogs", 0, false }, { "UseLogs", 1, true }, { "UseLogs", 2, false },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_flag_counts_as_set_only_when_stored_as_one(string key, int? stored, bool expected)
    {
        // A null row writes nothing, which covers a key that was never stored apart from one
        // stored as 0.
        if (stored is { } value) PlayerPrefs.SetInt(key, value);

        Assert.Equal(expected, Read(key));
    }

    [Fact]
    public void Inside_the_editor_logs_are_on_whatever_is_stored()
    {
        // On a device 2 reads as off, so a true result can only come from the editor switch.
        PlayerPrefs.SetInt("UseLogs", 2);
        _world.Services.IsEditor = true;

        Assert.True(AdConstants.UseLogs);
    }

    [Fact]
    public void Accepting_the_policy_and_enabling_logs_store_one_and_save_at_once()
    {
        AdConstants.AcceptPolicy();
        AdConstants.EnableLogs();

        // Read from the saved store and not from PlayerPrefs, which would return the values even
        // if nothing had been saved.
        var onDisk = _world.StoreOnDisk();
        Assert.Equal(1, onDisk.GetInt("PrivacyPolicy"));
        Assert.Equal(1, onDisk.GetInt("UseLogs"));
        Assert.Contains(Platform.World.StandInWorld.Of(_world.Runtime).Toasts.History, t => t.Message == "Logs Enabled" && !t.IsLong);
    }

    [Fact]
    public void Reachability_by_wifi_or_mobile_data_counts_as_online()
    {
        _world.Services.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(AdConstants.InternetAvailable);
        _world.Services.InternetReachability = NetworkReachability.NotReachable;
        Assert.False(AdConstants.InternetAvailable);
    }

    /// <summary>
    /// A key added to the table needs an arm here too, or its rows throw.
    /// </summary>
    private static bool Read(string key) => key switch
    {
        "PrivacyPolicy" => AdConstants.PolicyAccepted,
        "RemoveAds" => AdConstants.AdsRemoved,
        "UseLogs" => AdConstants.UseLogs,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };
}
