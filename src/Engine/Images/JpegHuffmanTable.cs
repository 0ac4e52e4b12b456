namespace Engine.Images;

/// <summary>A canonical Huffman table from a DHT segment, with a lookup of the short codes that cover most symbols.</summary>
internal sealed class JpegHuffmanTable
{
    public const int FastBits = 9;

    /// <summary>Indexed by the next <see cref="FastBits"/> bits: (code length &lt;&lt; 8) | symbol, or 0 for a longer code.</summary>
    public readonly ushort[] Fast = new ushort[1 << FastBits];

    /// <summary>Largest code of each length, -1 where a length has none.</summary>
    public readonly int[] MaxCode = new int[17];

    /// <summary>Added to a code of a given length to find its symbol's index.</summary>
    public readonly int[] SymbolOffset = new int[17];

    public readonly byte[] Symbols = new byte[256];

    private JpegHuffmanTable()
    {
    }

    public static JpegHuffmanTable Build(ReadOnlySpan<byte> counts, ReadOnlySpan<byte> symbols)
    {
        var table = new JpegHuffmanTable();
        symbols.CopyTo(table.Symbols);
        int code = 0, index = 0;
        for (int length = 1; length <= 16; length++)
        {
            int count = counts[length - 1];
            table.SymbolOffset[length] = index - code;
            for (int i = 0; i < count; i++, code++, index++)
            {
                if (code >= 1 << length) throw new ImageDecodeException("JPEG Huffman table has more codes than fit their lengths");
                if (length <= FastBits)
                {
                    int shift = FastBits - length;
                    ushort entry = (ushort)((length << 8) | symbols[index]);
                    table.Fast.AsSpan(code << shift, 1 << shift).Fill(entry);
                }
            }
            table.MaxCode[length] = count > 0 ? code - 1 : -1;
            code <<= 1;
        }
        return table;
    }
}
