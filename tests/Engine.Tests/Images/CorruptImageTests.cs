/*
 * Feeds damaged PNG and JPEG data to ImageDecoder and checks that it is refused with a useful
 * message or, for random damage, at least that no exception escapes TryDecode. Named cases pair a
 * key with a message fragment, and Build turns the key into bytes by cutting, patching or
 * assembling a file through the helpers below it. The other two tests work on the committed
 * fixtures instead, cutting them at each length or overwriting random bytes.
 */
using System.Buffers.Binary;
using Engine.Images;

namespace Engine.Tests.Images;

public class CorruptImageTests
{
    /// <summary>
    /// The first string is a key into Build, the second a fragment the message must contain. A new
    /// row needs a matching arm in Build, which otherwise throws ArgumentException.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "empty", "empty" },
        { "gif", "not a PNG or JPEG file" },
        { "png cut in its signature", "PNG file ends inside its signature" },
        { "png signature only", "PNG file ends before its IEND chunk" },
        { "png cut in IHDR", "PNG data ends inside" },
        { "png cut in IDAT", "PNG data ends inside chunk IDAT" },
        { "png without IEND", "PNG file ends before its IEND chunk" },
        { "png IHDR bad CRC", "PNG chunk IHDR has a bad CRC" },
        { "png huge", "too large" },
        { "png sides of 3.1 billion, whose product overflows", "too large" },
        { "png one side too long", "too large" },
        { "png preset dictionary", "preset dictionary" },
        { "png image data not zlib", "not valid zlib data" },
        { "png zero width", "zero width" },
        { "png promises far more than its data", "too short for the size" },
        { "png bad filter type", "unknown filter type" },
        { "png rows missing", "ends before the last row" },
        { "jpeg SOI only", "JPEG file ends before its end-of-image marker" },
        { "jpeg cut in a table", "JPEG data ends inside a DQT segment" },
        { "jpeg cut in the scan", "JPEG data ends inside a scan" },
        { "jpeg huge", "too large" },
        { "jpeg large header, no data behind it", "JPEG data ends inside a scan" },
        { "jpeg 12-bit", "12-bit samples is not supported" },
        { "jpeg arithmetic coding", "not supported" },
        { "jpeg 3000 scans refining one coefficient", "more than 500 scans" },
        { "jpeg 40 refinement scans of one picture", "decoding work" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_files_give_a_clear_message(string name, string message)
    {
        byte[] data = Build(name);

        // Assert.Throws accepts only this exact type, so another exception leaking from a decoder
        // fails the case.
        var thrown = Assert.Throws<ImageDecodeException>(() => ImageDecoder.Decode(data));
        Assert.Contains(message, thrown.Message);

        // TryDecode must report the same failure without throwing: no picture, and the very
        // message Decode gave.
        Assert.False(ImageDecoder.TryDecode(data, out var image, out string error));
        Assert.Null(image);
        Assert.Equal(thrown.Message, error);
    }

    /// <summary>Both formats end with a marker chunk, so any cut, wherever it falls, is reported.</summary>
    [Fact]
    public void Every_truncation_of_every_fixture_is_reported()
    {
        foreach (string name in Fixtures.Jpegs.Append("pattern.png"))
        {
            byte[] file = Fixtures.Read(name);
            // Runs from the empty file to one byte short of the whole; the intact file is left out
            // because it should decode.
            for (int length = 0; length < file.Length; length++)
            {
                Assert.False(ImageDecoder.TryDecode(file.AsSpan(0, length), out _, out string error), $"{name} cut at {length}");
                Assert.NotEmpty(error);
            }
        }
    }

    /// <summary>Random damage may decode to a wrong picture or be refused, but never escapes as another exception.</summary>
    [Fact]
    public void Random_damage_never_crashes_a_decoder()
    {
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(1234);
        foreach (string name in Fixtures.Jpegs.Append("pattern.png"))
        {
            byte[] original = Fixtures.Read(name);
            for (int round = 0; round < 300; round++)
            {
                byte[] file = (byte[])original.Clone();
                // Overwrites one to four bytes. Starting at index 8 spares the PNG signature, so
                // the file still reaches the PNG decoder.
                for (int hits = random.Next(1, 5); hits > 0; hits--) file[random.Next(8, file.Length)] = (byte)random.Next(256);
                // Without repaired checksums most PNG damage would stop at the CRC check and never
                // reach the code behind it.
                if (name.EndsWith(".png")) PngTestFile.RepairCrcs(file);
                // The result is ignored on purpose: success and refusal both pass, and only an
                // escaping exception fails the test.
                ImageDecoder.TryDecode(file, out _, out _);
            }
        }
    }

    private static byte[] Build(string name)
    {
        byte[] png = PngTestFile.Build(2, 8, false, new int[4, 5, 3]);
        byte[] jpeg = Fixtures.Read("baseline-420.jpg");
        // Positions of the first frame header, scan header and quantisation table markers; the
        // JPEG cases cut or patch relative to these.
        int sof = IndexOf(jpeg, 0xFF, 0xC0), sos = IndexOf(jpeg, 0xFF, 0xDA), dqt = IndexOf(jpeg, 0xFF, 0xDB);
        // PNG offsets follow the format's fixed start: 8 signature bytes, then 25 for IHDR, whose
        // data begins at 16. Cutting at 20 therefore keeps only the width, cutting at 45 leaves
        // four bytes of IDAT data, and dropping the last 12 removes IEND. In the JPEG frame
        // header, sof + 1 is the marker code and sof + 4 the sample precision. The zlib cases
        // replace the two header bytes of a valid stream; 0x77 names method 7, where zlib allows
        // only 8.
        return name switch
        {
            "empty" => [],
            "gif" => "GIF89a\x01\x00\x01\x00"u8.ToArray(),
            "png cut in its signature" => PngTestFile.Signature[..5],
            "png signature only" => PngTestFile.Signature,
            "png cut in IHDR" => png[..20],
            "png cut in IDAT" => png[..45],
            "png without IEND" => png[..^12],
            "png IHDR bad CRC" => Patched(png, 17, 0x10),
            "png huge" => PngWithHeader(100_000, 100_000),
            "png sides of 3.1 billion, whose product overflows" => PngWithHeader(3_100_000_000, 3_100_000_000),
            "png one side too long" => PngWithHeader(20_000, 1),
            // 0x78 0xBB passes the zlib header check and sets FDICT; a dictionary id follows.
            "png preset dictionary" => PngWithImageData(5, 4, [0x78, 0xBB, 0, 0, 0, 1, .. Compress(new byte[24])[2..]]),
            "png image data not zlib" => PngWithImageData(5, 4, [0x77, 0x00, .. Compress(new byte[24])[2..]]),
            "png zero width" => PngWithHeader(0, 4),
            "png promises far more than its data" => PngWithHeader(8000, 8000),
            "png bad filter type" => PngWithFilterByte(7),
            "png rows missing" => PngWithRows(2),
            "jpeg SOI only" => [0xFF, 0xD8],
            "jpeg cut in a table" => jpeg[..(dqt + 20)],
            "jpeg cut in the scan" => jpeg[..(sos + 40)],
            "jpeg huge" => JpegWithSize(jpeg, sof, 65535, 65535),
            "jpeg large header, no data behind it" => JpegWithSize(jpeg, sof, 8000, 8000),
            "jpeg 12-bit" => Patched(jpeg, sof + 4, 12),
            "jpeg arithmetic coding" => Patched(jpeg, sof + 1, 0xC9),
            "jpeg 3000 scans refining one coefficient" => JpegTestFile.Refined(256, 256, 3000, firstCoefficient: 63),
            "jpeg 40 refinement scans of one picture" => JpegTestFile.Refined(256, 256, 40),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>
    /// Works on a copy and repairs no checksum, which the bad CRC case depends on.
    /// </summary>
    private static byte[] Patched(byte[] data, int index, byte value)
    {
        var copy = (byte[])data.Clone();
        copy[index] = value;
        return copy;
    }

    /// <summary>
    /// Sizes are uint because 3.1 billion exceeds int; its square, about 9.6e18, even exceeds a
    /// signed 64-bit value. The image data remains that of the 5x4 picture.
    /// </summary>
    private static byte[] PngWithHeader(uint width, uint height)
    {
        byte[] png = PngTestFile.Build(2, 8, false, new int[4, 5, 3]);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        // With a stale CRC the decoder would complain about the checksum instead of the size under
        // test.
        PngTestFile.RepairCrcs(png);
        return png;
    }

    /// <summary>A 5x4 grey picture whose first row names the given filter type.</summary>
    private static byte[] PngWithFilterByte(byte filter) => PngFromRaw(5, 4, [filter, 0, 0, 0, 0, 0, .. new byte[18]]);

    /// <summary>A 5x4 grey picture whose image data holds only <paramref name="rows"/> rows.</summary>
    private static byte[] PngWithRows(int rows) => PngFromRaw(5, 4, new byte[6 * rows]);

    /// <summary>
    /// The raw bytes are rows of one filter byte plus five grey samples, so a full 5x4 picture
    /// takes 24 bytes and two rows take 12.
    /// </summary>
    private static byte[] PngFromRaw(int width, int height, byte[] raw) => PngWithImageData(width, height, Compress(raw));

    private static byte[] Compress(byte[] raw)
    {
        var compressed = new MemoryStream();
        // The stream must be disposed before ToArray, since closing it writes the last compressed
        // block and the checksum.
        using (var z = new System.IO.Compression.ZLibStream(compressed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw);
        return compressed.ToArray();
    }

    /// <summary>An 8-bit grey picture of the given size whose single IDAT chunk holds <paramref name="imageData"/>.</summary>
    private static byte[] PngWithImageData(int width, int height, byte[] imageData)
    {
        var file = new MemoryStream();
        file.Write(PngTestFile.Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Sets the bit depth. The four bytes after it stay zero: greyscale, standard compression
        // and filtering, no interlacing.
        header[8] = 8;
        PngTestFile.WriteChunk(file, "IHDR", header);
        PngTestFile.WriteChunk(file, "IDAT", imageData);
        PngTestFile.WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] JpegWithSize(byte[] jpeg, int sof, int width, int height)
    {
        var copy = (byte[])jpeg.Clone();
        // JPEG stores height before width, each in 16 bits, so 65535 is the largest side it can
        // state. The scan data stays unchanged.
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(sof + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(sof + 7), (ushort)width);
        return copy;
    }

    /// <summary>
    /// Finds the first matching byte pair by plain search, without parsing segments. A missing
    /// marker throws, so no case is built from a meaningless offset.
    /// </summary>
    private static int IndexOf(byte[] data, byte first, byte second)
    {
        for (int i = 0; i + 1 < data.Length; i++)
            if (data[i] == first && data[i + 1] == second) return i;
        throw new InvalidOperationException($"marker {second:X2} not found");
    }
}
