using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// The bundled font in its two weights, rasterised lazily at each pixel size the screen needs and cached
/// (least recently used faces are dropped past a limit). The glyph set starts with Latin-1 and common
/// punctuation and grows on demand when a label shows a character not seen before.
/// A missing or unreadable font file is logged once and text falls back to the built-in font.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Larger text is drawn from this size scaled up; an atlas past it costs more than it shows.</summary>
    public const int MaxPixelHeight = 256;

    public const int MinPixelHeight = 6;
    private const int MaxFaces = 40;

    private sealed record Weight(string Name, byte[]? Data, TtfMetrics Metrics);

    private readonly Weight _regular;
    private readonly Weight _bold;
    private readonly Dictionary<(bool Bold, int Pixels), FontFace> _faces = new();
    private readonly Dictionary<float, FontMetricsView> _views = new();
    private readonly HashSet<int> _codepoints = new(Codepoints.Initial());
    private int[] _codepointArray;
    private long _useClock;

    /// <param name="regularPath">The file found for ordinary text, or null when none was found.</param>
    /// <param name="boldPath">The file found for bold text, or null.</param>
    /// <param name="regularName">What was looked for, to name it when it was not found.</param>
    /// <param name="boldName">Likewise for bold.</param>
    public FontLibrary(string? regularPath, string? boldPath, string regularName = "for regular text", string boldName = "for bold text")
    {
        _regular = Read(regularPath, regularName, "regular");
        var bold = Read(boldPath, boldName, "bold");
        // A lone weight serves for both rather than mixing the file with the built-in font.
        if (bold.Data == null && _regular.Data != null) bold = _regular;
        if (_regular.Data == null && bold.Data != null) _regular = bold;
        _bold = bold;
        _codepointArray = _codepoints.Order().ToArray();
    }

    /// <summary>Set by the host once the window (and with it the built-in font) exists.</summary>
    public bool WindowOpen { get; set; }

    /// <summary>Changes whenever laid-out text may measure differently (new glyphs were added).</summary>
    public int Version { get; private set; }

    public bool HasFontFile => _regular.Data != null;

    /// <summary>Makes sure every character of <paramref name="text"/> is in the glyph set.</summary>
    public void Require(string text)
    {
        bool added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 32 || _codepoints.Contains(rune.Value)) continue;
            _codepoints.Add(rune.Value);
            added = true;
        }
        if (!added) return;
        _codepointArray = _codepoints.Order().ToArray();
        Version++;
    }

    public IGlyphMetrics MetricsAt(float pixelScale)
    {
        if (!_views.TryGetValue(pixelScale, out var view))
        {
            if (_views.Count > 64) _views.Clear();
            view = new FontMetricsView(this, pixelScale);
            _views[pixelScale] = view;
        }
        return view;
    }

    /// <summary>
    /// The face for a label size seen at <paramref name="pixelScale"/> window pixels per reference pixel, and the
    /// factor to draw it with (1 unless the size was clamped). Null when there is neither a font file nor a window.
    /// </summary>
    public FontFace? Face(bool bold, float size, float pixelScale, out float ratio)
    {
        var weight = bold ? _bold : _regular;
        var metrics = weight.Data != null ? weight.Metrics : TtfMetrics.Plain;
        float wanted = size * pixelScale * metrics.BoxPerEm;
        int pixels = Bucket(wanted);
        ratio = wanted / pixels;
        if (weight.Data == null && !WindowOpen) return null;

        var key = (weight.Data != null && bold && !ReferenceEquals(_bold, _regular), pixels);
        if (_faces.TryGetValue(key, out var face) && face.CodepointVersion != Version)
        {
            face.Dispose();
            _faces.Remove(key);
            face = null;
        }
        if (face == null)
        {
            face = weight.Data != null ? FontFace.Load(weight.Data, weight.Metrics, pixels, _codepointArray, Version) : null;
            if (face == null && WindowOpen) face = FontFace.FromBuiltIn(pixels, Version);
            if (face == null) return null;
            if (_faces.Count >= MaxFaces) EvictOldest();
            _faces[key] = face;
        }
        face.LastUsed = ++_useClock;
        return face;
    }

    /// <summary>
    /// The face size for a wanted pixel size: the next of a series about 12% apart, so a screen full of
    /// labels of slightly different sizes loads a handful of faces rather than one per label (each face is a
    /// glyph atlas that costs milliseconds to make). Drawing a face a little smaller stays crisp.
    /// </summary>
    internal static int Bucket(float wanted)
    {
        int rounded = (int)MathF.Round(wanted);
        if (rounded <= MinPixelHeight) return MinPixelHeight;
        if (rounded >= MaxPixelHeight) return MaxPixelHeight;
        if (rounded <= 16) return rounded;
        float size = 16;
        while (size < rounded) size = MathF.Ceiling(size * 1.12f);
        return Math.Min((int)size, MaxPixelHeight);
    }

    private void EvictOldest()
    {
        var oldest = _faces.MinBy(f => f.Value.LastUsed);
        oldest.Value.Dispose();
        _faces.Remove(oldest.Key);
    }

    private static Weight Read(string? path, string name, string role)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Warning($"Font file {name} was not found (looked in assets/fonts beside the program and above it); {role} text uses the built-in font.");
            return new Weight(role, null, TtfMetrics.Plain);
        }
        try
        {
            var data = File.ReadAllBytes(path);
            var metrics = TtfMetrics.Read(data);
            if (metrics == null)
            {
                Log.Warning($"Font file {path} is not a font this game can read; {role} text uses the built-in font.");
                return new Weight(role, null, TtfMetrics.Plain);
            }
            return new Weight(role, data, metrics.Value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font file {path} could not be read ({e.Message}); {role} text uses the built-in font.");
            return new Weight(role, null, TtfMetrics.Plain);
        }
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values) face.Dispose();
        _faces.Clear();
    }
}
