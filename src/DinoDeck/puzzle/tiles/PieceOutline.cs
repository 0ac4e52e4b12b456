using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// A tile's outline as a vector path in picture pixels (rows from the top), for cutting at any size: the
/// four placed edges of <see cref="Tile"/> stretched so the tile's inner square covers one board cell.
/// </summary>
public static class PieceOutline
{
    // Points kept about every 3 pixels along a tab: the tightest bend (a radius of 3.2 edge units, in the neck)
    // is 8 pixels round on a 256-pixel cell, where a 3-pixel chord strays a seventh of a pixel from the curve.
    private const float PixelsPerKeptPoint = 3f;

    // The 1001 samples of the tab are 0.14 edge units apart on average (the curve is 143 units long).
    private const float EdgeUnitsPerSample = 0.14f;

    // Steps that divide the tab's 1000 intervals keep the same samples read from either end, and the tab is
    // symmetric, so a knob and the socket of its neighbour get the same vertices and meet without a seam.
    private static readonly int[] Steps = [50, 40, 25, 20, 10, 8, 5, 4, 2, 1];

    /// <param name="edges">The four edge types, indexed by <see cref="Tile.Direction"/>.</param>
    /// <param name="left">Left side of the cell the inner square covers.</param>
    /// <param name="top">Top side of that cell.</param>
    public static VectorPath Path(IReadOnlyList<Tile.PosNegType> edges, float left, float top, float cellWidth, float cellHeight)
    {
        float sx = cellWidth / Tile.TileSize, sy = cellHeight / Tile.TileSize;
        float wanted = PixelsPerKeptPoint / (EdgeUnitsPerSample * MathF.Max(sx, sy));
        int step = Steps.First(s => s <= wanted || s == 1);
        var path = new VectorPath();
        bool started = false;
        foreach (var dir in Enum.GetValues<Tile.Direction>())
        {
            var curve = Tile.PlaceCurve(dir, edges[(int)dir]);
            for (int i = 0; i < curve.Count; i = i == curve.Count - 1 ? curve.Count : Math.Min(i + step, curve.Count - 1))
            {
                float x = left + (curve[i].X - Tile.Padding) * sx;
                float y = top + (Tile.Padding + Tile.TileSize - curve[i].Y) * sy;
                if (started) path.LineTo(x, y);
                else path.MoveTo(x, y);
                started = true;
            }
        }
        return path.Close();
    }
}
