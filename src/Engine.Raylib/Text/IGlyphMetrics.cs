namespace Engine.Raylib;

/// <summary>
/// Sizes of glyphs at a font size, in the units the layout works in (reference pixels when drawing the UI).
/// Drawing and measuring share one implementation so that what is measured is what is drawn.
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after drawing <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint, bool bold, float size);

    /// <summary>From one baseline to the next at a line spacing of 1.</summary>
    float LineHeight(bool bold, float size);

    /// <summary>From the top of a line to its baseline.</summary>
    float Ascent(bool bold, float size);
}
