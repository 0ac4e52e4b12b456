using Engine.UI;

namespace Engine.Raylib;

/// <summary>The settings of a label that shape its layout.</summary>
public readonly record struct TextStyle(
    float FontSize,
    bool Bold = false,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool WordWrap = true,
    float LineSpacing = 1f,
    bool ShrinkToFit = false)
{
    public static TextStyle Of(Text text) =>
        new(text.FontSize, text.Bold, text.Alignment, text.WordWrap, text.LineSpacing, text.ShrinkToFit);
}
