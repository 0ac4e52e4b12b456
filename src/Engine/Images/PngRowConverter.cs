/*
 * Built once per image and then called once per row, with the row's filter byte already removed.
 * Convert chooses a path by bit depth, and each path then handles the colour types allowed at that
 * depth. The output is four bytes per pixel, with alpha taken from the samples, the palette or the
 * key colour.
 */
using System.Buffers.Binary;

namespace Engine.Images;

/// <summary>Turns one unfiltered PNG row of any colour type and bit depth into RGBA bytes.</summary>
internal sealed class PngRowConverter
{
    /// <summary>
    /// The colour type numbers as they stand in the IHDR chunk.
    /// </summary>
    public const int Grey = 0, Rgb = 2, Palette = 3, GreyAlpha = 4, Rgba = 6;

    private readonly int _colorType;
    private readonly int _depth;
    private readonly byte[] _palette; // 256 RGBA entries; indices past the PLTE read as opaque black
    /// <summary>
    /// Samples are never negative, so -1 matches none and the image stays opaque when no key is
    /// given.
    /// </summary>
    private readonly int _keyGrey = -1, _keyR = -1, _keyG = -1, _keyB = -1;

    public PngRowConverter(int colorType, int depth, byte[] palette, ReadOnlySpan<byte> transparency)
    {
        _colorType = colorType;
        _depth = depth;
        // Held by reference, so the decoder must merge the tRNS alpha into it before rows are
        // converted.
        _palette = palette;
        // A key colour is compared with the raw sample, before scaling, so it works at every depth.
        if (colorType == Grey && transparency.Length >= 2)
        {
            _keyGrey = BinaryPrimitives.ReadUInt16BigEndian(transparency);
        }
        else if (colorType == Rgb && transparency.Length >= 6)
        {
            _keyR = BinaryPrimitives.ReadUInt16BigEndian(transparency);
            _keyG = BinaryPrimitives.ReadUInt16BigEndian(transparency[2..]);
            _keyB = BinaryPrimitives.ReadUInt16BigEndian(transparency[4..]);
        }
    }

    /// <summary>
    /// Samples per pixel; a palette pixel is a single index. The decoder sizes rows and filter
    /// steps from this, so it must agree with what the Convert methods read.
    /// </summary>
    public static int Channels(int colorType) => colorType switch
    {
        Grey or Palette => 1,
        GreyAlpha => 2,
        Rgb => 3,
        _ => 4,
    };

    public void Convert(ReadOnlySpan<byte> raw, int width, Span<byte> rgba)
    {
        if (_depth < 8) ConvertPacked(raw, width, rgba);
        else if (_depth == 8) Convert8(raw, width, rgba);
        else Convert16(raw, width, rgba);
    }

    private void ConvertPacked(ReadOnlySpan<byte> raw, int width, Span<byte> rgba)
    {
        int depth = _depth;
        int mask = (1 << depth) - 1;
        // Divides evenly for masks 1, 3 and 15, giving 255, 85 and 17, so the highest sample
        // becomes exactly 255 and a 2-bit 2 becomes 170.
        int scale = 255 / mask;
        for (int x = 0, o = 0; x < width; x++, o += 4)
        {
            int bit = x * depth;
            // Pixels fill a byte from its high bits down. At depth 2, pixel 5 starts at bit 10, so
            // it is in byte 1 and is shifted right by 8 - 2 - 2 = 4.
            int v = (raw[bit >> 3] >> (8 - depth - (bit & 7))) & mask;
            if (_colorType == Palette)
            {
                _palette.AsSpan(v * 4, 4).CopyTo(rgba.Slice(o, 4));
            }
            else
            {
                byte g = (byte)(v * scale);
                rgba[o] = g;
                rgba[o + 1] = g;
                rgba[o + 2] = g;
                rgba[o + 3] = v == _keyGrey ? (byte)0 : (byte)255;
            }
        }
    }

    private void Convert8(ReadOnlySpan<byte> raw, int width, Span<byte> rgba)
    {
        switch (_colorType)
        {
            case Rgba:
                // Already in the output layout; the slice limits the copy to the pixels asked for.
                raw[..(width * 4)].CopyTo(rgba);
                break;
            case Rgb:
                for (int x = 0, i = 0, o = 0; x < width; x++, i += 3, o += 4)
                {
                    byte r = raw[i], g = raw[i + 1], b = raw[i + 2];
                    rgba[o] = r;
                    rgba[o + 1] = g;
                    rgba[o + 2] = b;
                    // The key is a 16-bit value, so one above 255 matches no 8-bit sample.
                    rgba[o + 3] = r == _keyR && g == _keyG && b == _keyB ? (byte)0 : (byte)255;
                }
                break;
            case Grey:
                for (int x = 0, o = 0; x < width; x++, o += 4)
                {
                    byte g = raw[x];
                    rgba[o] = g;
                    rgba[o + 1] = g;
                    rgba[o + 2] = g;
                    rgba[o + 3] = g == _keyGrey ? (byte)0 : (byte)255;
                }
                break;
            case GreyAlpha:
                for (int x = 0, i = 0, o = 0; x < width; x++, i += 2, o += 4)
                {
                    byte g = raw[i];
                    rgba[o] = g;
                    rgba[o + 1] = g;
                    rgba[o + 2] = g;
                    rgba[o + 3] = raw[i + 1];
                }
                break;
            default:
                // Only palette images get here. A byte index cannot pass the 256 entries, so
                // damaged indices need no check.
                for (int x = 0, o = 0; x < width; x++, o += 4) _palette.AsSpan(raw[x] * 4, 4).CopyTo(rgba.Slice(o, 4));
                break;
        }
    }

    private void Convert16(ReadOnlySpan<byte> raw, int width, Span<byte> rgba)
    {
        int channels = Channels(_colorType);
        for (int x = 0, o = 0; x < width; x++, o += 4)
        {
            ReadOnlySpan<byte> p = raw.Slice(x * channels * 2, channels * 2);
            int s0 = BinaryPrimitives.ReadUInt16BigEndian(p);
            switch (_colorType)
            {
                case Grey:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = To8(s0);
                    // Tested on all 16 bits, because shades that look alike afterwards may differ:
                    // 256 and 257 both become 1, yet only the exact key turns transparent.
                    rgba[o + 3] = s0 == _keyGrey ? (byte)0 : (byte)255;
                    break;
                case GreyAlpha:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = To8(s0);
                    rgba[o + 3] = To8(BinaryPrimitives.ReadUInt16BigEndian(p[2..]));
                    break;
                // Rgb or Rgba, as ReadHeader refuses 16-bit palette images.
                default:
                    int s1 = BinaryPrimitives.ReadUInt16BigEndian(p[2..]);
                    int s2 = BinaryPrimitives.ReadUInt16BigEndian(p[4..]);
                    rgba[o] = To8(s0);
                    rgba[o + 1] = To8(s1);
                    rgba[o + 2] = To8(s2);
                    if (_colorType == Rgba) rgba[o + 3] = To8(BinaryPrimitives.ReadUInt16BigEndian(p[6..]));
                    else rgba[o + 3] = s0 == _keyR && s1 == _keyG && s2 == _keyB ? (byte)0 : (byte)255;
                    break;
            }
        }
    }

    /// <summary>
    /// Rounds to the nearest of 256 levels: 128 gives 0, 129 gives 1 and 65535 gives 255. The
    /// largest product, about 16.7 million, fits an int.
    /// </summary>
    private static byte To8(int sample16) => (byte)((sample16 * 255 + 32767) / 65535);
}
