namespace Engine.Raylib;

/// <summary>
/// Glyph sizes in reference pixels as they come out when drawn at a given window scale: the advances are the
/// rasterised face's whole-pixel advances divided back, so layout lands glyphs on the pixel grid.
/// </summary>
internal sealed class FontMetricsView : IGlyphMetrics
{
    private readonly FontLibrary _fonts;
    private readonly float _pixelScale;
    private readonly bool _wait;

    public FontMetricsView(FontLibrary fonts, float pixelScale, bool wait)
    {
        _fonts = fonts;
        _pixelScale = pixelScale;
        _wait = wait;
    }

    public float Advance(int codepoint, bool bold, float size)
    {
        var face = _fonts.Face(bold, size, _pixelScale, out float ratio, _wait, codepoint);
        return face == null ? ApproximateAdvance(codepoint, size) : face.Advance(codepoint) * ratio / _pixelScale;
    }

    public float LineHeight(bool bold, float size)
    {
        var face = _fonts.Face(bold, size, _pixelScale, out float ratio, _wait);
        return face == null ? size * 1.2f : face.LineHeightPixels * ratio / _pixelScale;
    }

    public float Ascent(bool bold, float size)
    {
        var face = _fonts.Face(bold, size, _pixelScale, out float ratio, _wait);
        return face == null ? size * 0.95f : face.AscentPixels * ratio / _pixelScale;
    }

    // Only when there is neither a font file nor a window: rough sizes keep layout sensible.
    private static float ApproximateAdvance(int codepoint, float size) => codepoint == ' ' ? size * 0.26f : size * 0.55f;
}
