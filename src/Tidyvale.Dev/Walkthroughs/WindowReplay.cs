using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Routines;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Device;
using Tidyvale.Platform.World;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Content.Scenes.Washroom;

namespace Tidyvale.Dev.Walkthroughs;

/// <summary>
/// Development only: with TIDYVALE_REPLAY=FOLDER in the environment, a room plays itself in the window
/// under Xvfb. It runs the room's <see cref="Walkthrough"/>, moving the display's real pointer with xdotool (so the
/// host reads it as a player's mouse), and saves a screenshot FOLDER/NAME.png at each area's completion. A full-screen
/// ad that comes up on the way is waited out and closed with its close button, as a player would, and the walk goes on.
/// It expects the window to fill the X screen (the 1280x720 screen of the README's xvfb-run line). It lives
/// through the scene change at the walkthrough's end, and quits the game once the room is played through.
/// </summary>
public sealed class WindowReplay : MonoBehaviour
{
    public const string Variable = "TIDYVALE_REPLAY";

    public string Folder { get; set; } = "";
    public Func<Action<Vector2, bool>, Walkthrough>? MakeWalkthrough { get; set; }

    /// <summary>Where the replay's pointer goes (a game-picture point and the button); unset, the display's real pointer by xdotool.</summary>
    public Action<Vector2, bool>? Pointer { get; set; }

    private Vector2 _display;
    private (Vector2 at, bool down) _sent = (new Vector2(float.NaN), false);
    /// <summary>Where the pointer went down last, taking up what it holds.</summary>
    private Vector2 _pressedAt;

    /// <summary>The walkthrough of each room that has one, by scene path.</summary>
    private static readonly Dictionary<string, Func<Action<Vector2, bool>, Walkthrough>> Rooms = new()
    {
        [BedroomScene.Path] = send => new BedroomWalkthrough(send),
        [WashroomScene.Path] = send => new WashroomWalkthrough(send, ScenePaths.MainMenu, WashroomLevelEnd.HomeName),
        [KitchenHubScene.Path] = send => new KitchenHubWalkthrough(send),
        [KitchenRoomScene.Path] = send => new KitchenRoomWalkthrough(send, ScenePaths.MainMenu),
    };

    /// <summary>The walkthrough of a room or level that has one, from its first scene (its pointer given), else null.</summary>
    public static Walkthrough? For(string scenePath, Action<Vector2, bool> setPointer) =>
        Rooms.TryGetValue(scenePath, out var make) ? make(setPointer) : null;

    public static void AddIfAsked(string scenePath)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } folder) return;
        if (!Rooms.TryGetValue(scenePath, out var walkthrough)) return;
        // A level that comes back to its first scene (the kitchen's hub) keeps the replay it started with.
        if (FindObjectOfType<WindowReplay>() is not null) return;
        var replay = new GameObject("WindowReplay").AddComponent<WindowReplay>();
        (replay.Folder, replay.MakeWalkthrough) = (folder, walkthrough);
        // The walkthrough ends in the scene the room leads to; the replay must be there to see it.
        DontDestroyOnLoad(replay.gameObject);
    }

    protected override void Start()
    {
        Directory.CreateDirectory(Folder);
        if (Pointer is null)
        {
            var size = Xdotool("getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            _display = size.Length == 2 ? new Vector2(float.Parse(size[0], CultureInfo.InvariantCulture), float.Parse(size[1], CultureInfo.InvariantCulture)) : new Vector2(1280, 720);
        }
        StartCoroutine(Replay());
    }

    private IEnumerator Replay()
    {
        var walk = MakeWalkthrough!(SendPointer);
        using var steps = walk.Play().GetEnumerator();
        while (true)
        {
            // A full-screen ad covers the game: the player waits out its countdown and presses its close button, and
            // the walk goes on from where it was, its next move not yet made.
            if (FullScreenAd() is not null)
            {
                yield return CloseFullScreenAd();
                continue;
            }
            if (!steps.MoveNext()) break;
            if (steps.Current is Walkthrough.AreaDone done)
            {
                yield return new WaitForEndOfFrame();
                var png = ScreenCapture.CaptureScreenshotAsTexture().EncodeToPNG();
                File.WriteAllBytes(Path.Combine(Folder, done.Area + ".png"), png);
                EngineDebug.Log($"Replay: {done.Area} done, screenshot saved");
            }
            yield return null;
        }
        EngineDebug.Log($"Replay: the room is played through ({_adsClosed} full-screen ads closed on the way)");
        Tidyvale.Engine.Application.Application.Quit();
    }

    private const int CloseFrames = 120;
    private int _adsClosed;

    private static StandInFullScreenAd? FullScreenAd() => Tidyvale.Engine.GameRuntime.Current.FindService<StandInWorld>()?.Ads.FullScreen;

    /// <summary>How many frames a player takes to carry a thing taken up again back to where it was when the ad came.</summary>
    private const int CarryBackFrames = 10;

    private IEnumerator CloseFullScreenAd()
    {
        var heldAt = _sent.down ? _sent.at : (Vector2?)null;
        var takenAt = _pressedAt;
        // A hand that was holding something lets go: the ad took the screen from under it.
        if (heldAt is { } at) SendPointer(at, false);
        while (FullScreenAd() is { CanClose: false }) yield return null;
        if (FullScreenAd() is not { } ad) yield break;
        EngineDebug.Log($"Replay: closing a full-screen {ad.Kind} ad");
        var close = DeviceOverlay.CloseButton;
        SendPointer(close, true);
        yield return null;
        SendPointer(close, false);
        for (var frames = 0; FullScreenAd() is not null && frames < CloseFrames; frames++) yield return null;
        if (FullScreenAd() is null) _adsClosed++;
        else EngineDebug.LogWarning("Replay: the full-screen ad did not close at its close button");
        // What was held went home when the ad let it go: the player takes it up again where they first did and
        // carries it back to where the walk had the pointer, so the walk goes on holding it.
        if (heldAt is not { } again) yield break;
        SendPointer(takenAt, true);
        for (var i = 1; i <= CarryBackFrames; i++)
        {
            yield return null;
            SendPointer(Vector2.Lerp(takenAt, again, i / (float)CarryBackFrames), true);
        }
    }

    /// <summary>Moves the X pointer to a game-picture point (origin bottom-left) and sets the button, when either changed.</summary>
    private void SendPointer(Vector2 at, bool down)
    {
        if (_sent == (at, down)) return;
        if (down && !_sent.down) _pressedAt = at;
        if (Pointer is { } pointer)
        {
            pointer(at, down);
            _sent = (at, down);
            return;
        }
        var (x, y) = DisplayPoint(at, _display);
        var button = down == _sent.down ? "" : down ? " mousedown 1" : " mouseup 1";
        Xdotool(string.Create(CultureInfo.InvariantCulture, $"mousemove {x} {y}{button}"));
        _sent = (at, down);
    }

    /// <summary>
    /// A game-picture point as a display pixel, kept on the display: the pointer cannot leave it anyway, and
    /// xdotool reads a negative coordinate ("-3", even "-0") as an option and refuses the whole command.
    /// </summary>
    public static (int x, int y) DisplayPoint(Vector2 at, Vector2 display)
    {
        var scale = MathF.Min(display.X / 1920f, display.Y / 1080f);
        var x = (display.X - 1920f * scale) / 2f + at.X * scale;
        var y = (display.Y - 1080f * scale) / 2f + (1080f - at.Y) * scale;
        return (Math.Clamp((int)MathF.Round(x), 0, (int)display.X - 1), Math.Clamp((int)MathF.Round(y), 0, (int)display.Y - 1));
    }

    private static string Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, UseShellExecute = false });
        if (process is null) return "";
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }
}
