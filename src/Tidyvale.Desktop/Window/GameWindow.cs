using Raylib_cs;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;
using RaylibColor = Raylib_cs.Color;

namespace Tidyvale.Desktop.Window;

/// <summary>
/// The native window. The game draws straight into it at its own size; for comparison it can instead draw
/// into a 1920x1080 <see cref="Picture"/> that the window then shows scaled to fit, with black bars where the
/// aspect ratios differ. The frame rate is held by the host's own pacing, not by raylib's.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Raylib keeps one window for the process; these read it only through the handle Open gave, while it is open.")]
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Tidyvale";

    private bool _focused = true;
    private bool _minimized;

    private RenderTexture2D? _picture;

    private GameWindow() { }

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    public Letterbox Layout => Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), Screen.ReferenceWidth, Screen.ReferenceHeight);

    public static GameWindow? Open(int width, int height)
    {
        // Held until the window has its own connection, so the display cannot reset in between.
        using var probe = DisplayProbe.Connect(out var reason);
        if (probe is null)
        {
            EngineDebug.LogError($"The window cannot open: {reason}. Without a display, run the game under xvfb-run");
            return null;
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, Title);
        if (!IsWindowReady())
        {
            EngineDebug.LogError("The window could not be opened");
            return null;
        }
        SetWindowMinSize(320, 180);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(0);
        return new GameWindow();
    }

    /// <summary>The 1920x1080 picture of the old way of drawing, made on first use; null (logged) when the GPU refuses it.</summary>
    public RenderTexture2D? Picture()
    {
        if (_picture is { } made) return made;
        var picture = LoadRenderTexture(Screen.ReferenceWidth, Screen.ReferenceHeight);
        if (!IsRenderTextureValid(picture))
        {
            EngineDebug.LogError("The 1920x1080 render target could not be created");
            return null;
        }
        // Scaling the picture down to the window is the common case; smooth it.
        SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        _picture = picture;
        return picture;
    }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Reports focus and minimise changes, so the game can pause like it does on a phone.</summary>
    public void PollState(Action<bool> focusChanged, Action<bool> pauseChanged)
    {
        var focused = IsWindowFocused();
        if (focused != _focused) focusChanged(_focused = focused);
        var minimized = IsWindowMinimized();
        if (minimized != _minimized) pauseChanged(_minimized = minimized);
    }

    /// <summary>Draws the 1920x1080 picture scaled into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Present(RenderTexture2D picture)
    {
        Rendering.ColourClear.Clear(RaylibColor.Black);
        var box = Layout;
        // Render textures are stored bottom row first, so the source height is negative to show them upright.
        var source = new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height);
        DrawTexturePro(picture.Texture, source, new Rectangle(box.X, box.Y, box.Width, box.Height), default, 0f, RaylibColor.White);
    }

    public void Dispose()
    {
        if (_picture is { } picture) UnloadRenderTexture(picture);
        CloseWindow();
    }
}
