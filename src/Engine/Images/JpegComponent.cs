namespace Engine.Images;

/// <summary>One colour component of a JPEG frame, with the quantised coefficients of all its blocks.</summary>
internal sealed class JpegComponent
{
    public JpegComponent(int id, int h, int v, int quantTable)
    {
        Id = id;
        H = h;
        V = v;
        QuantTable = quantTable;
    }

    public int Id { get; }
    public int H { get; }
    public int V { get; }
    public int QuantTable { get; }

    /// <summary>Samples this component really covers, after subsampling.</summary>
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>Blocks holding real samples; a scan of this component alone codes exactly these.</summary>
    public int UsedBlocksPerLine { get; set; }
    public int UsedBlocksPerColumn { get; set; }

    /// <summary>Blocks as laid out by whole MCUs, which interleaved scans fill including the padding ones.</summary>
    public int BlocksPerLine { get; set; }
    public int BlocksPerColumn { get; set; }

    /// <summary>64 per block, row order; allocated by the first scan that codes this component.</summary>
    public short[]? Coefficients { get; set; }

    public int DcPredictor { get; set; }
    public JpegHuffmanTable? DcTable { get; set; }
    public JpegHuffmanTable? AcTable { get; set; }
}
