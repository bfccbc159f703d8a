using System.Diagnostics;
using System.Globalization;
using Tidyvale.Content;
using Tidyvale.Dev;
using Tidyvale.Desktop.Audio;
using Tidyvale.Desktop.Capture;
using Tidyvale.Desktop.Diagnostics;
using Tidyvale.Desktop.Input;
using Tidyvale.Desktop.Rendering;
using Tidyvale.Desktop.Services;
using Tidyvale.Desktop.Text;
using Tidyvale.Desktop.Window;
using Tidyvale.Engine;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop;

/// <summary>
/// Runs the game in a window: each frame feeds the pointer, steps the runtime, draws its draw list into the
/// window and shows it, then waits for the next frame. The runtime saves progress as it shuts down, whatever
/// the reason, the window's loss from outside among them.
/// </summary>
internal static class GameHost
{
    public const int TargetFps = 60;

    /// <summary>Returns the process exit code: 0 when the run went as asked.</summary>
    public static int Run(HostOptions options)
    {
        // A development run makes a name the scene lacks (a preset, a clip's state) an error; a player's run notes it and plays on.
        EngineDebug.StrictNames = options.Dev;
        var catalog = options.Dev ? DevBuildList.Create() : BuildList.Create();
        if (options.Scene is { } scene && catalog.IndexOf(scene) < 0)
        {
            var names = string.Join(", ", catalog.Scenes.Select(s => s.name));
            Console.Error.WriteLine($"There is no scene '{scene}' in the build list (scenes: {names})");
            return 2;
        }

        // The glyphs are made, and on a first start the SVG library readied, while the window opens.
        var fonts = FontSet.Prepare();
        Content.Assets.ArtLibrary.Shared.WarmUpRasteriser(onlyIfCacheIsEmpty: true);
        using var window = GameWindow.Open(options.WindowSize.width, options.WindowSize.height);
        if (window is null) return 1;
        var runtime = new GameRuntime(catalog, options.DataDir ?? DataFolder.Default());
        using var audio = HostAudio.Open();
        using var pointer = new PointerFeed();
        using var log = options.FrameLogPath is { } logPath
            ? FrameTimeLog.Open(logPath, $"scene {options.Scene ?? "(first)"}, drawing {options.Drawing.ToString().ToLowerInvariant()}, window {window.Width}x{window.Height}")
            : null;
        // Killed from outside, the window takes no more calls: the game closes as a quit would, and the process ends.
        DisplayLoss.Watch(what =>
        {
            EngineDebug.LogWarning($"The window was closed from outside ({what}); saving and quitting");
            runtime.Dispose();
            log?.Dispose();
        });
        try
        {
            var services = HostServices.Install(runtime);
            using var device = Device.StandInDevice.Install(runtime);
            runtime.Start(options.Scene);
            if (options.Dev) Consent.ConsentFormDemo.StartIfAsked(runtime);
            using var renderer = new DrawListRenderer(fonts);
            return new Frames(runtime, services, window, renderer, pointer, options, log).Loop() ? 0 : 1;
        }
        catch (Exception e)
        {
            EngineDebug.LogError($"The game stopped on an unexpected error: {e}");
            return 1;
        }
        finally
        {
            // Quit callbacks may still stop sounds, so the runtime goes before the audio device.
            runtime.Dispose();
        }
    }

    private sealed class Frames(GameRuntime runtime, HostServices services, GameWindow window, DrawListRenderer renderer, PointerFeed pointer, HostOptions options, FrameTimeLog? log)
    {
        private readonly FramePacer _pacer = new();
        private readonly RoomRehearsal _rehearsal = new(options.Dev ? DevBuildList.Create : static () => BuildList.Create());
        private string? _scene;

        public bool Loop()
        {
            var frames = 0;
            while (!window.CloseRequested && !services.QuitRequested)
            {
                var dt = _pacer.BeginFrame();
                services.Sync();
                window.PollState(runtime.SetFocus, runtime.SetPaused);
                pointer.Feed(runtime, window.Layout);
                var t0 = _pacer.NowMs;
                runtime.Step(dt);
                var t1 = _pacer.NowMs;
                frames++;
                var last = frames == options.Frames;

                BeginDrawing();
                Draw();
                var t2 = _pacer.NowMs;
                var saved = !last || options.ScreenshotPath is not { } path || ScreenshotWriter.Save(path);
                EndDrawing();
                var t3 = _pacer.NowMs;
                if (frames == 1)
                {
                    NoteFirstFrame();
                    Startup.BackgroundWarmup.Start();
                }
                if (log is not null) NoteScene(log, frames);
                log?.Add(frames, t1 - t0, t2 - t1, t3 - t2);
                if (last) return saved;
                // The rooms are rehearsed while the splash shows, before the first menu frame.
                if (frames > 1 && !_rehearsal.Done && SceneManager.GetActiveScene().path == ScenePaths.Splash) Rehearse(frames);
                _pacer.WaitForNextFrame(services.FrameRate(TargetFps));
            }
            // Closed early: the draw list still holds the last frame, so draw it once more to capture it.
            if (options.ScreenshotPath is not { } closingPath) return true;
            BeginDrawing();
            Draw();
            var ok = ScreenshotWriter.Save(closingPath);
            EndDrawing();
            return ok;
        }

        private void Draw()
        {
            if (options.Drawing == DrawingMode.Picture && window.Picture() is { } picture)
            {
                renderer.DrawToPicture(runtime.RenderList, picture);
                window.Present(picture);
                return;
            }
            renderer.DrawToWindow(runtime.RenderList, window.Width, window.Height);
        }

        private void Rehearse(int frame)
        {
            var started = _pacer.NowMs;
            var room = _rehearsal.RehearseNext();
            log?.Note(string.Create(CultureInfo.InvariantCulture, $"rehearsed {room} after frame {frame} in {_pacer.NowMs - started:0.0} ms"));
        }

        /// <summary>Marks in the frame log where each scene's frames begin, so a room's entry can be found in it.</summary>
        private void NoteScene(FrameTimeLog log, int frame)
        {
            var scene = SceneManager.GetActiveScene().path;
            if (ReferenceEquals(scene, _scene)) return;
            _scene = scene;
            log.Note(string.Create(CultureInfo.InvariantCulture, $"scene {scene} from frame {frame}"));
        }

        private void NoteFirstFrame()
        {
            var sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            var line = string.Create(CultureInfo.InvariantCulture, $"first frame shown {sinceStart:0} ms after the process started");
            EngineDebug.Log($"Startup: {line}");
            log?.Note(line);
        }
    }
}
