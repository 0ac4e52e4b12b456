using Engine.Diagnostics;
using Engine.Images;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// GPU copies of CPU images, made the first time an image is drawn and again after its <see cref="RgbaImage.Version"/>
/// changes. Uploads are premultiplied (<see cref="TextureUpload"/>) and mipmapped with trilinear filtering for smooth
/// downscaling. Images not drawn for a while are released.
/// Once uploaded, an image that can read its pixels back (from the content cache's files) lets its CPU copy go.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const long ReleaseAfterFrames = 600;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
        public bool Valid;
    }

    private readonly Dictionary<RgbaImage, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RgbaImage, TextureUpload> _prepared = new(ReferenceEqualityComparer.Instance);
    private readonly List<RgbaImage> _toPrepare = new();

    private long _frame;
    private bool _warned;

    public int Count => _entries.Count;

    /// <summary>Textures made or replaced so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// Trilinear filtering reads twice the texels of bilinear; on a renderer that samples on the CPU the
    /// nearest level alone keeps the frame rate, at a slight step when a picture scales through a level.
    /// </summary>
    public bool BlendMipLevels { get; init; } = true;

    /// <summary>The texture for an image, or the white texture when it cannot be made.</summary>
    public uint Get(RgbaImage image, out int width, out int height)
    {
        width = image.Width;
        height = image.Height;
        if (!_entries.TryGetValue(image, out var entry))
        {
            entry = new Entry { Version = image.Version };
            Upload(image, entry, first: true);
            _entries[image] = entry;
        }
        else if (entry.Version != image.Version)
        {
            entry.Version = image.Version;
            Upload(image, entry, first: !entry.Valid);
        }
        entry.LastUsed = _frame;
        return entry.Valid ? entry.Texture.Id : Painter.WhiteTexture;
    }

    /// <summary>
    /// Makes the uploads of the images a frame is about to draw for the first time, all at once on every core: a
    /// dialog that opens with several new pictures then waits for the longest of them, not for their sum.
    /// </summary>
    public bool Has(RgbaImage image) => _entries.ContainsKey(image);

    public void PrepareFirstUploads(List<RgbaImage> images)
    {
        _toPrepare.Clear();
        foreach (var image in images)
            if (!_entries.ContainsKey(image) && !_toPrepare.Contains(image, ReferenceEqualityComparer.Instance))
                _toPrepare.Add(image);
        if (_toPrepare.Count < 2) return;
        var made = new TextureUpload[_toPrepare.Count];
        Parallel.For(0, _toPrepare.Count, i => made[i] = Prepare(_toPrepare[i]));
        for (int i = 0; i < made.Length; i++) _prepared[_toPrepare[i]] = made[i];
    }

    // The smaller levels are made here rather than by the GPU: a software GL makes them with a blit that
    // compiles a shader and drains its queue, a tenth of a second on the first frame.
    private static TextureUpload Prepare(RgbaImage image) => TextureUpload.Of(image, IsMipmapped(image));

    /// <summary>Called once a frame; releases textures whose images have not been drawn for about ten seconds.</summary>
    public void EndFrame()
    {
        // An upload made ahead for a picture the frame did not draw after all is not kept.
        foreach (var upload in _prepared.Values) upload.Dispose();
        _prepared.Clear();
        _frame++;
        if (_frame % 120 == 0) Release(entry => _frame - entry.LastUsed > ReleaseAfterFrames);
    }

    /// <summary>Releases the textures of every image the frame being drawn has not drawn (yet).</summary>
    public void ReleaseNotDrawnThisFrame() => Release(entry => entry.LastUsed != _frame);

    private void Release(Func<Entry, bool> unwanted)
    {
        List<RgbaImage>? stale = null;
        foreach (var (image, entry) in _entries)
            if (unwanted(entry)) (stale ??= new()).Add(image);
        if (stale == null) return;
        foreach (var image in stale)
        {
            var entry = _entries[image];
            if (entry.Valid) Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(image);
        }
    }

    private void Upload(RgbaImage image, Entry entry, bool first)
    {
        Uploads++;
        if (!first)
        {
            Update(image, entry, IsMipmapped(image));
            return;
        }
        if (_prepared.Remove(image, out var prepared) && prepared.Version != image.Version)
        {
            prepared.Dispose();
            prepared = null;
        }
        using (var upload = prepared ?? Prepare(image))
        {
            var cpu = new Image
            {
                Data = upload.Data,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = upload.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Texture = Raylib.LoadTextureFromImage(cpu);
        }
        entry.Valid = entry.Texture.Id != 0;
        if (!entry.Valid)
        {
            if (!_warned) Log.Warning($"An image of {image.Width}×{image.Height} could not be uploaded to the GPU; it draws as a plain rectangle.");
            _warned = true;
            return;
        }
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
        SetFilter(entry);
        // The GPU copy is what is drawn from now on; a picture that can be read back lets its CPU copy go.
        image.ReleasePixels();
    }

    /// <summary>A picture that changed after upload: its top level is replaced and the GPU remakes the rest.</summary>
    private void Update(RgbaImage image, Entry entry, bool mipmapped)
    {
        using (var upload = TextureUpload.Of(image, withSmallerLevels: false)) Raylib.UpdateTexture(entry.Texture, upload.Data);
        if (mipmapped) Raylib.GenTextureMipmaps(ref entry.Texture);
        SetFilter(entry);
    }

    /// <summary>Mipmapped pictures blend between their two nearest levels, or read the nearest one alone when that is too dear.</summary>
    private void SetFilter(Entry entry) =>
        Raylib.SetTextureFilter(entry.Texture, entry.Texture.Mipmaps > 1 && BlendMipLevels ? TextureFilter.Trilinear : TextureFilter.Bilinear);

    private const int FullScreenSize = 1024;

    // Full-screen pictures are always shown near their own size; smaller ones shrink on small windows
    // and need mipmaps to stay smooth.
    private static bool IsMipmapped(RgbaImage image) => image.Width < FullScreenSize && image.Height < FullScreenSize;

    public void Dispose()
    {
        foreach (var upload in _prepared.Values) upload.Dispose();
        _prepared.Clear();
        foreach (var entry in _entries.Values)
            if (entry.Valid) Raylib.UnloadTexture(entry.Texture);
        _entries.Clear();
    }
}
