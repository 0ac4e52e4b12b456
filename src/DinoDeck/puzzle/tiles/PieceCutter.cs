using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// Cuts a picture into the pieces of a <see cref="TileGrid"/>: each piece is the picture seen through its
/// outline, with a bevelled edge (light along the top left, shade along the bottom right), a thin dark cut
/// line and a soft drop shadow, so it reads as a real cardboard piece. The same picture and grid always give
/// the same pixels; pieces may be cut on any thread.
/// </summary>
public sealed class PieceCutter
{
    private static readonly Color ShadowColor = Color.FromRgb(0x1E1428, 0.55f);
    private static readonly Color BevelLight = Color.White.WithAlpha(0.5f);
    private static readonly Color BevelShade = Color.FromRgb(0x1E1428, 0.45f);
    private static readonly Color CutLine = Color.FromRgb(0x1E1428, 0.6f);

    // Sizes as fractions of a cell, so a piece looks the same at every board size.
    private const float BevelDepth = 0.022f;
    private const float ShadowBlur = 0.03f;
    private const float ShadowDrop = 0.025f;
    private const float CutLineWidth = 0.004f;
    private const float CutLineGain = 2.5f;

    private readonly RgbaImage _picture;
    private readonly TileGrid _grid;
    private readonly int _margin, _bevel, _drop;
    private readonly float _blur, _line;

    public PieceCutter(RgbaImage picture, TileGrid grid)
    {
        _picture = picture;
        _grid = grid;
        CellWidth = picture.Width / (float)grid.Columns;
        CellHeight = picture.Height / (float)grid.Rows;
        float cell = MathF.Max(CellWidth, CellHeight);
        _bevel = Math.Max(1, (int)MathF.Round(cell * BevelDepth));
        _drop = Math.Max(1, (int)MathF.Round(cell * ShadowDrop));
        _blur = MathF.Max(1, cell * ShadowBlur);
        _line = MathF.Max(0.8f, cell * CutLineWidth);
        // The padding holds the knobs; the shadow needs its blur and drop beyond that.
        _margin = (int)MathF.Ceiling(cell * Tile.Padding / Tile.TileSize + 3 * _blur + _drop) + 1;
    }

    public float CellWidth { get; }
    public float CellHeight { get; }

    public CutPiece Cut(int row, int column)
    {
        float left = column * CellWidth, top = row * CellHeight;
        int ox = (int)MathF.Floor(left) - _margin, oy = (int)MathF.Floor(top) - _margin;
        int w = (int)MathF.Ceiling(left + CellWidth) + _margin - ox, h = (int)MathF.Ceiling(top + CellHeight) + _margin - oy;
        var image = new RgbaImage(w, h);
        var p = new Painter(image);
        var path = PieceOutline.Path(_grid.Edges(row, column), left - ox, top - oy, CellWidth, CellHeight);
        var shape = p.Mask(path);

        p.FillMask(shape.Shifted(0, _drop).Blurred(_blur), ShadowColor);
        p.FillMask(shape, new ImagePaint(_picture, -ox, -oy, _picture.Width, _picture.Height));
        // One soft copy of the shape, moved down-right for the light rim and up-left for the shade.
        var soft = shape.Blurred(_bevel * 0.6f);
        p.FillEdge(shape, soft, _bevel, _bevel, BevelLight);
        p.FillEdge(shape, soft, -_bevel, -_bevel, BevelShade);
        // The cut line is the inside rim the shape loses to a slightly blurred copy of itself: as sharp as a
        // stroke of the outline at a pixel or two, for a fraction of the cost of stroking a thousand joins.
        var outline = shape.Subtract(shape.Blurred(_line)).Scaled(CutLineGain);
        p.FillMask(outline, CutLine);
        return new CutPiece(row, column, image, ox, oy, shape, outline);
    }

    /// <summary>Every piece, rows first, cut in parallel.</summary>
    public IReadOnlyList<CutPiece> CutAll()
    {
        var pieces = new CutPiece[_grid.Rows * _grid.Columns];
        Parallel.For(0, pieces.Length, i => pieces[i] = Cut(i / _grid.Columns, i % _grid.Columns));
        return pieces;
    }
}
