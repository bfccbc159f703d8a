using Tidyvale.Content.Kit;
using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;
using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit.Connectivity;

/// <summary>The facade's connectivity poll, in real time: its first test, its period, and what it reports.</summary>
public sealed class ConnectivityPollTests : IDisposable
{
    private readonly ServicesRig _rig = new();
    private readonly List<(bool online, float at)> _reports = new();
    private float _firstFrame = -1f;

    public void Dispose() => _rig.Dispose();

    private void Online(bool online) => _rig.World.Services.InternetReachability =
        online ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;

    /// <summary>A facade whose poll reports to the test, stamped in real time since the facade's first frame.</summary>
    private void Facade()
    {
        var facade = AdsManagerObject.Build();
        facade.SetInternetCallback(online => _reports.Add((online, Time.unscaledTime - _firstFrame)));
        new GameObject("Clock").AddComponent<FirstFrame>().Seen = at => _firstFrame = at;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]   // game time stopped (a panel or a consent form): the poll goes on in real time
    public void An_offline_start_is_reported_a_little_over_3_seconds_after_the_first_frame_then_every_change_a_little_over_2_seconds_later(float timeScale)
    {
        Online(false);
        Time.timeScale = timeScale;
        Facade();

        _rig.RunUntil(() => _reports.Count == 1, maxFrames: 600);
        Assert.False(_reports[0].online);
        Assert.InRange(_reports[0].at, 3f, 3.05f);

        Online(true);
        _rig.RunUntil(() => _reports.Count == 2, maxFrames: 600);
        Assert.True(_reports[1].online);
        Assert.InRange(_reports[1].at - _reports[0].at, 2f, 2.05f);
    }

    [Fact]
    public void Online_from_the_start_reports_nothing_and_a_loss_and_return_inside_one_window_is_never_seen()
    {
        Facade();
        _rig.Step(4 * 60);
        Assert.Empty(_reports);

        // Just after a test: offline for a second, back before the next one.
        Online(false);
        _rig.Step(60);
        Online(true);
        _rig.Step(5 * 60);

        Assert.Empty(_reports);
    }

    private sealed class FirstFrame : MonoBehaviour
    {
        public Action<float>? Seen;

        protected override void Start() => Seen?.Invoke(Time.unscaledTime - Time.unscaledDeltaTime);
    }
}
