/*
 * Turns a picture into a complete JPEG file in memory. Encode pads the picture to whole coding
 * units, splits it into colour planes, writes the headers and then codes the units from left to
 * right and top to bottom through one shared bit writer. EncodeBlock transforms, quantises and
 * Huffman-codes 64 samples, and carries each component's last DC value forward in its Channel. The
 * tables and the sampling declared by WriteHeaders must match what Encode uses, and blocks must be
 * coded in scan order, or a decoder will misread the data.
 */
namespace Engine.Images;

/// <summary>
/// Writes baseline JPEG files (the shipped library pictures): YCbCr with the chroma halved both ways or kept
/// whole, the standard's example tables scaled by a quality from 1 to 100. Alpha is dropped; pictures are
/// expected to be opaque.
/// </summary>
public static class JpegEncoder
{
    public static byte[] Encode(RgbaImage image, int quality = 85, bool halveChroma = true)
    {
        ArgumentNullException.ThrowIfNull(image);
        // The frame header stores each side in 16 bits.
        if (image.Width > 65535 || image.Height > 65535) throw new ArgumentException("JPEG sides are at most 65535 pixels", nameof(image));
        // With halved chroma one 8x8 chroma block spans 16x16 pixels, so that is the smallest unit
        // that can be coded. A width of 100 is padded to 112; the header still gives 100, so
        // decoders cut the padding off.
        int block = halveChroma ? 16 : 8;
        int paddedW = (image.Width + block - 1) / block * block, paddedH = (image.Height + block - 1) / block * block;
        var (y, cb, cr) = ToPlanes(image, paddedW, paddedH);
        int chromaW = paddedW;
        if (halveChroma)
        {
            cb = Halved(cb, paddedW, paddedH);
            cr = Halved(cr, paddedW, paddedH);
            chromaW = paddedW / 2;
        }

        var lumaQuant = JpegStandardTables.Scaled(JpegStandardTables.Luminance, quality);
        var chromaQuant = JpegStandardTables.Scaled(JpegStandardTables.Chrominance, quality);
        var output = new MemoryStream();
        WriteHeaders(output, image.Width, image.Height, halveChroma, lumaQuant, chromaQuant);

        var bits = new JpegBitWriter(output);
        var luma = new Channel(lumaQuant, new(JpegStandardTables.DcLuminanceCounts, JpegStandardTables.DcSymbols),
            new(JpegStandardTables.AcLuminanceCounts, JpegStandardTables.AcLuminanceSymbols));
        var blue = new Channel(chromaQuant, new(JpegStandardTables.DcChrominanceCounts, JpegStandardTables.DcSymbols),
            new(JpegStandardTables.AcChrominanceCounts, JpegStandardTables.AcChrominanceSymbols));
        // The copy uses the same tables but has its own PreviousDc. Sharing one Channel would mix
        // the DC differences of the two chroma components.
        var red = blue with { PreviousDc = 0 };
        for (int my = 0; my < paddedH; my += block)
            for (int mx = 0; mx < paddedW; mx += block)
            {
                // A unit holds its luma blocks in row order, four or one, then one block of each
                // chroma component. This is the order the sampling factors in the frame header
                // promise.
                for (int sy = 0; sy < block; sy += 8)
                    for (int sx = 0; sx < block; sx += 8)
                        EncodeBlock(bits, y, paddedW, mx + sx, my + sy, luma);
                int cx = halveChroma ? mx / 2 : mx, cy = halveChroma ? my / 2 : my;
                EncodeBlock(bits, cb, chromaW, cx, cy, blue);
                EncodeBlock(bits, cr, chromaW, cx, cy, red);
            }
        // The bits still pending must go out before the end marker, which is written straight to
        // the same stream.
        bits.Flush();
        output.Write([0xFF, 0xD9]);
        return output.ToArray();
    }

    private sealed record Channel(byte[] Quant, JpegHuffmanCode Dc, JpegHuffmanCode Ac)
    {
        public int PreviousDc { get; set; }
    }

    /// <summary>Level-shifted planes, the picture's last row and column repeated into the padding so edge blocks carry no false detail.</summary>
    private static (float[] Y, float[] Cb, float[] Cr) ToPlanes(RgbaImage image, int width, int height)
    {
        var y = new float[width * height];
        var cb = new float[width * height];
        var cr = new float[width * height];
        var px = image.Pixels;
        for (int row = 0; row < height; row++)
        {
            int sourceRow = Math.Min(row, image.Height - 1) * image.Width;
            for (int col = 0; col < width; col++)
            {
                int s = (sourceRow + Math.Min(col, image.Width - 1)) * 4, d = row * width + col;
                float r = px[s], g = px[s + 1], b = px[s + 2];
                // Only luma needs the shift by 128 to centre on zero. The chroma weights add up to
                // 0, so any grey already gives about 0 there: grey 200 becomes 72, 0, 0.
                y[d] = 0.299f * r + 0.587f * g + 0.114f * b - 128;
                cb[d] = -0.168736f * r - 0.331264f * g + 0.5f * b;
                cr[d] = 0.5f * r - 0.418688f * g - 0.081312f * b;
            }
        }
        return (y, cb, cr);
    }

    /// <summary>
    /// Averages each 2x2 group. Both sides must be even, which the padding to multiples of 16
    /// ensures.
    /// </summary>
    private static float[] Halved(float[] plane, int width, int height)
    {
        int w = width / 2, h = height / 2;
        var half = new float[w * h];
        for (int row = 0; row < h; row++)
            for (int col = 0; col < w; col++)
            {
                int s = row * 2 * width + col * 2;
                half[row * w + col] = (plane[s] + plane[s + 1] + plane[s + width] + plane[s + width + 1]) * 0.25f;
            }
        return half;
    }

    /// <summary>
    /// Codes the 8x8 block whose top left sample is (x, y). The block must lie wholly inside the
    /// plane, and the call updates channel.PreviousDc, so each block is coded exactly once and in
    /// order.
    /// </summary>
    private static void EncodeBlock(JpegBitWriter bits, float[] plane, int stride, int x, int y, Channel channel)
    {
        Span<float> block = stackalloc float[64];
        for (int row = 0; row < 8; row++)
            plane.AsSpan((y + row) * stride + x, 8).CopyTo(block.Slice(row * 8, 8));
        JpegForwardDct.Transform(block);

        Span<int> zigzag = stackalloc int[64];
        // Zigzag order puts the low frequencies first, so the zeros left by quantising gather into
        // long runs. The block and the quantiser are both in row order and share the index n.
        for (int k = 0; k < 64; k++)
        {
            int n = JpegZigZag.ToNatural[k];
            zigzag[k] = (int)MathF.Round(block[n] / channel.Quant[n]);
        }

        // DC is sent as the change from the component's previous block: after 10, a value of 7
        // gives -3, coded as size 2 followed by the bits 00.
        int diff = zigzag[0] - channel.PreviousDc;
        channel.PreviousDc = zigzag[0];
        int size = Magnitude(diff);
        channel.Dc.Write(bits, size);
        WriteValue(bits, diff, size);

        int run = 0;
        for (int k = 1; k < 64; k++)
        {
            int v = zigzag[k];
            if (v == 0)
            {
                run++;
                continue;
            }
            // A symbol has four bits for the run, so 15 zeros is the most it can carry with a
            // value; 0xF0 stands for 16 zeros alone. Twenty zeros before a 5 give 0xF0, then 0x43
            // (run 4, size 3), then the bits 101.
            for (; run >= 16; run -= 16) channel.Ac.Write(bits, 0xF0);
            size = Magnitude(v);
            channel.Ac.Write(bits, (run << 4) | size);
            WriteValue(bits, v, size);
            run = 0;
        }
        // Trailing zeros are replaced by one end-of-block symbol. If the last coefficient is not
        // zero, run is 0 and the symbol must be left out, since the block is already full.
        if (run > 0) channel.Ac.Write(bits, 0x00);
    }

    /// <summary>
    /// The number of bits needed for the absolute value: 0 gives 0, -3 gives 2 and 5 gives 3.
    /// </summary>
    private static int Magnitude(int v)
    {
        v = Math.Abs(v);
        int size = 0;
        while (v > 0)
        {
            size++;
            v >>= 1;
        }
        return size;
    }

    /// <summary>A negative value is sent as its ones' complement in <paramref name="size"/> bits.</summary>
    private static void WriteValue(JpegBitWriter bits, int v, int size)
    {
        // For -3 in 2 bits this sends -3 + 4 - 1 = 0. The leading bit is 0 for negative values and
        // 1 for positive ones, which is how a decoder tells them apart. Zero has size 0 and sends
        // nothing.
        if (size > 0) bits.Write(v < 0 ? v + (1 << size) - 1 : v, size);
    }

    private static void WriteHeaders(Stream output, int width, int height, bool halveChroma, byte[] lumaQuant, byte[] chromaQuant)
    {
        output.Write([0xFF, 0xD8]);
        Segment(output, 0xE0, [(byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0]);
        // Two tables, each an id byte and 64 one-byte steps. The steps go out in zigzag order,
        // although the arrays are in row order.
        var dqt = new byte[130];
        for (int t = 0; t < 2; t++)
        {
            var table = t == 0 ? lumaQuant : chromaQuant;
            dqt[t * 65] = (byte)t;
            for (int k = 0; k < 64; k++) dqt[t * 65 + 1 + k] = table[JpegZigZag.ToNatural[k]];
        }
        Segment(output, 0xDB, dqt);
        // The high half is the horizontal factor and the low half the vertical. Luma at 2x2
        // against chroma at 1x1 means chroma is halved both ways.
        byte sampling = halveChroma ? (byte)0x22 : (byte)0x11;
        // Height comes before width. Each component then lists its id, sampling and quantiser
        // table: 0 for luma, 1 for both chroma components.
        Segment(output, 0xC0, [8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, sampling, 0, 2, 0x11, 1, 3, 0x11, 1]);
        var dht = new MemoryStream();
        // The first byte holds the class in its high half (0 for DC, 1 for AC) and the table id in
        // its low half; the scan header refers to these ids.
        HuffmanTable(dht, 0x00, JpegStandardTables.DcLuminanceCounts, JpegStandardTables.DcSymbols);
        HuffmanTable(dht, 0x10, JpegStandardTables.AcLuminanceCounts, JpegStandardTables.AcLuminanceSymbols);
        HuffmanTable(dht, 0x01, JpegStandardTables.DcChrominanceCounts, JpegStandardTables.DcSymbols);
        HuffmanTable(dht, 0x11, JpegStandardTables.AcChrominanceCounts, JpegStandardTables.AcChrominanceSymbols);
        Segment(output, 0xC4, dht.ToArray());
        Segment(output, 0xDA, [3, 1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0]);
    }

    /// <summary>
    /// The counts say how many codes there are of each length, so their sum is the number of
    /// symbols a reader will expect; exactly that many are written.
    /// </summary>
    private static void HuffmanTable(Stream output, byte classAndId, ReadOnlySpan<byte> counts, ReadOnlySpan<byte> symbols)
    {
        output.WriteByte(classAndId);
        output.Write(counts);
        int total = 0;
        foreach (byte c in counts) total += c;
        output.Write(symbols[..total]);
    }

    private static void Segment(Stream output, byte marker, ReadOnlySpan<byte> body)
    {
        // The length counts its own two bytes but not the marker: the 130-byte quantiser body is
        // announced as 132.
        int length = body.Length + 2;
        output.Write([0xFF, marker, (byte)(length >> 8), (byte)length]);
        output.Write(body);
    }
}
