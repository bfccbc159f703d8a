using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out at the 1920x1080 reference size. An overlay canvas lives in screen pixels
/// and draws above the world; a camera canvas is placed in the world in front of its camera (so UI objects
/// and sprites share world space, and their colliders meet) and sorts with the sprites by its sorting layer
/// and order; a world canvas keeps the transform it is given.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public Camera? worldCamera { get; set; }
    public int sortingOrder { get; set; }
    public string sortingLayerName { get; set; } = "Default";
    /// <summary>For a nested canvas: draw separately with its own sorting instead of inside its parent.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; 1 at the reference resolution the game picture always has.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Scripts read it from the canvas they are on.")]
    public float scaleFactor => 1f;

    public RectTransform rectTransform => (RectTransform)transform;

    internal long Sequence { get; private set; }

    internal override void OnAttached()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        Sequence = GameRuntime.Current.Rendering.Add(this);
        Place();
    }

    // Laid out as soon as it is shown, so scripts below it read their real world positions in Awake.
    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Place();
    }

    /// <summary>The camera that sees this canvas (none for an overlay canvas).</summary>
    public Camera? ViewCamera => renderMode == RenderMode.ScreenSpaceOverlay ? null : worldCamera ?? Camera.main;

    /// <summary>Keeps a screen-space canvas over the whole picture (called before drawing and hit tests).</summary>
    internal void Place()
    {
        if (transform.parent is not null && !IsTopLevel) return;
        var rt = rectTransform;
        switch (renderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
                SetIfChanged(rt, new Vector3(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f, 0), 1f);
                break;
            case RenderMode.ScreenSpaceCamera when ViewCamera is { } cam:
                var p = cam.transform.position;
                SetIfChanged(rt, new Vector3(p.X, p.Y, 0), 1f / cam.PixelsPerUnit);
                break;
        }
    }

    private static void SetIfChanged(RectTransform rt, Vector3 pos, float scale)
    {
        if (rt.sizeDelta != new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight))
            rt.sizeDelta = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        if (rt.localPosition != pos) rt.localPosition = pos;
        var s = new Vector3(scale, scale, 1);
        if (rt.localScale != s) rt.localScale = s;
    }

    /// <summary>True when this canvas draws on its own (a root canvas, or a nested one with its own sorting).</summary>
    internal bool IsTopLevel => transform.parent is null || overrideSorting;

    /// <summary>Maps this canvas's world space to screen pixels.</summary>
    internal Matrix3x2 WorldToScreen => renderMode == RenderMode.ScreenSpaceOverlay
        ? Matrix3x2.Identity
        : (ViewCamera?.WorldToScreenMatrix ?? Matrix3x2.Identity);
}
