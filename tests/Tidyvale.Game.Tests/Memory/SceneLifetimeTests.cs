using System.Runtime.CompilerServices;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Sink;
using Tidyvale.Game.Level_01.Stove;
using Tidyvale.Game.Level_01.StoveBurner;
using Tidyvale.Game.Level_01.StoveSelection;
using Tidyvale.Game.Level_01.Table;
using Tidyvale.Game.Level_01.Wall;

namespace Tidyvale.Game.Tests.Memory;

/// <summary>
/// A room left for the main menu leaves nothing behind: after 20 visits of a room in one run, no visit's
/// controller or root objects can still be reached once the collector has run, and the managed heap has
/// not grown with the visits (within 5% of the heap after two).
/// </summary>
[Collection(TestCollections.Alone)]
public sealed class SceneLifetimeTests : IDisposable
{
    private const int Visits = 20;
    private const int FramesPerVisit = 30;

    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, Type> Rooms() => new()
    {
        { ScenePaths.Bedroom, typeof(BedRoomController) },
        { ScenePaths.Washroom, typeof(WashroomController) },
        { ScenePaths.KitchenRoom, typeof(KitchenController) },
        { ScenePaths.KitchenHub, typeof(KitchenMode_Tidyvale) },
        { ScenePaths.SinkMode, typeof(SinkCleaning_Tidyvale) },
        { ScenePaths.StoveMode, typeof(StoveCleaning_Tidyvale) },
        { ScenePaths.TableMode, typeof(TableCleaning_Tidyvale) },
        { ScenePaths.BGMode, typeof(BGCleaning_Tidyvale) },
        { ScenePaths.StoveBurnerMode, typeof(StoveBurner_Tidyvale) },
        { ScenePaths.StoveSelection, typeof(StoveSelection_Tidyvale) },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void TwentyVisits_LeaveNoEarlierVisitReachable_AndTheHeapFlat(string room, Type controller)
    {
        Shell.StartAt(_world, ScenePaths.MainMenu);
        var visits = new List<(string name, WeakReference target)[]>();
        long heapAfterTwo = 0;
        for (var visit = 1; visit <= Visits; visit++)
        {
            visits.Add(Visit(room, controller));
            if (visit == 2) heapAfterTwo = SettledHeap();
        }
        var heapAfterTwenty = SettledHeap();

        var alive = visits.Select((refs, i) => (visit: i + 1, names: refs.Where(r => r.target.IsAlive).Select(r => r.name).ToList()))
            .Where(v => v.names.Count > 0).ToList();
        Assert.True(alive.Count == 0, $"objects of earlier visits are still reachable: {string.Join("; ", alive.Select(v => $"visit {v.visit}: {string.Join(", ", v.names)}"))}");
        Assert.True(heapAfterTwenty <= heapAfterTwo * 1.05,
            $"the managed heap grew from {heapAfterTwo / 1024} KB after 2 visits to {heapAfterTwenty / 1024} KB after {Visits}");
        Assert.Equal(ScenePaths.MainMenu, SceneManager.GetActiveScene().path);
        Assert.Empty(Debug.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }

    /// <summary>
    /// Opens the scene, plays its first half second (its start capture included), and goes back to the menu;
    /// gives weak references to the visit's controller and every root object. Kept apart from the test so no
    /// local of the test's own frame holds the visit alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (string name, WeakReference target)[] Visit(string room, Type controller)
    {
        SceneManager.LoadScene(room);
        _world.Step(FramesPerVisit);
        var scene = SceneManager.GetActiveScene();
        Assert.Equal(room, scene.path);
        var roots = scene.GetRootGameObjects();
        var script = roots.SelectMany(go => go.GetComponentsInChildren<MonoBehaviour>(includeInactive: true)).FirstOrDefault(controller.IsInstanceOfType)
            ?? throw new InvalidOperationException($"no {controller.Name} in {room}");
        (string, WeakReference)[] refs = [.. roots.Select(go => (go.name, new WeakReference(go))), (controller.Name, new WeakReference(script))];
        SceneManager.LoadScene(ScenePaths.MainMenu);
        _world.Step(2);
        return refs;
    }

    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
