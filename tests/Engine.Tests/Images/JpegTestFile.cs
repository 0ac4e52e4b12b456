namespace Engine.Tests.Images;

/// <summary>Writes small JPEG files byte by byte, for shapes no encoder would produce.</summary>
internal static class JpegTestFile
{
    /// <summary>
    /// A flat grey progressive JPEG (at most 32767 blocks): a DC scan of one bit per block, then
    /// <paramref name="refinements"/> AC refinement scans of three data bytes each, each one run of
    /// "end of band" over every block. Cheap to store, and each scan walks every coefficient from
    /// <paramref name="firstCoefficient"/> to the last.
    /// </summary>
    public static byte[] Refined(int width, int height, int refinements, int firstCoefficient = 1)
    {
        int blocks = ((width + 7) / 8) * ((height + 7) / 8);
        if (blocks > 32767) throw new ArgumentException("one end-of-band run covers at most 32767 blocks");
        var f = new MemoryStream();
        f.Write([0xFF, 0xD8]);
        f.Write([0xFF, 0xDB, 0x00, 0x43, 0x00, .. Enumerable.Repeat((byte)1, 64)]);
        f.Write([0xFF, 0xC2, 0x00, 0x0B, 0x08, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 0x01, 0x01, 0x11, 0x00]);
        // One one-bit code per table: DC difference category 0, and AC "end-of-band run of 2^14 + 14 more bits".
        f.Write([0xFF, 0xC4, 0x00, 0x14, 0x00, 0x01, .. new byte[15], 0x00]);
        f.Write([0xFF, 0xC4, 0x00, 0x14, 0x10, 0x01, .. new byte[15], 0xE0]);
        f.Write([0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x00, 0x00]);
        f.Write(new byte[blocks / 8 + 2]);
        for (int i = 0; i < refinements; i++)
        {
            f.Write([0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, (byte)firstCoefficient, 0x3F, 0x10]);
            f.Write([0x7F, 0xFE, 0x00]); // the code "0", then fourteen ones: a run of 32767 blocks
        }
        f.Write([0xFF, 0xD9]);
        return f.ToArray();
    }

    /// <summary><paramref name="jpeg"/> with a <paramref name="marker"/> segment holding <paramref name="body"/> inserted after its start marker.</summary>
    public static byte[] WithSegmentAfterStart(byte[] jpeg, byte marker, ReadOnlySpan<byte> body) =>
        [.. jpeg.AsSpan(0, 2), 0xFF, marker, (byte)((body.Length + 2) >> 8), (byte)(body.Length + 2), .. body, .. jpeg.AsSpan(2)];
}
