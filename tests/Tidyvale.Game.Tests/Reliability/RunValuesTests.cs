/*
 * Each row writes a static, checks that the write took, restarts the world's runtime and checks
 * that the static reads its starting value again. Statics belong to the process, so only a reset
 * brought on by the restart can clear them.
 */
using Tidyvale.Game.Rewards;
using Tidyvale.Game.Level_01.Table;
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Reliability;

/// <summary>The game's statics that no store keeps last one run: a restart (a new runtime) starts each afresh.</summary>
public sealed class RunValuesTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A row holds a label for the failure message, a setter, a getter and the value expected after
    /// a restart; the value set must differ from that one, as 4 does from 0.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> Values => new()
    {
        { "interstitial requests", () => ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count = 4, () => ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count, 0 },
        { "app open played", () => GlobalValues.AppOpenPlayed = true, () => GlobalValues.AppOpenPlayed, false },
        { "character points", () => GlobalValues.TotalCharacterPoints = 9, () => GlobalValues.TotalCharacterPoints, 0 },
        { "placement", () => AnalyticsManager.PlacementName = "Shop", () => AnalyticsManager.PlacementName, "none" },
        { "table cushions", () => TableCleaningManager_VQ.Cushions_Selected = 2, () => TableCleaningManager_VQ.Cushions_Selected, 0 },
        { "table decoration", () => TableCleaningManager_VQ.Decoration_Selected = 1, () => TableCleaningManager_VQ.Decoration_Selected, 0 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueSetInOneRun_IsGoneInTheNext(string what, Action set, Func<object> read, object fresh)
    {
        set();
        // Without this, a setter that did nothing would let the check after the restart pass.
        Assert.NotEqual(fresh, read());

        _world.Restart();

        Assert.True(Equals(fresh, read()), $"{what} outlived its run: {read()}");
    }
}
