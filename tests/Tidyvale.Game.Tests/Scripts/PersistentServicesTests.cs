/*
 * Checks that services which outlive a scene change stay single. First and Later both build the
 * full set, so loading Later creates second copies that must go, while the first instances and
 * their state stay. A restarted run, in contrast, must get new ones.
 */
using Tidyvale.Content.Scenes;

namespace Tidyvale.Game.Tests.Scripts;

public sealed class PersistentServicesTests : IDisposable
{
    private const string First = "Tidyvale/Scenes/First";
    private const string Later = "Tidyvale/Scenes/Later";

    // Both scenes carry the services, as every scene that may be opened first would.
    private readonly GameWorld _world = new(() => new SceneCatalog().Add(First, WithAds).Add(Later, WithAds));

    public void Dispose() => _world.Dispose();

    private static void WithAds()
    {
        ShellServices.Build();
        StandInAds.Create();
    }

    /// <summary>
    /// Any name other than the first two falls through to the ads manager.
    /// </summary>
    private static MonoBehaviour Kept(string service) => service switch
    {
        nameof(GameManager) => GameManager.instance,
        nameof(SoundManager) => SoundManager.Instance,
        _ => Tidyvale.Game.NQ_Ads.AdsManager.instance!,
    };

    [Theory]
    [InlineData(nameof(GameManager))]
    [InlineData(nameof(SoundManager))]
    [InlineData(nameof(StandInAds))]
    public void ASecondCopy_InALaterScene_DestroysItself_AndTheFirstKeepsItsState(string service)
    {
        _world.Runtime.Start(First);
        _world.Step();
        var first = Kept(service);
        // Serves as a marker that a replacement manager would not carry.
        GameManager.instance.currentState = GameState.Washroom;

        SceneManager.LoadScene(Later);
        _world.Step(2);

        Assert.Same(first, Kept(service));
        // Compares the concrete type's name, which is why the ads case is called StandInAds
        // although Kept reads it from AdsManager.
        Assert.Single(EngineObject.FindObjectsOfType<MonoBehaviour>(), b => b.GetType().Name == service);
        Assert.Equal(GameState.Washroom, GameManager.instance.currentState);
    }

    [Fact]
    public void ARestartedRun_StartsWithItsOwnServices()
    {
        _world.Runtime.Start(First);
        _world.Step();
        var first = GameManager.instance;
        _world.Restart();
        _world.Runtime.Start(Later);
        _world.Step();

        Assert.NotSame(first, GameManager.instance);
        // A destroyed leftover would fail here even if it were a different object.
        Assert.True(GameManager.instance.IsAlive);
    }
}
