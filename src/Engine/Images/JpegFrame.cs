/*
 * Works out the MCU grid from the picture size and the largest sampling factors, then writes each
 * component's sample and block dimensions into the JpegComponent objects passed in, so those are
 * ready once the constructor returns.
 */
namespace Engine.Images;

/// <summary>The frame header of a JPEG file: size, coding process and the component layout in MCUs.</summary>
internal sealed class JpegFrame
{
    public JpegFrame(int width, int height, bool progressive, JpegComponent[] components)
    {
        Width = width;
        Height = height;
        Progressive = progressive;
        Components = components;
        foreach (var c in components)
        {
            MaxH = Math.Max(MaxH, c.H);
            MaxV = Math.Max(MaxV, c.V);
        }
        McusPerLine = DivideUp(width, 8 * MaxH);
        McusPerColumn = DivideUp(height, 8 * MaxV);
        foreach (var c in components)
        {
            c.Width = DivideUp(width * c.H, MaxH);
            c.Height = DivideUp(height * c.V, MaxV);
            c.UsedBlocksPerLine = DivideUp(c.Width, 8);
            c.UsedBlocksPerColumn = DivideUp(c.Height, 8);
            // Padded to whole MCUs, so it can exceed the used count: at width 17 with H = MaxH =
            // 2, three blocks hold samples but two MCUs make four.
            c.BlocksPerLine = McusPerLine * c.H;
            c.BlocksPerColumn = McusPerColumn * c.V;
        }
    }

    public int Width { get; }
    public int Height { get; }
    public bool Progressive { get; }
    public JpegComponent[] Components { get; }
    public int MaxH { get; }
    public int MaxV { get; }
    public int McusPerLine { get; }
    public int McusPerColumn { get; }

    private static int DivideUp(int value, int divisor) => (int)(((long)value + divisor - 1) / divisor);
}
