using DinoDeck.Puzzle.Tiles;

namespace DinoDeck.Puzzle.Board;

/// <summary>
/// The ready-made layouts of both boards and both sets. They are fixed: the same layout index always gives
/// the same pieces, so a player meets a known board and a seeded run repeats exactly.
/// </summary>
public static class PieceLayouts
{
    public const int LayoutsPerSet = 3;

    // Seeds of the zigzag patterns, picked so that no two layouts of a board share an edge pattern.
    private static readonly int[] ZigzagSeeds = [11, 23, 47];

    private static readonly Dictionary<(PuzzleBoard, PieceSet), IReadOnlyList<PieceLayout>> Layouts = PuzzleBoard.All
        .SelectMany(board => Enum.GetValues<PieceSet>().Select(set => (board, set)))
        .ToDictionary(key => key, key => Make(key.board, key.set));

    public static IReadOnlyList<PieceLayout> For(PuzzleBoard board, PieceSet set) => Layouts[(board, set)];

    /// <summary>A player's own picture (<c>jodoType</c> 0) always gets a zigzag layout, a team picture a plain one.</summary>
    public static PieceSet SetFor(int jodoType) => jodoType == 0 ? PieceSet.Zigzag : PieceSet.Plain;

    private static IReadOnlyList<PieceLayout> Make(PuzzleBoard board, PieceSet set) =>
        [.. Enumerable.Range(0, LayoutsPerSet).Select(i => new PieceLayout(board, set, i, new TileGrid(board.Side, board.Side, Pattern(set, i))))];

    // The plain set is regular: knobs alternating edge by edge (in both phases), or all pointing right and down.
    // The zigzag set draws each edge from a fixed seed.
    private static Func<bool> Pattern(PieceSet set, int index)
    {
        if (set == PieceSet.Zigzag)
        {
            var random = new Random(ZigzagSeeds[index]);
            return () => random.Next(2) == 0;
        }
        int draw = 0;
        return index switch
        {
            0 => () => draw++ % 2 == 0,
            1 => () => draw++ % 2 == 1,
            _ => () => true,
        };
    }
}
