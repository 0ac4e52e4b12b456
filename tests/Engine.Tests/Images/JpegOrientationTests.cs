/*
 * Checks that the image decoder turns JPEG photos upright by their EXIF orientation tag and shows
 * them as stored when the EXIF is damaged. The EXIF blocks are built by hand: Entry writes a
 * little-endian directory entry, Exif rewrites the entries in the wanted byte order through Word
 * and wraps them in a header and directory, and JpegTestFile puts the block right after the start
 * marker of a fixture JPEG. Each test decodes the result and compares it with the untagged picture
 * or with a known size.
 */
using System.Buffers.Binary;
using Engine.Images;

namespace Engine.Tests.Images;

public class JpegOrientationTests
{
    /// <summary>
    /// The order must match the array returned by Corners, because a member's number is used as an
    /// index into it.
    /// </summary>
    public enum Corner { TopLeft, TopRight, BottomLeft, BottomRight }

    /// <summary>
    /// For each EXIF orientation, which corner of the stored picture is seen at the top-left, top-right, bottom-left
    /// and bottom-right once it is upright (from what the tag says about the stored 0th row and column).
    /// </summary>
    public static TheoryData<int, bool, Corner[]> Orientations => new()
    {
        { 1, false, [Corner.TopLeft, Corner.TopRight, Corner.BottomLeft, Corner.BottomRight] },
        { 2, false, [Corner.TopRight, Corner.TopLeft, Corner.BottomRight, Corner.BottomLeft] },
        { 3, true, [Corner.BottomRight, Corner.BottomLeft, Corner.TopRight, Corner.TopLeft] },
        { 4, false, [Corner.BottomLeft, Corner.BottomRight, Corner.TopLeft, Corner.TopRight] },
        { 5, true, [Corner.TopLeft, Corner.BottomLeft, Corner.TopRight, Corner.BottomRight] },
        { 6, false, [Corner.BottomLeft, Corner.TopLeft, Corner.BottomRight, Corner.TopRight] },
        { 7, true, [Corner.BottomRight, Corner.TopRight, Corner.BottomLeft, Corner.TopLeft] },
        { 8, false, [Corner.TopRight, Corner.BottomRight, Corner.TopLeft, Corner.BottomLeft] },
    };

    [Theory]
    [MemberData(nameof(Orientations))]
    public void A_photo_is_turned_upright_by_its_orientation_tag(int orientation, bool bigEndian, Corner[] seen)
    {
        byte[] plain = Fixtures.Read("baseline-444.jpg");
        RgbaImage stored = ImageDecoder.Decode(plain);
        var corners = Corners(stored);
        Assert.Equal(4, corners.Distinct().Count()); // otherwise a wrong turn could go unseen

        // The picture data is the same as in the plain file, so a difference can come only from
        // the added tag.
        RgbaImage upright = ImageDecoder.Decode(JpegTestFile.WithSegmentAfterStart(plain, 0xE1, Exif(bigEndian, Entry(0x0112, 3, 1, orientation))));

        // Orientations 5 to 8 include a quarter turn, so width and height trade places; 1 to 4
        // keep the size.
        bool swapped = orientation >= 5;
        Assert.Equal(swapped ? (stored.Height, stored.Width) : (stored.Width, stored.Height), (upright.Width, upright.Height));
        // Looks up, for each upright corner, the stored colour that belongs there. With
        // orientation 6 the first entry is BottomLeft (2), so the upright top-left pixel must
        // equal corners[2].
        Assert.Equal(seen.Select(c => corners[(int)c]), Corners(upright));
        if (!swapped) return;
        // Turning moves whole rows into columns: the stored top row is now an upright edge, pixel for pixel.
        var topRow = Enumerable.Range(0, stored.Width).Select(x => stored.GetPixel(x, 0)).ToArray();
        // Four candidates: the left and right columns, each read downwards and upwards. The corner
        // check has already settled edge and direction, so one match is enough. With orientation 6
        // the stored top row runs down the right column.
        var edges = new[]
        {
            Enumerable.Range(0, upright.Height).Select(y => upright.GetPixel(0, y)),
            Enumerable.Range(0, upright.Height).Select(y => upright.GetPixel(upright.Width - 1, y)),
        }.Select(e => e.ToArray()).SelectMany(e => new[] { e, e.Reverse().ToArray() });
        Assert.Contains(edges, e => e.SequenceEqual(topRow));
    }

    /// <summary>
    /// Directory offsets count from the byte order mark, at index 6 of the body. Offset 9 is thus
    /// index 15 of 16 bytes, which leaves half of the two-byte entry count. The excessive count
    /// claims 65535 entries but is followed by the first ten bytes of one 12-byte entry, whose
    /// value 6 would turn the picture if it were accepted.
    /// </summary>
    public static TheoryData<string, byte[]> HostileExif => new()
    {
        { "no TIFF header", "Exif\0\0"u8.ToArray() },
        { "unknown byte order", Exif(false, Entry(0x0112, 3, 1, 6)).Select((b, i) => i == 6 ? (byte)'X' : b).ToArray() },
        { "directory past the end", [.. "Exif\0\0MM\0\x2A"u8, 0xFF, 0xFF, 0xFF, 0xF0] },
        { "directory at the last byte", [.. "Exif\0\0II\x2A\0"u8, 9, 0, 0, 0, 0x05, 0x01] },
        { "count far above the entries there", [.. Exif(true, [])[..^6], 0xFF, 0xFF, .. Exif(true, Entry(0x0112, 3, 1, 6))[16..26]] },
        { "orientation as a long", Exif(true, Entry(0x0112, 4, 1, 6)) },
        { "two orientation values", Exif(true, Entry(0x0112, 3, 2, 6)) },
        { "orientation 0", Exif(false, Entry(0x0112, 3, 1, 0)) },
        { "orientation 9", Exif(false, Entry(0x0112, 3, 1, 9)) },
        { "orientation 65535", Exif(false, Entry(0x0112, 3, 1, 65535)) },
    };

    /// <summary>Damaged or hostile EXIF never stops a photo from showing: it is shown as stored.</summary>
    [Theory]
    [MemberData(nameof(HostileExif))]
    public void Unreadable_exif_leaves_the_picture_as_stored(string name, byte[] exif)
    {
        byte[] plain = Fixtures.Read("baseline-444.jpg");
        RgbaImage stored = ImageDecoder.Decode(plain);

        RgbaImage image = ImageDecoder.Decode(JpegTestFile.WithSegmentAfterStart(plain, 0xE1, exif));

        // Pixels are compared byte for byte, since a half turn or a mirroring would leave the size
        // unchanged.
        Assert.True(stored.Pixels.AsSpan().SequenceEqual(image.Pixels), name);
        Assert.Equal((stored.Width, stored.Height), (image.Width, image.Height));
    }

    [Fact]
    public void The_tag_is_found_among_other_entries_and_only_the_first_exif_block_counts()
    {
        // The scan must step over another entry, then meets the orientation tag twice, with 8
        // before 3. Of the values in this file only 8 swaps the sides, so the decoded size shows
        // which one was used.
        byte[] exif = Exif(true, [.. Entry(0x010F, 2, 4, 0), .. Entry(0x0112, 3, 1, 8), .. Entry(0x0112, 3, 1, 3)]);
        byte[] file = JpegTestFile.WithSegmentAfterStart(Fixtures.Read("grey.jpg"), 0xE1, Exif(true, Entry(0x0112, 3, 1, 1)));
        // Each insertion lands directly behind the start marker, so the block added last comes
        // first in the file.
        file = JpegTestFile.WithSegmentAfterStart(file, 0xE1, exif);

        RgbaImage image = ImageDecoder.Decode(file);

        Assert.Equal((43, 61), (image.Width, image.Height)); // orientation 8 of the block nearest the start
    }

    private static (byte, byte, byte, byte)[] Corners(RgbaImage image) =>
    [
        image.GetPixel(0, 0), image.GetPixel(image.Width - 1, 0),
        image.GetPixel(0, image.Height - 1), image.GetPixel(image.Width - 1, image.Height - 1),
    ];

    /// <summary>An APP1 EXIF body whose first directory holds <paramref name="entries"/> (12 bytes each).</summary>
    private static byte[] Exif(bool bigEndian, byte[] entries)
    {
        var body = new List<byte>("Exif\0\0"u8.ToArray());
        body.AddRange(bigEndian ? "MM"u8.ToArray() : "II"u8.ToArray());
        body.AddRange(Word(bigEndian, 42, 2));
        // The directory offset counts from the byte order mark: 2 bytes of mark, 2 of magic number
        // and 4 of offset put the directory at 8.
        body.AddRange(Word(bigEndian, 8, 4));
        // The length of entries must be a multiple of 12, or the last slice in the loop throws.
        body.AddRange(Word(bigEndian, entries.Length / 12, 2));
        // Entries are written little-endian by Entry; turn them around for a big-endian block.
        for (int e = 0; e < entries.Length; e += 12)
        {
            var entry = entries.AsSpan(e, 12);
            body.AddRange(Word(bigEndian, BinaryPrimitives.ReadUInt16LittleEndian(entry), 2));
            body.AddRange(Word(bigEndian, BinaryPrimitives.ReadUInt16LittleEndian(entry[2..]), 2));
            body.AddRange(Word(bigEndian, (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]), 4));
            // A short sits at the front of the four-byte value field in both byte orders.
            // Big-endian 6 is 00 06 00 00; writing it as a four-byte word would give 00 00 00 06.
            body.AddRange(Word(bigEndian, BinaryPrimitives.ReadUInt16LittleEndian(entry[8..]), 2));
            body.AddRange([0, 0]);
        }
        body.AddRange([0, 0, 0, 0]); // no next directory
        return body.ToArray();
    }

    /// <summary>A directory entry, little-endian, with a short value in the first two bytes of its value field.</summary>
    private static byte[] Entry(int tag, int type, int count, int value)
    {
        var entry = new byte[12];
        BinaryPrimitives.WriteUInt16LittleEndian(entry, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(2), (ushort)type);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(4), count);
        BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(8), (ushort)value);
        return entry;
    }

    /// <summary>
    /// Size must be 2 or 4. Two-byte words keep the low 16 bits of the value: 42 becomes 00 2A
    /// big-endian and 2A 00 little-endian.
    /// </summary>
    private static byte[] Word(bool bigEndian, int value, int size)
    {
        var word = new byte[size];
        if (size == 2 && bigEndian) BinaryPrimitives.WriteUInt16BigEndian(word, (ushort)value);
        else if (size == 2) BinaryPrimitives.WriteUInt16LittleEndian(word, (ushort)value);
        else if (bigEndian) BinaryPrimitives.WriteInt32BigEndian(word, value);
        else BinaryPrimitives.WriteInt32LittleEndian(word, value);
        return word;
    }
}
