using Engine.Images;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// One piece cut from a picture: its picture with bevel and shadow, placed with its top-left corner at
/// (<see cref="OffsetX"/>, <see cref="OffsetY"/>) in the source picture's pixels (negative at the border, where
/// the shadow and padding reach past it). <see cref="Shape"/> is the piece alone, without shadow, for hit tests;
/// <see cref="Outline"/> is the thin rim just inside its edge (the cut line), for a highlight.
/// </summary>
public sealed class CutPiece(int row, int column, RgbaImage image, int offsetX, int offsetY, CoverageMask shape, CoverageMask outline)
{
    public int Row { get; } = row;
    public int Column { get; } = column;
    public RgbaImage Image { get; } = image;
    public int OffsetX { get; } = offsetX;
    public int OffsetY { get; } = offsetY;
    public CoverageMask Shape { get; } = shape;
    public CoverageMask Outline { get; } = outline;
}
