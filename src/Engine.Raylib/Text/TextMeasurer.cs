using System.Numerics;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// Lays out and measures text with the bundled font, exactly as the window draws it. Sizes are in reference
/// pixels; <c>pixelScale</c> is the number of window pixels per reference pixel the text will be seen at
/// (1 measures at the reference size). Works before the window opens: it needs only the font file.
/// </summary>
public sealed class TextMeasurer
{
    private readonly FontLibrary _fonts;

    internal TextMeasurer(FontLibrary fonts) => _fonts = fonts;

    /// <summary>The label laid out in its own rectangle.</summary>
    public TextLayoutResult Layout(Text text, float pixelScale = 1f) =>
        Layout(text.Content, TextStyle.Of(text), text.RectTransform.Size, pixelScale);

    public TextLayoutResult Layout(string content, TextStyle style, Vector2 box, float pixelScale = 1f)
    {
        var runs = RichText.Parse(content);
        _fonts.Require(runs, style, pixelScale);
        return TextLayout.Layout(runs, style, box, _fonts.MetricsAt(pixelScale));
    }

    /// <summary>Width and height of rich text set in one block, wrapped at <paramref name="maxWidth"/> if given.</summary>
    public Vector2 Measure(string content, float fontSize, bool bold = false, float maxWidth = float.PositiveInfinity, float lineSpacing = 1f)
    {
        var style = new TextStyle(fontSize, bold, TextAnchor.UpperLeft, float.IsFinite(maxWidth), lineSpacing);
        return Layout(content, style, new Vector2(maxWidth, float.PositiveInfinity)).Size;
    }
}
