using Tidyvale.Engine.Application;
using Tidyvale.Engine.Scenes;
using Time = Tidyvale.Engine.Time.Time;
using Debug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Dev.Demos;

/// <summary>
/// Development only (TIDYVALE_DEMO=room-tour, from the first main menu on): enters every room and kitchen mode
/// through the loading scene, as the menu's buttons do, stays a few seconds and goes back to the menu the same
/// way, twice over, then quits. The first pass enters each scene for the first time in the process (its code
/// still to compile), the second enters it again; with --frame-log the frame times of each entry can be read.
/// TIDYVALE_TOUR_ROOMS (scene names or paths, comma-separated) tours only those.
/// </summary>
public sealed class RoomTourDemo : MonoBehaviour
{
    public const string Name = "room-tour";
    public const int Passes = 2;
    public const float StaySeconds = 2.5f;
    public const string RoomsVariable = "TIDYVALE_TOUR_ROOMS";

    /// <summary>Every scene a player enters to play, in the tour's order.</summary>
    public static readonly string[] Rooms =
    [
        ScenePaths.Bedroom, ScenePaths.Washroom, ScenePaths.KitchenRoom, ScenePaths.KitchenHub, ScenePaths.SinkMode,
        ScenePaths.StoveMode, ScenePaths.TableMode, ScenePaths.BGMode, ScenePaths.StoveBurnerMode, ScenePaths.StoveSelection,
    ];

    private readonly string[] _rooms = Chosen();
    private int _next;
    private float _arrived = -1f;
    private string _waitingFor = ScenePaths.MainMenu;

    private static string[] Chosen()
    {
        var asked = Environment.GetEnvironmentVariable(RoomsVariable)?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (asked is not { Length: > 0 }) return Rooms;
        var chosen = Rooms.Where(r => asked.Any(a => r == a || r == ScenePaths.Folder + a)).ToArray();
        if (chosen.Length == 0) Debug.LogWarning($"{RoomsVariable}={string.Join(",", asked)} names no room of the tour; touring every room");
        return chosen.Length > 0 ? chosen : Rooms;
    }

    public static void AddOnce()
    {
        if (EngineObject.FindObjectOfType<RoomTourDemo>() is not null) return;
        var go = new GameObject(nameof(RoomTourDemo));
        go.AddComponent<RoomTourDemo>();
        DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        if (SceneManager.GetActiveScene().path != _waitingFor) return;
        var now = Time.realtimeSinceStartup;
        if (_arrived < 0f) _arrived = now;
        if (now - _arrived < StaySeconds) return;
        _arrived = -1f;
        if (_waitingFor != ScenePaths.MainMenu)
        {
            _waitingFor = ScenePaths.MainMenu;
            Loading.LoadThrough(ScenePaths.MainMenu, ScenePaths.Loading);
            return;
        }
        if (_next == _rooms.Length * Passes)
        {
            Application.Quit();
            return;
        }
        _waitingFor = _rooms[_next++ % _rooms.Length];
        Loading.LoadThrough(_waitingFor, ScenePaths.Loading);
    }
}
