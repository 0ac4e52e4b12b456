using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// The bundled font in its two weights, rasterised lazily at each pixel size the screen needs and cached
/// (least recently used faces are dropped past a limit). The glyph set starts with Latin-1 and common
/// punctuation and grows on demand when a label shows a character not seen before. Large faces hold only the
/// characters large text has shown (and numbers): a face of every glyph at 256 px is an atlas of 8 MiB, kept
/// twice (here, for outlines, and by the GPU), for a "VS" that pops in through half a dozen sizes.
/// A missing or unreadable font file is logged once and text falls back to the built-in font.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Larger text is drawn from this size scaled up; an atlas past it costs more than it shows.</summary>
    public const int MaxPixelHeight = 256;

    public const int MinPixelHeight = 6;

    /// <summary>Faces of this size and up are made with <see cref="_largeGlyphs"/> rather than the whole set.</summary>
    public const int LargeFaceFrom = 96;

    /// <summary>Asks for a face without naming a character it must have.</summary>
    public const int AnyGlyph = -1;
    private const int MaxFaces = 40;

    private sealed record Weight(string Name, byte[]? Data, TtfMetrics Metrics);

    private readonly Weight _regular;
    private readonly Weight _bold;
    private readonly Dictionary<(bool Bold, int Pixels), FontFace> _faces = new();
    private readonly Dictionary<(float Scale, bool Wait), FontMetricsView> _views = new();
    private readonly Dictionary<(bool Bold, int Pixels), Task<FontFace?>> _building = new();
    private readonly GlyphSet _glyphs = new(Codepoints.Initial());
    private readonly GlyphSet _largeGlyphs = new(Codepoints.ForLargeFaces());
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
    }

    /// <summary>Set by the host once the window (and with it the built-in font) exists.</summary>
    public bool WindowOpen { get; set; }

    /// <summary>Changes whenever laid-out text may measure differently (new glyphs were added, a face was made).</summary>
    public int Version { get; private set; }

    public bool HasFontFile => _regular.Data != null;

    /// <summary>
    /// Makes sure every character of the runs is in the glyph set, and in the large faces' set when a run is
    /// seen at a large size (a shrunk label only gets smaller, so its style's size is the most it asks for).
    /// </summary>
    public void Require(IReadOnlyList<TextRun> runs, TextStyle style, float pixelScale)
    {
        bool added = false;
        foreach (var run in runs)
        {
            added |= _glyphs.Add(run.Text);
            var weight = run.Bold || style.Bold ? _bold : _regular;
            if (Pixels(weight, run.Size ?? style.FontSize, pixelScale, out _) >= LargeFaceFrom) added |= _largeGlyphs.Add(run.Text);
        }
        if (added) Version++;
    }

    /// <summary>Glyph sizes at a window scale; for drawing (<paramref name="wait"/> false) they never wait for a face to be made.</summary>
    public IGlyphMetrics MetricsAt(float pixelScale, bool wait = true)
    {
        if (!_views.TryGetValue((pixelScale, wait), out var view))
        {
            if (_views.Count > 64) _views.Clear();
            view = new FontMetricsView(this, pixelScale, wait);
            _views[(pixelScale, wait)] = view;
        }
        return view;
    }

    /// <summary>
    /// Set by the host while the window is open: faces are then made on workers, never in a frame (an atlas of a
    /// large size costs tens of milliseconds). Until a face is made, text is drawn with the nearest face there is.
    /// </summary>
    public bool BuildAhead { get; set; }

    /// <summary>
    /// The face for a label size seen at <paramref name="pixelScale"/> window pixels per reference pixel, and the
    /// factor to draw it with (1 unless the size was clamped or another size stands in). Null when there is
    /// neither a font file nor a window, or, building ahead without <paramref name="wait"/>, while no face of
    /// the weight is made yet.
    /// </summary>
    /// <param name="codepoint">A character the face is asked for; a face standing in for one being made then has it, where any does.</param>
    public FontFace? Face(bool bold, float size, float pixelScale, out float ratio, bool wait = true, int codepoint = AnyGlyph)
    {
        var weight = bold ? _bold : _regular;
        int pixels = Pixels(weight, size, pixelScale, out float wanted);
        ratio = wanted / pixels;
        if (weight.Data == null && !WindowOpen) return null;

        var key = (weight.Data != null && bold && !ReferenceEquals(_bold, _regular), pixels);
        var glyphs = GlyphsFor(pixels);
        _faces.TryGetValue(key, out var face);
        if (face != null && face.CodepointVersion == glyphs.Version) return Used(face);
        if (weight.Data != null && BuildAhead && !wait)
        {
            Build(key, weight, glyphs);
            // Until the face is made: the same size with the glyphs it had, else the nearest size made; a character
            // the old face lacks (a large face is made again for new text) is drawn from the nearest face that has it.
            var standIn = face != null && face.Has(codepoint)
                ? face
                : Nearest(key.Item1, pixels, codepoint) ?? face ?? Nearest(key.Item1, pixels, AnyGlyph);
            if (standIn == null) return null;
            ratio = wanted / standIn.PixelHeight;
            return Used(standIn);
        }
        FontFace? made = weight.Data != null ? FontFace.Load(weight.Data, weight.Metrics, pixels, glyphs.Codepoints, glyphs.Version) : null;
        if (made == null && WindowOpen) made = FontFace.FromBuiltIn(pixels, glyphs.Version);
        if (made == null) return null;
        Install(key, made);
        return Used(made);
    }

    /// <summary>
    /// Asks for the face of a label ahead of drawing it, so it is made on a worker by the time it shows; a large
    /// one is made with the label's characters.
    /// </summary>
    public void Prepare(string content, TextStyle style, float pixelScale)
    {
        if (Pixels(style.Bold ? _bold : _regular, style.FontSize, pixelScale, out _) >= LargeFaceFrom)
            Require(RichText.Parse(content), style, pixelScale);
        Face(style.Bold, style.FontSize, pixelScale, out _, wait: false);
    }

    private static int Pixels(Weight weight, float size, float pixelScale, out float wanted)
    {
        var metrics = weight.Data != null ? weight.Metrics : TtfMetrics.Plain;
        wanted = size * pixelScale * metrics.BoxPerEm;
        return Bucket(wanted);
    }

    private GlyphSet GlyphsFor(int pixels) => pixels >= LargeFaceFrom ? _largeGlyphs : _glyphs;

    /// <summary>
    /// Takes in the faces the workers have finished. Called between frames only, so a label is never laid out
    /// with one face and drawn with another; a face taken in bumps <see cref="Version"/>, and labels laid out
    /// with a stand-in are laid out again.
    /// </summary>
    public void AdoptBuiltFaces()
    {
        if (_building.Count == 0) return;
        foreach (var (key, task) in _building.Where(b => b.Value.IsCompleted).ToList())
        {
            _building.Remove(key);
            FontFace? face = null;
            try { face = task.Result; }
            catch (AggregateException e) { Log.Warning($"A glyph atlas of {key.Pixels} px could not be made ({e.InnerException?.Message})."); }
            if (face == null) continue;
            // Made for a glyph set that has grown since: the next request makes it again.
            if (face.CodepointVersion != GlyphsFor(key.Pixels).Version)
            {
                face.Dispose();
                continue;
            }
            Install(key, face);
            Version++;
        }
    }

    /// <summary>Waits for the faces being made: the first frame, so it shows its text, and tests, to take them in at a known point.</summary>
    internal void WaitForBuilds() => Task.WaitAll(_building.Values.ToArray());

    private void Build((bool Bold, int Pixels) key, Weight weight, GlyphSet glyphs)
    {
        if (_building.ContainsKey(key)) return;
        var codepoints = glyphs.Codepoints;
        int glyphSet = glyphs.Version;
        var data = weight.Data!;
        var metrics = weight.Metrics;
        _building[key] = Task.Run(() => FontFace.Load(data, metrics, key.Pixels, codepoints, glyphSet));
    }

    private FontFace? Nearest(bool bold, int pixels, int codepoint)
    {
        FontFace? best = null;
        float bestDistance = float.MaxValue;
        foreach (var (key, face) in _faces)
        {
            if (key.Bold != bold || !face.Has(codepoint)) continue;
            float distance = MathF.Abs(MathF.Log(face.PixelHeight / (float)pixels));
            if (distance < bestDistance)
            {
                best = face;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void Install((bool Bold, int Pixels) key, FontFace face)
    {
        if (_faces.Remove(key, out var old)) old.Dispose();
        else if (_faces.Count >= MaxFaces) EvictOldest();
        _faces[key] = face;
    }

    private FontFace Used(FontFace face)
    {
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
        // A face a worker is still making has no texture yet; its image goes with it.
        foreach (var task in _building.Values) task.ContinueWith(t => { if (t.IsCompletedSuccessfully) t.Result?.Dispose(); });
        _building.Clear();
        foreach (var face in _faces.Values) face.Dispose();
        _faces.Clear();
    }
}
