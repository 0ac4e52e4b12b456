using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// A tile's outline as a vector path in picture pixels (rows from the top), for cutting at any size: the
/// four placed edges of <see cref="Tile"/> stretched so the tile's inner square covers one board cell.
/// </summary>
public static class PieceOutline
{
    // Points kept about every 1.5 pixels along a tab: finer adds nothing visible, coarser shows facets on the knob.
    private const float PixelsPerKeptPoint = 1.5f;

    // The sampled tab advances about a quarter of an edge unit per point.
    private const float EdgeUnitsPerSample = 0.25f;

    /// <param name="edges">The four edge types, indexed by <see cref="Tile.Direction"/>.</param>
    /// <param name="left">Left side of the cell the inner square covers.</param>
    /// <param name="top">Top side of that cell.</param>
    public static VectorPath Path(IReadOnlyList<Tile.PosNegType> edges, float left, float top, float cellWidth, float cellHeight)
    {
        float sx = cellWidth / Tile.TileSize, sy = cellHeight / Tile.TileSize;
        int step = Math.Clamp((int)(PixelsPerKeptPoint / (EdgeUnitsPerSample * MathF.Max(sx, sy))), 1, 50);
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
