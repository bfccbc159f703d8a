using System.Numerics;
using Tidyvale.Engine;
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Rendering;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Device;

/// <summary>
/// What the phone draws over the game: the stand-in networks' banners and rectangles as labelled panels at
/// their places, a full-screen ad as a panel with its countdown and close button, and the current toast.
/// It is an overlay of the runtime's draw list, so screen captures never hold it. A full-screen ad takes the
/// app out of focus and pauses it, as the ad's own screen does on the phone, and gives it back when it
/// closes; the game's audio is held meanwhile. It takes the pointer before the game does: a press on an ad
/// (or anywhere while a full-screen ad is up) never reaches the game, and a tap on it is the ad's.
/// </summary>
public sealed class DeviceOverlay : IFrameSystem, IPointerRaycaster
{
    private static readonly Color Ink = Color.FromHex("#3B2A20");
    private static readonly Color WarmWhite = Color.FromHex("#FFF8EE");
    private static readonly Color Cream = Color.FromHex("#F6EBD9");
    private static readonly Color Sky = Color.FromHex("#9CCFE8");
    private static readonly Color Sage = Color.FromHex("#8DB48E");
    private static readonly Color DeepCoral = Color.FromHex("#C4533F");
    private static readonly Color Mustard = Color.FromHex("#F2C14E");
    private static readonly Color Dim = new(0.08f, 0.06f, 0.05f, 0.92f);
    private static readonly Color ToastPlate = new(0.16f, 0.14f, 0.13f, 0.92f);

    // The full-screen ad's panel and its close button, in picture pixels.
    private const float PanelX = 160, PanelY = 90, PanelW = 1600, PanelH = 900;
    private const float CloseSize = 110, CloseX = PanelX + PanelW - CloseSize - 24, CloseY = PanelY + PanelH - CloseSize - 24;

    /// <summary>The middle of a full-screen ad's close button, in picture pixels (origin bottom-left): where a player presses.</summary>
    public static Vector2 CloseButton => new(CloseX + CloseSize / 2, CloseY + CloseSize / 2);

    private readonly StandInWorld _world;
    private readonly GameRuntime _runtime;
    private bool _audioWasPaused;
    private bool _pressedOnAd;

    // Reused every frame, so a frame with banners up allocates nothing.
    private readonly List<StandInAdView> _visible = new();
    private readonly Dictionary<(StandInAdView, bool), string> _labels = new();

    private DeviceOverlay(StandInWorld world, GameRuntime runtime)
    {
        _world = world;
        _runtime = runtime;
    }

    /// <summary>Draws the world's device over <paramref name="runtime"/>'s picture and lets its full-screen ads pause the app.</summary>
    public static DeviceOverlay Attach(StandInWorld world, GameRuntime runtime)
    {
        var overlay = new DeviceOverlay(world, runtime);
        runtime.AddOverlay(overlay.Emit);
        runtime.AddSystem(overlay, FramePhase.Animate, order: -900);
        runtime.Events.AddRaycaster(overlay);
        world.Ads.FullScreenChanged += up => runtime.MainThreadContext.Post(_ => overlay.FullScreen(up), null);
        return overlay;
    }

    /// <summary>A tap at a game-picture point: true when an ad took it (the game must not see it).</summary>
    public bool Tap(Vector2 point)
    {
        var ads = _world.Ads;
        if (ads.FullScreen is not null)
        {
            if (Inside(point, CloseX, CloseY, CloseSize, CloseSize)) ads.TapClose();
            return true;
        }
        ads.CopyVisibleViews(_visible);
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var view = _visible[i];
            var (x, y) = Place(view);
            if (!Inside(point, x, y, view.Width, view.Height)) continue;
            view.Tap();
            return true;
        }
        return false;
    }

    /// <summary>A full-screen ad is up: the game gets no input.</summary>
    public bool HoldsInput => _world.Ads.FullScreen is not null;

    int IPointerRaycaster.Priority => int.MinValue + 1;

    bool IPointerRaycaster.HitsColliders => false;

    void IPointerRaycaster.Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        // A hit on nothing: the press lands on the ad, not on the game under it.
        if (OverAd(screenPosition)) results.Add(new RaycastResult(null, new Vector3(screenPosition, 0), null));
    }

    void IFrameSystem.Run(FramePhase phase)
    {
        var pointer = _runtime.Pointer;
        if (pointer.wentDown) _pressedOnAd = OverAd(pointer.position);
        if (!pointer.wentUp || !_pressedOnAd) return;
        _pressedOnAd = false;
        Tap(pointer.position);
    }

    private bool OverAd(Vector2 point)
    {
        if (HoldsInput) return true;
        _world.Ads.CopyVisibleViews(_visible);
        foreach (var view in _visible)
        {
            var (x, y) = Place(view);
            if (Inside(point, x, y, view.Width, view.Height)) return true;
        }
        return false;
    }

    private void FullScreen(bool up)
    {
        if (up)
        {
            _audioWasPaused = AudioListener.pause;
            AudioListener.pause = true;
            _runtime.SetFocus(false);
            _runtime.SetPaused(true);
        }
        else
        {
            AudioListener.pause = _audioWasPaused;
            _runtime.SetPaused(false);
            _runtime.SetFocus(true);
        }
    }

    private void Emit(RenderList list)
    {
        var paint = new OverlayPainter(list);
        _world.Ads.CopyVisibleViews(_visible);
        foreach (var view in _visible) DrawView(paint, view);
        if (_world.Ads.FullScreen is { } ad) DrawFullScreen(paint, ad);
        if (_world.Toasts.Showing(_runtime.Clock.realtimeSinceStartup) is { } toast) DrawToast(paint, toast.Message);
    }

    private void DrawView(OverlayPainter paint, StandInAdView view)
    {
        var (x, y) = Place(view);
        var fill = view.Network is StandInMax ? Sage : Sky;
        paint.Panel(x + 3, y + 3, view.Width - 6, view.Height - 6, fill, Ink, 3);
        var size = view.Kind == AdKind.MRec ? 44 : 38;
        paint.Text(Label(view), x + 12, y + 6, view.Width - 24, view.Height - 12, size, Ink, bold: true);
    }

    private string Label(StandInAdView view)
    {
        var key = (view, view.IsCollapsible);
        if (_labels.TryGetValue(key, out var label)) return label;
        var kind = view.Kind == AdKind.MRec ? "Rectangle ad" : view.IsCollapsible ? "Collapsible banner ad (tap to collapse)" : "Banner ad";
        if (_labels.Count > 64) _labels.Clear();
        return _labels[key] = $"{kind} · {view.Network.Name} stand-in";
    }

    private static void DrawFullScreen(OverlayPainter paint, StandInFullScreenAd ad)
    {
        paint.Box(0, 0, AdSizes.PictureWidth, AdSizes.PictureHeight, Dim);
        paint.Panel(PanelX, PanelY, PanelW, PanelH, WarmWhite, Ink, 6);
        var title = ad.Kind switch
        {
            AdKind.Rewarded => "Rewarded ad",
            AdKind.AppOpen => "App-open ad",
            _ => "Interstitial ad",
        };
        paint.Text(title, PanelX, PanelY + PanelH - 220, PanelW, 140, 96, Ink, bold: true);
        paint.Text($"{ad.Network.Name} stand-in · {ad.UnitId}", PanelX, PanelY + PanelH - 300, PanelW, 70, 40, Ink);
        paint.Panel(PanelX + 300, PanelY + 260, PanelW - 600, 260, Cream, Ink, 4);
        paint.Text("Your ad here", PanelX + 300, PanelY + 260, PanelW - 600, 260, 72, Ink, bold: true);

        var left = (int)Math.Ceiling(ad.SecondsLeft);
        string status = ad.Kind == AdKind.Rewarded
            ? ad.CanClose ? "Reward earned! Close the ad to collect it." : $"Reward in {left} s: watch to the end"
            : ad.CanClose ? "You can close the ad now." : $"Close in {left} s";
        paint.Text(status, PanelX, PanelY + 110, PanelW, 100, 56, ad.Kind == AdKind.Rewarded && ad.CanClose ? Color.FromHex("#4F7D52") : Ink, bold: true);

        if (ad.CanClose)
        {
            paint.Panel(CloseX, CloseY, CloseSize, CloseSize, DeepCoral, Ink, 4);
            paint.Text("X", CloseX, CloseY, CloseSize, CloseSize, 64, WarmWhite, bold: true);
        }
        else
        {
            paint.Panel(CloseX, CloseY, CloseSize, CloseSize, Mustard, Ink, 4);
            paint.Text(left.ToString(System.Globalization.CultureInfo.InvariantCulture), CloseX, CloseY, CloseSize, CloseSize, 60, Ink, bold: true);
        }
    }

    private static void DrawToast(OverlayPainter paint, string message)
    {
        var width = Math.Min(1500, 120 + message.Length * 26f);
        var x = (AdSizes.PictureWidth - width) / 2;
        paint.Box(x, 100, width, 96, ToastPlate);
        paint.Text(message, x, 100, width, 96, 44, WarmWhite);
    }

    private static (float x, float y) Place(StandInAdView view)
    {
        var anchor = view.Anchor;
        var x = anchor switch
        {
            ScreenAnchor.TopLeft or ScreenAnchor.CenterLeft or ScreenAnchor.BottomLeft => 0,
            ScreenAnchor.TopRight or ScreenAnchor.CenterRight or ScreenAnchor.BottomRight => AdSizes.PictureWidth - view.Width,
            _ => (AdSizes.PictureWidth - view.Width) / 2,
        };
        var y = anchor switch
        {
            ScreenAnchor.TopLeft or ScreenAnchor.TopCenter or ScreenAnchor.TopRight => AdSizes.PictureHeight - view.Height,
            ScreenAnchor.BottomLeft or ScreenAnchor.BottomCenter or ScreenAnchor.BottomRight => 0,
            _ => (AdSizes.PictureHeight - view.Height) / 2,
        };
        return (x, y);
    }

    private static bool Inside(Vector2 p, float x, float y, float w, float h) => p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
}
