namespace Engine.Images;

/// <summary>
/// The work one decode may do, in units of one coefficient visited, one byte inflated or one pixel written.
/// The decoder sets the allowance from the size the header declares, before any per-pixel work, and charges
/// each stage before doing it, so a file that asks for more (thousands of scans over one picture) is refused
/// early. Reading the file's own bytes costs in proportion to its length and is not counted here.
/// </summary>
internal sealed class DecodeBudget
{
    public long Allowance { get; private set; } = long.MaxValue;
    public long Spent { get; private set; }

    /// <summary>The size the header declared, for reports; 0 until the header was read.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Allow(int width, int height, long units)
    {
        Width = width;
        Height = height;
        Allowance = units;
    }

    public void Spend(long units, string format)
    {
        if (units > Allowance - Spent)
            throw new ImageDecodeException($"{format} file asks for far more decoding work than its size needs (damaged or hostile file)");
        Spent += units;
    }
}
