using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.UI;

public enum FontStyle { Normal, Bold }

/// <summary>A line or paragraph of text laid out in its rectangle; the host wraps it to the width.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";
    public int fontSize { get; set; } = 36;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public FontStyle fontStyle { get; set; }

    public Text() => raycastTarget = false;

    internal override void EmitUI(in RenderContext context, float groupAlpha)
    {
        if (string.IsNullOrEmpty(text)) return;
        var c = DrawColor(groupAlpha);
        if (c.a <= 0f) return;
        ref var item = ref context.List.Add();
        item.Kind = DrawKind.Text;
        item.Text = text;
        // Font size is in canvas units; scale it with the object (punches, zooms) into picture pixels.
        var m = transform.localToWorldMatrix * context.WorldToScreen;
        item.FontSize = fontSize * MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        item.Alignment = alignment;
        item.Bold = fontStyle == FontStyle.Bold;
        item.Color = c;
        item.Transform = RectToScreen(context, rectTransform.rect);
    }
}
