namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// One weight of the font rasterised at one pixel size: glyph metrics on the CPU (enough to measure text
/// without a window) and an atlas uploaded to the GPU the first time a glyph is drawn. The atlas is kept as its
/// coverage alone (<see cref="CoverageTexture"/>), which reads as premultiplied white like every texture the host draws.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    internal readonly record struct Glyph(float Advance, float OffsetX, float OffsetY, Rectangle Source);

    private readonly Dictionary<int, int> _index;
    private readonly Glyph[] _glyphs;
    private readonly int _fallback;
    private readonly bool _pixelFont;
    private Texture2D _texture;
    private bool _textureLoaded;
    private readonly GlyphCoverage _coverage;
    private readonly Dictionary<int, OutlineAtlas> _outlines = new();
    private const int MaxOutlines = 6;
    private long _outlineClock;

    private FontFace(Glyph[] glyphs, Dictionary<int, int> index, GlyphCoverage atlas, int pixelHeight, float scale, int padding,
        float ascent, float lineHeight, int codepointVersion, bool pixelFont)
    {
        _glyphs = glyphs;
        _index = index;
        _coverage = atlas;
        AtlasWidth = atlas.Width;
        AtlasHeight = atlas.Height;
        PixelHeight = pixelHeight;
        Scale = scale;
        Padding = padding;
        AscentPixels = ascent;
        LineHeightPixels = lineHeight;
        CodepointVersion = codepointVersion;
        _pixelFont = pixelFont;
        _fallback = index.TryGetValue('?', out int q) ? q : 0;
    }

    /// <summary>The ascender-to-descender box height the face was made for, in pixels.</summary>
    public int PixelHeight { get; }

    /// <summary>Atlas pixels to face pixels: 1 for a rasterised font, more for the small built-in one.</summary>
    public float Scale { get; }

    public int Padding { get; }
    public float AscentPixels { get; }
    public float LineHeightPixels { get; }
    public int CodepointVersion { get; }
    public long LastUsed { get; set; }

    /// <summary>The atlas's pixels as they are uploaded.</summary>
    internal GlyphCoverage Coverage => _coverage;

    public int AtlasWidth { get; }
    public int AtlasHeight { get; }

    public ref readonly Glyph GlyphFor(int codepoint) =>
        ref _glyphs[_index.TryGetValue(codepoint, out int i) ? i : _fallback];

    public float Advance(int codepoint) => GlyphFor(codepoint).Advance;

    /// <summary>Whether the face was made with the character (<see cref="FontLibrary.AnyGlyph"/>: yes).</summary>
    public bool Has(int codepoint) => codepoint == FontLibrary.AnyGlyph || _index.ContainsKey(codepoint);

    /// <summary>
    /// The glyphs grown by an outline of <paramref name="radius"/> atlas pixels (in quarter-pixel steps), made
    /// as they are first drawn; a face keeps the few widths it was last drawn with.
    /// </summary>
    public OutlineAtlas Outline(float radius)
    {
        int key = (int)MathF.Round(Math.Clamp(radius, 0.25f, 64f) * 4f);
        if (!_outlines.TryGetValue(key, out var atlas))
        {
            if (_outlines.Count >= MaxOutlines)
            {
                var oldest = _outlines.MinBy(o => o.Value.LastUsed);
                oldest.Value.Dispose();
                _outlines.Remove(oldest.Key);
            }
            _outlines[key] = atlas = new OutlineAtlas(_coverage, key / 4f);
        }
        atlas.LastUsed = ++_outlineClock;
        return atlas;
    }

    /// <summary>The atlas texture; needs the window's GL context, so it is made on first use.</summary>
    public Texture2D Texture
    {
        get
        {
            if (!_textureLoaded)
            {
                _texture = CoverageTexture.Load(_coverage, _pixelFont ? TextureFilter.Point : TextureFilter.Bilinear);
                _textureLoaded = true;
            }
            return _texture;
        }
    }

    public static FontFace? Load(byte[] ttf, TtfMetrics metrics, int pixelHeight, int[] codepoints, int codepointVersion)
    {
        const int padding = 4;
        GlyphInfo* infos;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            infos = Raylib.LoadFontData(data, ttf.Length, pixelHeight, cps, codepoints.Length, FontType.Default);
        if (infos == null) return null;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, pixelHeight, padding, 1);
        var glyphs = new Glyph[codepoints.Length];
        var index = new Dictionary<int, int>(codepoints.Length);
        float spaceAdvance = pixelHeight * 0.25f;
        for (int i = 0; i < codepoints.Length; i++)
            if (infos[i].Value == ' ' && infos[i].AdvanceX > 0) spaceAdvance = infos[i].AdvanceX;
        for (int i = 0; i < codepoints.Length; i++)
        {
            var info = infos[i];
            float advance = info.AdvanceX;
            var rec = recs != null ? recs[i] : default;
            // The rasteriser leaves the advance of blank glyphs (no-break space and friends) at zero.
            if (advance == 0 && char.IsWhiteSpace((char)Math.Min(info.Value, 0xFFFF))) advance = spaceAdvance;
            // Left out of the index, a glyph the font does not have draws as '?', which reads better than nothing.
            else if (advance == 0 && rec.Width == 0) continue;
            glyphs[i] = new Glyph(advance, info.OffsetX, info.OffsetY, rec);
            index[info.Value] = i;
        }
        int rows = recs != null ? UsedRows(recs, codepoints.Length, padding, atlas.Height) : atlas.Height;
        Raylib.UnloadFontData(infos, codepoints.Length);
        if (recs != null) Raylib.MemFree(recs);
        if (atlas.Data == null) return null;
        var coverage = GlyphCoverage.FromImage(atlas, rows);
        Raylib.UnloadImage(atlas);
        float ascent = pixelHeight * metrics.AscentPerBox;
        float lineHeight = pixelHeight * metrics.LinePerBox;
        return new FontFace(glyphs, index, coverage, pixelHeight, 1f, padding, ascent, lineHeight, codepointVersion, pixelFont: false);
    }

    /// <summary>
    /// The rows of the atlas the packer filled, to the next power of two: the window library sizes a large face's
    /// atlas for twice the glyphs it holds, and the empty half cost as much memory as the glyphs. A power of two
    /// keeps every glyph's texture coordinates exactly what they were in the full atlas.
    /// </summary>
    private static int UsedRows(Rectangle* recs, int count, int padding, int height)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        int rows = (int)MathF.Ceiling(bottom) + padding;
        int fitted = 1;
        while (fitted < rows) fitted *= 2;
        return Math.Min(fitted, height);
    }

    /// <summary>The small font built into the window library, scaled up; only when no font file could be read.</summary>
    public static FontFace FromBuiltIn(int pixelHeight, int codepointVersion)
    {
        var font = Raylib.GetFontDefault();
        float scale = pixelHeight / (float)Math.Max(1, font.BaseSize);
        float spacing = pixelHeight / 10f;
        var glyphs = new Glyph[font.GlyphCount];
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            float advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) * scale + spacing;
            glyphs[i] = new Glyph(advance, info.OffsetX, info.OffsetY, rec);
            index[info.Value] = i;
        }
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var coverage = GlyphCoverage.FromImage(image);
        Raylib.UnloadImage(image);
        return new FontFace(glyphs, index, coverage, pixelHeight, scale, font.GlyphPadding, pixelHeight * 0.8f, pixelHeight * 1.2f,
            codepointVersion, pixelFont: true);
    }

    public void Dispose()
    {
        foreach (var outline in _outlines.Values) outline.Dispose();
        _outlines.Clear();
        if (_textureLoaded)
        {
            Raylib.UnloadTexture(_texture);
            _textureLoaded = false;
        }
    }
}
