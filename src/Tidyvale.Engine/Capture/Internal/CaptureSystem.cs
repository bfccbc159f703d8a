using Tidyvale.Engine.Images;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture.Internal;

/// <summary>
/// A runtime's captures: notes the frame whose picture was last built (so a capture taken before the frame
/// is drawn can say so), draws captures with one rasteriser whose buffers are kept between captures, and
/// writes requested screenshot files at the end of the frame.
/// </summary>
internal sealed class CaptureSystem : IFrameSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<string> _files = new();
    private readonly SoftwareRasterizer _rasterizer = new();
    private int _builtFrame = -1;

    private CaptureSystem(GameRuntime runtime) => _runtime = runtime;

    public static CaptureSystem Of(GameRuntime runtime) => runtime.Service(static rt =>
    {
        var system = new CaptureSystem(rt);
        // Emits nothing: the overlay pass runs right after the game picture is built, which is what is noted.
        rt.AddOverlay(_ => system._builtFrame = rt.Clock.frameCount);
        rt.AddSystem(system, FramePhase.EndOfFrame);
        return system;
    });

    public void CaptureInto(Texture2D target, CaptureOptions options)
    {
        WarnIfNotDrawn();
        var list = _runtime.RenderList;
        _rasterizer.Render(list.GamePicture, list.Background, target, options, ScreenCapture.TextPainter);
    }

    public CaptureSnapshot Snapshot()
    {
        WarnIfNotDrawn();
        var list = _runtime.RenderList;
        return new CaptureSnapshot(list.GamePicture, list.Background, ScreenCapture.TextPainter);
    }

    private void WarnIfNotDrawn()
    {
        if (_builtFrame >= 0 && _builtFrame != _runtime.Clock.frameCount)
            Debug.LogWarning("ScreenCapture: this frame is not drawn yet, so the capture shows the previous one (capture after yield return new WaitForEndOfFrame())");
    }

    public void RequestFile(string fileName) => _files.Add(fileName);

    public void Run(FramePhase phase)
    {
        if (_files.Count == 0) return;
        var files = _files.ToArray();
        _files.Clear();
        var data = _runtime.Services.PersistentData;
        if (data is null)
        {
            Debug.LogError($"ScreenCapture: no persistent data folder is set, so '{string.Join("', '", files)}' was not written");
            return;
        }
        var picture = new Texture2D(Screen.width, Screen.height, "Screenshot");
        CaptureInto(picture, CaptureOptions.Default);
        var png = picture.EncodeToPNG();
        foreach (var file in files)
            if (!data.WriteAllBytes(file, png)) Debug.LogError($"ScreenCapture: could not write '{file}'");
    }
}
