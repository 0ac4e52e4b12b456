namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// The edges of a board of tiles, row 0 at the top. Each inner edge is one fact — which of its two tiles
/// carries the knob — so the two neighbours always get the same tab from opposite sides (one
/// <see cref="Tile.PosNegType.NEG"/>, the other <see cref="Tile.PosNegType.POS"/>); the board's border is straight.
/// </summary>
public sealed class TileGrid
{
    private readonly bool[,] _knobToRight;
    private readonly bool[,] _knobDownward;

    /// <param name="knobForwards">Draws each inner edge in turn, rows first: true makes the knob stick out of the tile to the right or below.</param>
    public TileGrid(int rows, int columns, Func<bool> knobForwards)
    {
        if (rows < 1 || columns < 1) throw new ArgumentOutOfRangeException(nameof(rows), "a board needs at least one tile");
        Rows = rows;
        Columns = columns;
        _knobToRight = new bool[rows, columns - 1];
        _knobDownward = new bool[rows - 1, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns - 1; c++) _knobToRight[r, c] = knobForwards();
            if (r < rows - 1)
                for (int c = 0; c < columns; c++) _knobDownward[r, c] = knobForwards();
        }
    }

    public int Rows { get; }
    public int Columns { get; }

    public Tile.PosNegType Edge(int row, int column, Tile.Direction side) => side switch
    {
        Tile.Direction.UP => row == 0 ? Tile.PosNegType.NONE : Knob(_knobDownward[row - 1, column]),
        Tile.Direction.DOWN => row == Rows - 1 ? Tile.PosNegType.NONE : Knob(!_knobDownward[row, column]),
        Tile.Direction.LEFT => column == 0 ? Tile.PosNegType.NONE : Knob(_knobToRight[row, column - 1]),
        _ => column == Columns - 1 ? Tile.PosNegType.NONE : Knob(!_knobToRight[row, column]),
    };

    /// <summary>The four edge types of a tile, indexed by <see cref="Tile.Direction"/>.</summary>
    public Tile.PosNegType[] Edges(int row, int column) =>
        [.. Enum.GetValues<Tile.Direction>().Select(side => Edge(row, column, side))];

    // The knob belongs to the tile it sticks out of: its edge is NEG there and POS on the neighbour.
    private static Tile.PosNegType Knob(bool sticksOutHere) => sticksOutHere ? Tile.PosNegType.NEG : Tile.PosNegType.POS;
}
