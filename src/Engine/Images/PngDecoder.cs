/*
 * Decodes a PNG held wholly in memory. ReadChunks walks the chunks, checks their lengths and CRCs,
 * and notes where the image data lies; IEND hands everything to Build. Build tests the declared
 * size against the data and the budget before it allocates pixels, then inflates, unfilters and
 * converts one row at a time. PngFilter and PngRowConverter do the row work, and Header carries
 * the checked image format between the steps.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Images;

/// <summary>
/// Reads PNG files of every standard kind into RGBA: grey, grey+alpha, RGB, RGBA and palette images,
/// 1 to 16 bits per sample, Adam7 interlacing, key-colour and palette transparency.
/// Damaged or truncated files throw <see cref="ImageDecodeException"/>.
/// </summary>
public static class PngDecoder
{
    // Deflate cannot expand data by more than about 1032:1; a header promising more is lying.
    private const long MaxDeflateRatio = 1032;

    /// <summary>
    /// Start and step of each pass, in the order the passes follow one another in the data. On an 8
    /// by 8 image they hold 1, 1, 2, 4, 8, 16 and 32 pixels, which covers all 64 once.
    /// </summary>
    private static readonly (int X, int Y, int StepX, int StepY)[] Adam7 =
    [
        (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2),
    ];

    public static RgbaImage Decode(byte[] data)
    {
        // Tested outside the try below, so null surfaces as ArgumentNullException; AsSpan alone
        // would turn it into an empty span and a signature error.
        ArgumentNullException.ThrowIfNull(data);
        return Decode(data.AsSpan());
    }

    public static RgbaImage Decode(ReadOnlySpan<byte> data) => Decode(data, new DecodeBudget());

    internal static RgbaImage Decode(ReadOnlySpan<byte> data, DecodeBudget budget)
    {
        try
        {
            return ReadChunks(data, budget);
        }
        catch (Exception e) when (e is not ImageDecodeException)
        {
            throw ImageDecodeException.Unexpected("PNG", e);
        }
    }

    private static RgbaImage ReadChunks(ReadOnlySpan<byte> data, DecodeBudget budget)
    {
        if (!data.StartsWith(PngEncoder.Signature))
        {
            // Fewer than 8 bytes that match so far count as truncation, and so does empty input.
            throw new ImageDecodeException(data.Length < 8 && PngEncoder.Signature.StartsWith(data)
                ? "PNG file ends inside its signature"
                : "not a PNG file (bad signature)");
        }

        Header? header = null;
        var palette = new byte[256 * 4];
        // PLTE carries no alpha and tRNS may cover only the first entries, so the rest must
        // already be opaque.
        for (int i = 3; i < palette.Length; i += 4) palette[i] = 255;
        bool hasPalette = false;
        int paletteSize = 0;
        byte[] transparency = [];
        // Offsets rather than spans, since a span cannot be stored in a list.
        var imageData = new List<(int Offset, int Length)>();
        long imageDataLength = 0;

        int pos = 8;
        while (true)
        {
            // Length, type and CRC take 4 bytes each, so 12 is the smallest possible chunk. This
            // also keeps the subtraction in the length check below from going negative.
            if (data.Length - pos < 12)
            {
                throw new ImageDecodeException(data.Length == pos
                    ? "PNG file ends before its IEND chunk"
                    : "PNG data ends inside a chunk header");
            }
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            ReadOnlySpan<byte> type = data.Slice(pos + 4, 4);
            string name = ChunkName(type);
            // Compared unsigned before any cast, so a length above int.MaxValue is refused here
            // and the casts to int below cannot overflow.
            if (length > (uint)(data.Length - pos - 12)) throw new ImageDecodeException($"PNG data ends inside chunk {name}");
            ReadOnlySpan<byte> body = data.Slice(pos + 8, (int)length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)length)..]);
            if (storedCrc != PngCrc.Compute(type, body)) throw new ImageDecodeException($"PNG chunk {name} has a bad CRC");
            int bodyOffset = pos + 8;
            pos += 12 + (int)length;

            if (header is null && name != "IHDR") throw new ImageDecodeException("PNG file does not start with an IHDR chunk");
            switch (name)
            {
                case "IHDR":
                    if (header is not null) throw new ImageDecodeException("PNG file has two IHDR chunks");
                    header = ReadHeader(body);
                    break;
                case "PLTE":
                    // Three bytes per entry and at most 256 entries, which is what the palette
                    // array holds.
                    if (length == 0 || length % 3 != 0 || length > 768) throw new ImageDecodeException("PNG chunk PLTE has a bad length");
                    paletteSize = (int)length / 3;
                    for (int i = 0; i < paletteSize; i++)
                    {
                        palette[i * 4] = body[i * 3];
                        palette[i * 4 + 1] = body[i * 3 + 1];
                        palette[i * 4 + 2] = body[i * 3 + 2];
                    }
                    hasPalette = true;
                    break;
                case "tRNS":
                    // Kept raw because its meaning depends on the colour type: alpha values for a
                    // palette image, a key colour for grey or RGB. Build and PngRowConverter sort
                    // that out later.
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    imageData.Add((bodyOffset, (int)length));
                    imageDataLength += length;
                    break;
                case "IEND":
                    // The header cannot be null here, since the first chunk had to be IHDR. Bytes
                    // after IEND are not read.
                    return Build(header!, data, imageData, imageDataLength, palette, hasPalette, paletteSize, transparency, budget);
                default:
                    // Bit 5 of the first letter marks a chunk a reader may skip; any other unknown chunk changes how the image reads.
                    if ((type[0] & 0x20) == 0) throw new ImageDecodeException($"PNG file uses unknown critical chunk {name}");
                    break;
            }
        }
    }

    private static RgbaImage Build(Header header, ReadOnlySpan<byte> data, List<(int Offset, int Length)> imageData,
        long imageDataLength, byte[] palette, bool hasPalette, int paletteSize, byte[] transparency, DecodeBudget budget)
    {
        if (imageData.Count == 0) throw new ImageDecodeException("PNG file has no image data (IDAT)");
        if (header.ColorType == PngRowConverter.Palette)
        {
            if (!hasPalette) throw new ImageDecodeException("PNG palette image has no PLTE chunk");
            // Stops at paletteSize, so surplus tRNS bytes are ignored and entries past the PLTE
            // stay opaque. It must run before the converter uses the table.
            for (int i = 0; i < transparency.Length && i < paletteSize; i++) palette[i * 4 + 3] = transparency[i];
        }

        var passes = header.Interlaced ? Adam7 : [(0, 0, 1, 1)];
        long rawLength = 0;
        foreach (var (x0, y0, sx, sy) in passes)
        {
            long pw = PassSize(header.Width, x0, sx), ph = PassSize(header.Height, y0, sy);
            // Each row has one filter byte in front. A pass without columns or rows has no bytes
            // at all, not even filter bytes, as with the second pass of an image 4 or fewer pixels
            // wide.
            if (pw > 0 && ph > 0) rawLength += ph * (1 + RowBytes(header, pw));
        }
        // Runs before the large allocations. A 1000 by 1000 RGBA image at 8 bits needs 4,001,000
        // raw bytes, so at least 3876 compressed ones; the 1024 is slack for tiny files.
        if (rawLength > imageDataLength * MaxDeflateRatio + 1024)
            throw new ImageDecodeException("PNG image data is too short for the size its header declares");
        long pixels = (long)header.Width * header.Height;
        // The same total that the Spend calls below add up to, because the passes together hold
        // each pixel once.
        budget.Allow(header.Width, header.Height, rawLength + pixels);

        // The IDAT chunks form one zlib stream that may be cut anywhere, so they are joined before
        // inflating.
        var compressed = new byte[imageDataLength];
        int at = 0;
        foreach (var (offset, length) in imageData)
        {
            data.Slice(offset, length).CopyTo(compressed.AsSpan(at));
            at += length;
        }
        CheckZlibHeader(compressed);

        var converter = new PngRowConverter(header.ColorType, header.Depth, palette, transparency);
        var image = new RgbaImage(header.Width, header.Height);
        // Filters look back by whole bytes: 16-bit RGBA gives 8, while a 4-bit palette image would
        // give 0 and is raised to 1.
        int bytesPerPixel = Math.Max(1, header.BitsPerPixel / 8);
        // An interlaced pass is converted into this scratch row first, as its pixels are not
        // neighbours in the image.
        var rgbaRow = header.Interlaced ? new byte[header.Width * 4] : [];
        try
        {
            using var z = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            foreach (var (x0, y0, sx, sy) in passes)
            {
                int pw = (int)PassSize(header.Width, x0, sx), ph = (int)PassSize(header.Height, y0, sy);
                if (pw == 0 || ph == 0) continue;
                int rowBytes = (int)RowBytes(header, pw);
                var current = new byte[rowBytes + 1];
                // Allocated anew for each pass, because a pass's first row must be unfiltered
                // against zeros. The two buffers swap after each row, so this one then holds the
                // restored row above.
                var previous = new byte[rowBytes + 1];
                for (int r = 0; r < ph; r++)
                {
                    // Only the rows the header declares are ever inflated, however much more the data would give.
                    budget.Spend(current.Length + pw, "PNG");
                    // One read from an inflating stream may return less than asked for, so this
                    // keeps reading until the row is full or the data ends.
                    if (z.ReadAtLeast(current, current.Length, throwOnEndOfStream: false) < current.Length)
                        throw new ImageDecodeException("PNG image data ends before the last row");
                    Span<byte> row = current.AsSpan(1);
                    PngFilter.Unfilter(current[0], row, previous.AsSpan(1), bytesPerPixel);
                    int y = y0 + r * sy;
                    if (!header.Interlaced)
                    {
                        converter.Convert(row, pw, image.Pixels.AsSpan(y * header.Width * 4, header.Width * 4));
                    }
                    else
                    {
                        converter.Convert(row, pw, rgbaRow);
                        // Spreads the pass's pixels over the image row: with start 4 and step 8,
                        // pixel 1 lands in column 12.
                        for (int i = 0; i < pw; i++)
                            rgbaRow.AsSpan(i * 4, 4).CopyTo(image.Pixels.AsSpan((y * header.Width + x0 + i * sx) * 4, 4));
                    }
                    (current, previous) = (previous, current);
                }
            }
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            throw new ImageDecodeException("PNG image data is not valid zlib data", e);
        }
        return image;
    }

    /// <summary>
    /// The inflater would fail on these in its own ways; PNG allows only deflate without a preset dictionary.
    /// </summary>
    private static void CheckZlibHeader(ReadOnlySpan<byte> compressed)
    {
        if (compressed.Length < 2) throw new ImageDecodeException("PNG image data is too short for the size its header declares");
        int method = compressed[0], flags = compressed[1];
        // The low four bits must name deflate (8) and the high four a window of at most 32 KB (7).
        // Both bytes read as one big-endian number must divide by 31, as 0x789C = 30876 = 31 * 996
        // does.
        if ((method & 15) != 8 || (method >> 4) > 7 || ((method << 8) | flags) % 31 != 0)
            throw new ImageDecodeException("PNG image data is not valid zlib data (bad header)");
        if ((flags & 0x20) != 0) throw new ImageDecodeException("PNG image data asks for a preset dictionary, which PNG does not allow");
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) throw new ImageDecodeException("PNG chunk IHDR has a bad length");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(body);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        int depth = body[8], colorType = body[9];
        if (width == 0 || height == 0) throw new ImageDecodeException("PNG image has zero width or height");
        // Checked while still unsigned, before the casts to int at the end.
        ImageLimits.CheckSize("PNG", width, height);
        // Palette indices stop at 8 bits, and types with several channels start there, so
        // PngRowConverter's packed path meets only grey and palette rows.
        bool depthOk = colorType switch
        {
            PngRowConverter.Grey => depth is 1 or 2 or 4 or 8 or 16,
            PngRowConverter.Palette => depth is 1 or 2 or 4 or 8,
            PngRowConverter.Rgb or PngRowConverter.GreyAlpha or PngRowConverter.Rgba => depth is 8 or 16,
            _ => throw new ImageDecodeException($"PNG image has unknown colour type {colorType}"),
        };
        if (!depthOk) throw new ImageDecodeException($"PNG colour type {colorType} cannot have bit depth {depth}");
        if (body[10] != 0) throw new ImageDecodeException($"PNG image uses unknown compression method {body[10]}");
        if (body[11] != 0) throw new ImageDecodeException($"PNG image uses unknown filter method {body[11]}");
        if (body[12] > 1) throw new ImageDecodeException($"PNG image uses unknown interlace method {body[12]}");
        return new Header((int)width, (int)height, depth, colorType, body[12] == 1);
    }

    /// <summary>
    /// Pixels of one axis that fall in a pass, rounded up. With start 4 and step 8, size 13 gives
    /// (9 + 7) / 8 = 2 (columns 4 and 12), and size 4 gives 0.
    /// </summary>
    private static long PassSize(int size, int start, int step) => size > start ? (size - start + step - 1) / step : 0;

    /// <summary>
    /// Rows are padded to a whole byte: 10 pixels of 1 bit take 2 bytes.
    /// </summary>
    private static long RowBytes(Header header, long width) => (width * header.BitsPerPixel + 7) / 8;

    private static string ChunkName(ReadOnlySpan<byte> type)
    {
        // ReadChunks calls this before it checks the length, so a damaged type is reported as such
        // and error messages contain only letters.
        foreach (byte b in type)
            if (!char.IsAsciiLetter((char)b)) throw new ImageDecodeException("PNG chunk has an invalid name (damaged file?)");
        return Encoding.ASCII.GetString(type);
    }

    private sealed record Header(int Width, int Height, int Depth, int ColorType, bool Interlaced)
    {
        public int BitsPerPixel => Depth * PngRowConverter.Channels(ColorType);
    }
}
