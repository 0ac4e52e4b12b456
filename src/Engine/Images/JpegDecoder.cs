namespace Engine.Images;

/// <summary>
/// Reads baseline and progressive Huffman-coded JPEG files (8-bit, greyscale, YCbCr with any subsampling,
/// Adobe RGB/CMYK/YCCK) into RGBA. Damaged or truncated files throw <see cref="ImageDecodeException"/>.
/// </summary>
public static class JpegDecoder
{
    public static RgbaImage Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new JpegParser(data).Decode();
    }

    public static RgbaImage Decode(ReadOnlySpan<byte> data) => Decode(data.ToArray());
}
