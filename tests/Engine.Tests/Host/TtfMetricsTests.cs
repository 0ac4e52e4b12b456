/*
 * Checks TtfMetrics.Read against font files assembled in memory, so each metric is known in
 * advance. FontWith lays out the header, directory and two tables, using WriteRecord for the
 * directory entries. The tests then compare the values and ratios read back, or expect null for
 * data that must be refused.
 */
using System.Buffers.Binary;
using Engine.Raylib;

namespace Engine.Tests.Host;

public class TtfMetricsTests
{
    /// <summary>The smallest font file the reader needs: a table directory with head and hhea.</summary>
    private static byte[] FontWith(int unitsPerEm, short ascender, short descender, short lineGap, uint version = 0x00010000)
    {
        // A 12-byte header, two 16-byte directory records, then 54 bytes of head and 36 of hhea.
        // Fields not written below stay zero.
        var data = new byte[12 + 2 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt32BigEndian(data, version);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(4), 2);
        int head = 12 + 32, hhea = head + 54;
        // Directory entries deliberately in the order hhea, head: the reader must go by tag.
        WriteRecord(data, 12, "hhea", hhea, 36);
        WriteRecord(data, 28, "head", head, 54);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(head + 18), (ushort)unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 6), descender);
        BinaryPrimitives.WriteInt16BigEndian(data.AsSpan(hhea + 8), lineGap);
        return data;
    }

    /// <summary>
    /// Writes tag, offset and length in big-endian order; the checksum in bytes 4 to 7 stays zero.
    /// </summary>
    private static void WriteRecord(byte[] data, int at, string tag, int offset, int length)
    {
        for (int i = 0; i < 4; i++) data[at + i] = (byte)tag[i];
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 12), (uint)length);
    }

    [Fact]
    public void Reads_the_vertical_metrics_and_relates_box_and_em()
    {
        var m = TtfMetrics.Read(FontWith(2000, 1974, -426, 100));

        Assert.Equal(new TtfMetrics(2000, 1974, -426, 100), m);
        // The box is 1974 + 426 = 2400 units, so 2400 / 2000 = 1.2 em; the line adds the gap of
        // 100.
        Assert.Equal(1.2f, m!.Value.BoxPerEm, 4);
        Assert.Equal(2500f / 2400f, m.Value.LinePerBox, 4);
        Assert.Equal(1974f / 2400f, m.Value.AscentPerBox, 4);
    }

    [Fact]
    public void Rejects_what_is_not_a_single_font()
    {
        Assert.Null(TtfMetrics.Read(new byte[] { 1, 2, 3 }));
        Assert.Null(TtfMetrics.Read(FontWith(1000, 800, -200, 0, version: 0x74746366))); // a collection
        // Zero units per em would leave BoxPerEm dividing by zero.
        Assert.Null(TtfMetrics.Read(FontWith(0, 800, -200, 0)));
        Assert.NotNull(TtfMetrics.Read(FontWith(1000, 800, -200, 0, version: 0x4F54544F))); // CFF outlines
    }
}
