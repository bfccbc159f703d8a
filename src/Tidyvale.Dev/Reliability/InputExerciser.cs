using System.Text;
using Tidyvale.Content;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Scenes;

namespace Tidyvale.Dev.Reliability;

/// <summary>
/// Random play from a seed: pointer presses, drags and releases (half of them aimed at an object of the
/// scene, half anywhere), mixed with scene loads, focus losses and time-scale changes, one frame after
/// each event. The same seed on a fresh runtime plays the same events and must reach the same end state.
/// </summary>
public sealed class InputExerciser(GameRuntime runtime, int seed)
{
    private const float Width = 1920, Height = 1080;
    private static readonly float[] TimeScales = [0f, 0.5f, 1f, 2f];
    private readonly Random _random = new(seed);
    private Vector2 _at = new(Width / 2, Height / 2);
    private bool _down;
    private IReadOnlyList<string>? _scenes;

    /// <summary>What the random play left: an exception that escaped a frame, the error lines logged, and the end state.</summary>
    public sealed record Outcome(string? Escaped, IReadOnlyList<string> Errors, string EndState);

    /// <summary>The rooms that have a walkthrough: after random play, each must still be played to its end.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Action<Vector2, bool>, Walkthrough>> Rooms =
        new Dictionary<string, Func<Action<Vector2, bool>, Walkthrough>>
        {
            [BedroomScene.Path] = send => new BedroomWalkthrough(send),
            [WashroomScene.Path] = send => new WashroomWalkthrough(send, ScenePaths.MainMenu, WashroomLevelEnd.HomeName),
            [KitchenRoomScene.Path] = send => new KitchenRoomWalkthrough(send, ScenePaths.MainMenu),
        };

    /// <summary>Every scene of the game's build list.</summary>
    public static IReadOnlyList<string> Scenes() => BuildList.Create().Scenes.Select(s => s.path).ToArray();

    /// <summary>Plays <paramref name="events"/> random events starting in <paramref name="scene"/> (already loaded).</summary>
    public Outcome Play(string scene, int events)
    {
        var errorsBefore = Debug.Entries.Count;
        string? escaped = null;
        try
        {
            for (var i = 0; i < events; i++) Step(scene);
        }
        catch (Exception e)
        {
            escaped = e.ToString();
        }
        var errors = Debug.Entries.Skip(errorsBefore).Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        return new Outcome(escaped, errors, EndState());
    }

    /// <summary>Plays one random event and the frame after it; <paramref name="home"/> is the scene the play started in.</summary>
    public void Step(string home)
    {
        Next(home, _scenes ??= Scenes());
        runtime.Pointer.Feed(_at, _down);
        runtime.Step(1f / 60f);
    }

    /// <summary>Lets go of everything the random play held (pointer, pause, time scale), as a player picking the phone up again.</summary>
    public void Settle()
    {
        _down = false;
        runtime.Pointer.Feed(_at, false);
        runtime.SetPaused(false);
        runtime.SetFocus(true);
        runtime.Clock.timeScale = 1f;
        runtime.Run(2);
    }

    private void Next(string home, IReadOnlyList<string> scenes)
    {
        var roll = _random.Next(1000);
        if (roll < 300) (_at, _down) = (Target(), true);
        else if (roll < 700) _at += new Vector2(_random.Next(-120, 121), _random.Next(-120, 121));
        else if (roll < 950) _down = false;
        else if (roll < 965) SceneManager.LoadScene(_random.Next(2) == 0 ? home : scenes[_random.Next(scenes.Count)]);
        else if (roll < 980)
        {
            runtime.SetFocus(false);
            runtime.SetPaused(true);
            runtime.Run(1 + _random.Next(30));
            runtime.SetPaused(false);
            runtime.SetFocus(true);
        }
        else runtime.Clock.timeScale = TimeScales[_random.Next(TimeScales.Length)];
    }

    // Half the presses land on an object of the scene (a button, a tool, a target), the rest anywhere.
    private Vector2 Target()
    {
        if (_random.Next(2) == 0)
        {
            var objects = ActiveUiObjects();
            if (objects.Count > 0) return Walkthrough.ScreenOf(objects[_random.Next(objects.Count)]);
        }
        return new Vector2(_random.NextSingle() * Width, _random.NextSingle() * Height);
    }

    private static List<GameObject> ActiveUiObjects()
    {
        var found = new List<GameObject>();
        void Walk(Transform t)
        {
            if (!t.gameObject.activeInHierarchy) return;
            if (t is RectTransform) found.Add(t.gameObject);
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects()) Walk(root.transform);
        return found;
    }

    /// <summary>The active scene, its active objects and the saved store: what a replay of the seed must reach again.</summary>
    private string EndState()
    {
        var state = new StringBuilder(SceneManager.GetActiveScene().path).Append('\n');
        foreach (var go in ActiveUiObjects()) state.Append(go.name).Append(';');
        runtime.Store.WaitUntilSaved(TimeSpan.FromSeconds(5));
        state.Append('\n').Append(File.Exists(runtime.Store.FilePath) ? File.ReadAllText(runtime.Store.FilePath) : "");
        return state.ToString();
    }
}
