namespace Engine.Images;

/// <summary>The code and its length for each symbol of a canonical Huffman table, for writing.</summary>
internal sealed class JpegHuffmanCode
{
    private readonly ushort[] _codes = new ushort[256];
    private readonly byte[] _lengths = new byte[256];

    public JpegHuffmanCode(ReadOnlySpan<byte> counts, ReadOnlySpan<byte> symbols)
    {
        int code = 0, index = 0;
        for (int length = 1; length <= 16; length++)
        {
            for (int i = 0; i < counts[length - 1]; i++, code++, index++)
            {
                _codes[symbols[index]] = (ushort)code;
                _lengths[symbols[index]] = (byte)length;
            }
            code <<= 1;
        }
    }

    public void Write(JpegBitWriter bits, int symbol) => bits.Write(_codes[symbol], _lengths[symbol]);
}
