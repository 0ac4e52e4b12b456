using System.Buffers;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// One face's glyphs grown by an outline's width, each made on the CPU the first time it is drawn and
/// packed into a texture of its own, one byte a pixel as the face's own atlas is. An outlined label then costs one extra quad a glyph instead of a ring of
/// 8 or 16 copies: software renderers pay for every copy, and a screen of outlined labels cost more than
/// the whole 3D arena. The outline is the glyph grown by a disc of that radius, smoothed over one pixel, from a
/// distance transform, so a wide outline on a large glyph costs no more per pixel than a thin one.
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    private const int AtlasWidth = 512;
    private const int Gap = 1;

    private readonly GlyphCoverage _source;
    private readonly Dictionary<int, Rectangle> _placed = new();
    private byte[] _pixels;
    private int _height;
    private int _shelfX, _shelfY, _shelfHeight;
    private Texture2D _texture;
    private bool _textureLoaded;
    private bool _dirty;

    /// <param name="source">The face's glyph coverage (atlas pixels).</param>
    /// <param name="radius">The outline's width in atlas pixels.</param>
    public OutlineAtlas(GlyphCoverage source, float radius)
    {
        _source = source;
        Radius = radius;
        Padding = (int)MathF.Ceiling(radius) + 2;
        _height = 128;
        _pixels = new byte[AtlasWidth * _height];
    }

    public float Radius { get; }

    /// <summary>When its face last drew with it, so the face can drop the width it has not used longest.</summary>
    public long LastUsed { get; set; }

    /// <summary>Pixels round each glyph's source rectangle in this atlas, where the outline spreads.</summary>
    public int Padding { get; }

    public int Width => AtlasWidth;
    public int Height => _height;

    /// <summary>Where the glyph with this source rectangle (in the face's atlas) sits in this one, same size.</summary>
    public Rectangle Place(int codepoint, Rectangle source)
    {
        if (_placed.TryGetValue(codepoint, out var rect)) return rect;
        int w = (int)source.Width + 2 * Padding, h = (int)source.Height + 2 * Padding;
        if (w > AtlasWidth) return default;
        if (_shelfX + w > AtlasWidth)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        while (_shelfY + h > _height) Grow();
        Dilate(source, _shelfX, _shelfY, w, h);
        rect = new Rectangle(_shelfX + Padding, _shelfY + Padding, source.Width, source.Height);
        _placed[codepoint] = rect;
        _shelfX += w + Gap;
        _shelfHeight = Math.Max(_shelfHeight, h);
        _dirty = true;
        return rect;
    }

    /// <summary>The texture with every glyph placed so far; needs the window's GL context.</summary>
    public Texture2D Texture
    {
        get
        {
            if (!_dirty) return _texture;
            if (_textureLoaded && (_texture.Width != AtlasWidth || _texture.Height != _height))
            {
                // Quads already batched name the old texture: draw them before it goes.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(_texture);
                _textureLoaded = false;
            }
            if (!_textureLoaded)
            {
                _texture = CoverageTexture.Load(new GlyphCoverage(_pixels, AtlasWidth, _height), TextureFilter.Bilinear);
                _textureLoaded = _texture.Id != 0;
            }
            else
            {
                // A texture that had to be made with four channels is updated with four.
                var update = _texture.Format == PixelFormat.UncompressedGrayscale ? _pixels : CoverageTexture.FourChannels(_pixels);
                fixed (byte* data = update) Raylib.UpdateTexture(_texture, data);
            }
            _dirty = false;
            return _texture;
        }
    }

    /// <summary>The alpha at an atlas pixel, for checking what was grown.</summary>
    internal byte AlphaAt(int x, int y) =>
        (uint)x < AtlasWidth && (uint)y < (uint)_height ? _pixels[y * AtlasWidth + x] : (byte)0;

    private void Grow()
    {
        var grown = new byte[_pixels.Length * 2];
        _pixels.CopyTo(grown, 0);
        _pixels = grown;
        _height *= 2;
    }

    /// <summary>
    /// Fills a cell with the outline of the glyph's coverage (drawn as premultiplied white, like the face's atlas): full within the radius of the glyph's
    /// half-covered pixels, fading over the pixel beyond, and never less than the glyph's own coverage.
    /// </summary>
    private void Dilate(Rectangle source, int cellX, int cellY, int w, int h)
    {
        int originX = (int)source.X - Padding, originY = (int)source.Y - Padding;
        // A big glyph's field is a large-object allocation; new labels on screen would each set off a full collection.
        var field = ArrayPool<double>.Shared.Rent(w * h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                field[y * w + x] = _source.At(source, originX + x, originY + y) >= 128 ? 0 : DistanceField.Far;
        DistanceField.SquaredInPlace(field, w, h);
        for (int y = 0; y < h; y++)
        {
            int row = (cellY + y) * AtlasWidth + cellX;
            for (int x = 0; x < w; x++)
            {
                // Seed centres sit half a pixel inside the glyph's edge, so the grown edge is Radius + 0.5 out.
                float grown = Math.Clamp(Radius + 1f - (float)Math.Sqrt(field[y * w + x]), 0f, 1f);
                byte value = Math.Max((byte)MathF.Round(grown * 255f), _source.At(source, originX + x, originY + y));
                _pixels[row + x] = value;
            }
        }
        ArrayPool<double>.Shared.Return(field);
    }

    public void Dispose()
    {
        if (!_textureLoaded) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(_texture);
        _textureLoaded = false;
    }
}
