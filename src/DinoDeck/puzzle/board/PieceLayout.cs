using DinoDeck.Puzzle.Tiles;
using Engine.Images;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// One ready-made board of pieces: the knob pattern of its edges (so each inner edge's tab is shared by its
/// two neighbours and the border is straight), where each piece belongs and where its slot lies, and the tray
/// positions its pieces are dealt to. Piece i and slot i belong together.
/// </summary>
public sealed class PieceLayout
{
    public PieceLayout(PuzzleBoard board, PieceSet set, int index, TileGrid grid)
    {
        if (grid.Rows != board.Side || grid.Columns != board.Side)
            throw new ArgumentException("the knob pattern must cover the board", nameof(grid));
        Board = board;
        Set = set;
        Index = index;
        Grid = grid;
    }

    public PuzzleBoard Board { get; }
    public PieceSet Set { get; }

    /// <summary>Its place in the set's list of layouts for this board.</summary>
    public int Index { get; }

    public TileGrid Grid { get; }
    public int PieceCount => Board.PieceCount;

    /// <summary>Where piece i belongs, which is also where slot i lies (z = 0).</summary>
    public Vector3 RightPosition(int index) => new(Board.SlotCentre(index), 0f);

    /// <summary>The four edges of piece i, indexed by <see cref="Tile.Direction"/>.</summary>
    public Tile.PosNegType[] Edges(int index) => Grid.Edges(index / Board.Side, index % Board.Side);

    /// <summary>
    /// How far the centre of a cut piece's image lies from the centre of its cell, in picture pixels with y up:
    /// the image carries the knobs and the shadow, so it is not centred on the cell the piece covers.
    /// </summary>
    public Vector2 ImageCentreFromCell(CutPiece piece, int pictureWidth, int pictureHeight)
    {
        float cellWidth = pictureWidth / (float)Board.Side, cellHeight = pictureHeight / (float)Board.Side;
        float dx = piece.OffsetX + piece.Image.Width / 2f - (piece.Column + 0.5f) * cellWidth;
        float dy = piece.OffsetY + piece.Image.Height / 2f - (piece.Row + 0.5f) * cellHeight;
        return new Vector2(dx, -dy);
    }

    public IReadOnlyList<Vector2> TrayPoints => Board.TrayPoints;

    /// <summary>Every piece cut from a picture, in piece order (rows first), with bevel, cut line and shadow.</summary>
    public IReadOnlyList<CutPiece> Cut(RgbaImage picture) => new PieceCutter(picture, Grid).CutAll();
}
