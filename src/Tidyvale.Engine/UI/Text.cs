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
        item.FontSize = fontSize;
        item.Alignment = alignment;
        item.Bold = fontStyle == FontStyle.Bold;
        item.Color = c;
        item.Transform = RectToScreen(context, rectTransform.rect);
    }
}
