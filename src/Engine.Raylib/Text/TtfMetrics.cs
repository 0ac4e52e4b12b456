using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// The vertical metrics of a TrueType/OpenType font (head and hhea tables). The rasteriser sizes a font by
/// its ascender-to-descender box, while a label's font size means the em; these numbers convert one to the other.
/// </summary>
internal readonly record struct TtfMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Used for the built-in fallback font, whose pixel size is its em.</summary>
    public static readonly TtfMetrics Plain = new(1000, 800, -200, 200);

    /// <summary>The ascender-to-descender box as a fraction of the em.</summary>
    public float BoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Baseline to baseline as a fraction of the box.</summary>
    public float LinePerBox => (Ascender - Descender + LineGap) / (float)(Ascender - Descender);

    /// <summary>Top of the box to the baseline as a fraction of the box.</summary>
    public float AscentPerBox => Ascender / (float)(Ascender - Descender);

    public static TtfMetrics? Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        // 0x00010000 and 'true' are TrueType outlines, 'OTTO' is CFF; collections ('ttcf') are not used here.
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > font.Length) return null;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(font[record..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (tag == 0x68656164) head = offset;      // 'head'
            else if (tag == 0x68686561) hhea = offset; // 'hhea'
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length) return null;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        int lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        if (unitsPerEm <= 0 || ascender - descender <= 0) return null;
        return new TtfMetrics(unitsPerEm, ascender, descender, Math.Max(0, lineGap));
    }
}
