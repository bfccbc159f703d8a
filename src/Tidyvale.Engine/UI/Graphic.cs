using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.UI;

/// <summary>A UI element that draws inside its rectangle and can take pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// <summary>The button-state tint of a selectable, multiplied into the colour when drawn.</summary>
    internal Color StateTint { get; set; } = Color.white;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{name}: a UI graphic needs a UI object (RectTransform)");

    /// <summary>The canvas this graphic draws on (nearest up the tree).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    internal override void OnAttached()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    /// <summary>Emits the graphic, with the alpha of the canvas groups above it.</summary>
    internal abstract void EmitUI(in RenderContext context, float groupAlpha);

    protected Matrix3x2 RectToScreen(in RenderContext context, Rect r) =>
        Matrix3x2.CreateScale(r.width, r.height) * Matrix3x2.CreateTranslation(r.x, r.y) * transform.localToWorldMatrix * context.WorldToScreen;

    protected Color DrawColor(float groupAlpha)
    {
        var c = color * StateTint;
        return c.WithAlpha(c.a * groupAlpha);
    }
}
