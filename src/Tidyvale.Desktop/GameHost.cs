using Tidyvale.Content;
using Tidyvale.Desktop.Audio;
using Tidyvale.Desktop.Capture;
using Tidyvale.Desktop.Input;
using Tidyvale.Desktop.Rendering;
using Tidyvale.Desktop.Services;
using Tidyvale.Desktop.Window;
using Tidyvale.Engine;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop;

/// <summary>
/// Runs the game in a window: each frame feeds the pointer, steps the runtime, draws its draw list into the
/// picture and shows the picture letterboxed. The runtime saves progress as it shuts down, whatever the reason.
/// </summary>
internal static class GameHost
{
    public const int TargetFps = 60;

    /// <summary>Returns the process exit code: 0 when the run went as asked.</summary>
    public static int Run(HostOptions options)
    {
        var catalog = BuildList.Create();
        if (options.Scene is { } scene && catalog.IndexOf(scene) < 0)
        {
            var names = string.Join(", ", catalog.Scenes.Select(s => s.name));
            Console.Error.WriteLine($"There is no scene '{scene}' in the build list (scenes: {names})");
            return 2;
        }

        using var window = GameWindow.Open(TargetFps);
        if (window is null) return 1;
        using var renderer = new DrawListRenderer();
        var runtime = new GameRuntime(catalog, options.DataDir ?? DataFolder.Default());
        using var audio = HostAudio.Open();
        try
        {
            var services = HostServices.Install(runtime);
            runtime.Start(options.Scene);
            return Loop(runtime, services, window, renderer, options) ? 0 : 1;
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

    private static bool Loop(GameRuntime runtime, HostServices services, GameWindow window, DrawListRenderer renderer, HostOptions options)
    {
        var frames = 0;
        while (!window.CloseRequested && !services.QuitRequested)
        {
            services.Sync(TargetFps);
            window.PollState(runtime.SetFocus, runtime.SetPaused);
            PointerFeed.Feed(runtime, window.Layout);
            runtime.Step(GetFrameTime());
            frames++;
            var last = frames == options.Frames;
            renderer.Draw(runtime.RenderList, window.Picture);

            BeginDrawing();
            window.Present();
            var saved = !last || options.ScreenshotPath is not { } path || ScreenshotWriter.Save(path);
            EndDrawing();
            if (last) return saved;
        }
        // Closed early: the last frame drawn is still in the picture, so show it once more to capture it.
        if (options.ScreenshotPath is not { } closingPath) return true;
        BeginDrawing();
        window.Present();
        var ok = ScreenshotWriter.Save(closingPath);
        EndDrawing();
        return ok;
    }
}
