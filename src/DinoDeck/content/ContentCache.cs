using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Content;

/// <summary>
/// Keeps the pictures and sounds our code makes in files, so a start after the first reads them instead of
/// painting and synthesising them again. They are the same on every run of one build, so the files sit in a
/// folder named after the build of the code that makes them; another build uses another folder and the old
/// ones are removed. A file that is missing, cut short, damaged or not ours is ignored and made again; every
/// write goes to a temporary file renamed into place, so a reader never sees half a file. Without a folder
/// (<see cref="None"/>, what tests use) everything is simply made.
/// </summary>
public sealed class ContentCache
{
    private const uint Magic = 0x43444444; // "DDDC" little-endian
    private const int HeaderChecksumAt = 32;
    private const int HeaderBytes = 40;
    private const byte PictureKind = 1;
    private const byte SamplesKind = 2;

    private readonly string? _folder;

    private ContentCache(string? folder) => _folder = folder;

    /// <summary>Makes everything, keeps nothing.</summary>
    public static ContentCache None { get; } = new(null);

    /// <summary>The cache the game's content goes through; the desktop program sets it at start.</summary>
    public static ContentCache Shared { get; set; } = None;

    /// <summary>The folder this build's files go in, under <paramref name="root"/>.</summary>
    public static ContentCache InFolder(string root)
    {
        string folder = Path.Combine(root, BuildKey());
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Content cache: {root} cannot be used ({e.Message}); pictures and sounds are made on every start.");
            return None;
        }
        // Only after a new build: a few folder reads otherwise.
        RemoveOtherBuilds(root, folder);
        return new ContentCache(folder);
    }

    public string? Folder => _folder;

    /// <summary>
    /// The picture kept under <paramref name="key"/>, else made (and kept). A kept file's header alone is read
    /// here; its pixels are read, and their checksum checked, the first time they are asked for, so the
    /// warm-ups make sure every file is there without reading every picture. A file found damaged then is made
    /// again and replaced, never shown.
    /// </summary>
    public RgbaImage Picture(string key, Func<RgbaImage> make)
    {
        if (_folder == null) return make();
        string path = PathOf(key, "px");
        if (TryReadPictureSize(path) is var (width, height))
            return RgbaImage.ReadLater(width, height, new KeptPicture(path, width, height, make));
        var image = make();
        Write(path, PictureKind, image.Width, image.Height, image.Pixels);
        // Once the window holds its own copy, these pixels can go: the file (or, failing it, the painter) gives them again.
        image.CanReloadFrom(new KeptPicture(path, image.Width, image.Height, make));
        return image;
    }

    /// <summary>A picture's file, and its painter for when the file is gone or damaged.</summary>
    private sealed class KeptPicture(string path, int width, int height, Func<RgbaImage> make) : IPixelSource
    {
        public byte[] Read()
        {
            if (TryRead(path, PictureKind, out int w, out int h, out byte[] payload) && w == width && h == height && IsPictureSize(w, h, payload.Length))
                return payload;
            var made = make();
            Write(path, PictureKind, made.Width, made.Height, made.Pixels);
            return made.Pixels;
        }

        public bool TryReadInto(Span<byte> target)
        {
            try
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                using var file = OpenChecked(path, PictureKind, header, out int w, out int h, out long length);
                return file != null && w == width && h == height && length == target.Length && ReadChecked(path, file, header, target);
            }
            catch (Exception e) when (IsReadFailure(e, path, out bool damaged)) { return damaged && Damaged(path); }
        }
    }

    private static (int Width, int Height)? TryReadPictureSize(string path) =>
        TryReadHeader(path, PictureKind, out int width, out int height, out long length) && IsPictureSize(width, height, length)
            ? (width, height)
            : null;

    private static bool IsPictureSize(int width, int height, long length) => width > 0 && height > 0 && (long)width * height * 4 == length;

    public float[] Samples(string key, Func<float[]> make)
    {
        if (_folder == null) return make();
        string path = PathOf(key, "pcm");
        if (TryRead(path, SamplesKind, out int count, out _, out float[] samplesRead) && count == samplesRead.Length)
            return samplesRead;
        var samples = make();
        Write(path, SamplesKind, samples.Length, 0, MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    private string PathOf(string key, string extension) => Path.Combine(_folder!, $"{key}.{extension}");

    /// <summary>
    /// Header: magic, kind, two sizes, payload length, payload checksum, and a checksum of all that, so the
    /// sizes can be trusted before the payload is read; then the payload.
    /// </summary>
    private static bool TryReadHeader(string path, byte kind, out int first, out int second, out long length)
    {
        first = second = 0;
        length = 0;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            Span<byte> header = stackalloc byte[HeaderBytes];
            return ReadHeader(path, file, kind, header, out first, out second, out length);
        }
        catch (Exception e) when (IsReadFailure(e, path, out bool damaged)) { return damaged && Damaged(path); }
    }

    /// <summary>The payload, read straight into an array of its element type, and checked against its checksum.</summary>
    private static bool TryRead<T>(string path, byte kind, out int first, out int second, out T[] payload) where T : unmanaged
    {
        payload = [];
        first = second = 0;
        try
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            using var file = OpenChecked(path, kind, header, out first, out second, out long length);
            if (file == null) return false;
            if (length % Unsafe.SizeOf<T>() != 0) return Damaged(path);
            var data = GC.AllocateUninitializedArray<T>((int)(length / Unsafe.SizeOf<T>()));
            if (!ReadChecked(path, file, header, MemoryMarshal.AsBytes(data.AsSpan()))) return false;
            payload = data;
            return true;
        }
        catch (Exception e) when (IsReadFailure(e, path, out bool damaged)) { return damaged && Damaged(path); }
    }

    /// <summary>The file, positioned at its payload, when its header checks out; null (and logged) when not.</summary>
    private static FileStream? OpenChecked(string path, byte kind, Span<byte> header, out int first, out int second, out long length)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        try
        {
            if (ReadHeader(path, file, kind, header, out first, out second, out length)) return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
        file.Dispose();
        return null;
    }

    /// <summary>Reads the payload into <paramref name="target"/> and checks it against the header's checksum.</summary>
    private static bool ReadChecked(string path, FileStream file, ReadOnlySpan<byte> header, Span<byte> target)
    {
        file.ReadExactly(target);
        return XxHash3.HashToUInt64(target) == BinaryPrimitives.ReadUInt64LittleEndian(header[24..]) || Damaged(path);
    }

    private static bool ReadHeader(string path, FileStream file, byte kind, Span<byte> header, out int first, out int second, out long length)
    {
        first = second = 0;
        length = 0;
        if (file.Length < HeaderBytes || file.Read(header) != HeaderBytes) return Damaged(path);
        length = BinaryPrimitives.ReadInt64LittleEndian(header[16..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || header[4] != kind || length != file.Length - HeaderBytes || length > int.MaxValue
            || XxHash3.HashToUInt64(header[..HeaderChecksumAt]) != BinaryPrimitives.ReadUInt64LittleEndian(header[HeaderChecksumAt..]))
            return Damaged(path);
        first = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        second = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        return true;
    }

    /// <summary>A missing file is simply not there yet; other read failures count as damage.</summary>
    private static bool IsReadFailure(Exception e, string path, out bool damaged)
    {
        damaged = e is not (FileNotFoundException or DirectoryNotFoundException);
        return e is IOException or UnauthorizedAccessException or OutOfMemoryException;
    }

    private static bool Damaged(string path)
    {
        Log.Debug($"Content cache: {Path.GetFileName(path)} is not usable; it is made again.");
        return false;
    }

    private static void Write(string path, byte kind, int first, int second, ReadOnlySpan<byte> payload)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            header.Clear();
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            header[4] = kind;
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], first);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], second);
            BinaryPrimitives.WriteInt64LittleEndian(header[16..], payload.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header[24..], XxHash3.HashToUInt64(payload));
            BinaryPrimitives.WriteUInt64LittleEndian(header[HeaderChecksumAt..], XxHash3.HashToUInt64(header[..HeaderChecksumAt]));
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(payload);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder costs the next start some time, nothing else.
            Log.Debug($"Content cache: {Path.GetFileName(path)} could not be kept ({e.Message}).");
            try { File.Delete(temp); } catch (IOException) { }
        }
    }

    /// <summary>The builds of the code that paints and synthesises: any change to either makes new files.</summary>
    private static string BuildKey()
    {
        Span<byte> ids = stackalloc byte[32];
        typeof(ContentCache).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids);
        typeof(RgbaImage).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids[16..]);
        return Convert.ToHexStringLower(XxHash128.Hash(ids));
    }

    private static void RemoveOtherBuilds(string root, string current)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root))
                if (!string.Equals(Path.GetFullPath(folder), Path.GetFullPath(current), StringComparison.Ordinal) && IsBuildFolder(folder))
                    Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Content cache: old files under {root} stay ({e.Message}).");
        }
    }

    private static bool IsBuildFolder(string folder)
    {
        string name = Path.GetFileName(folder);
        return name.Length == 32 && name.All(char.IsAsciiHexDigitLower);
    }
}
