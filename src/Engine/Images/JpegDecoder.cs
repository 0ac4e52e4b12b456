namespace Engine.Images;

/// <summary>
/// Reads baseline and progressive Huffman-coded JPEG files (8-bit, greyscale, YCbCr with any subsampling,
/// Adobe RGB/CMYK/YCCK) into RGBA, turned upright as the camera's EXIF orientation says.
/// Damaged or truncated files throw <see cref="ImageDecodeException"/>.
/// </summary>
public static class JpegDecoder
{
    public static RgbaImage Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Decode(data, new DecodeBudget());
    }

    public static RgbaImage Decode(ReadOnlySpan<byte> data) => Decode(data.ToArray());

    internal static RgbaImage Decode(byte[] data, DecodeBudget budget)
    {
        try
        {
            return new JpegParser(data, budget).Decode();
        }
        catch (Exception e) when (e is not ImageDecodeException)
        {
            throw ImageDecodeException.Unexpected("JPEG", e);
        }
    }
}
