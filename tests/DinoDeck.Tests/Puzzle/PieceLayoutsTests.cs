/*
 * Checks the ready-made piece layouts for every board and set: how the edges interlock, where the
 * slots lie, and that the tray stays clear of them. Pieces are numbered row by row from the top
 * left, and the neighbour arithmetic in the tests depends on that. Pattern reduces a layout to a
 * string of its edges so that whole layouts can be compared.
 */
using System.Numerics;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Tiles;
using static DinoDeck.Puzzle.Tiles.Tile;

namespace DinoDeck.Tests.Puzzle;

public sealed class PieceLayoutsTests
{
    /// <summary>
    /// Pairs every board with every value of PieceSet, so a board or set added later is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string, PieceSet> Sets()
    {
        var data = new TheoryData<string, PieceSet>();
        foreach (var board in PuzzleBoard.All)
            foreach (var set in Enum.GetValues<PieceSet>()) data.Add(board.Difficulty, set);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Each_inner_edge_is_one_tab_seen_from_both_sides_and_the_border_is_straight(string difficulty, PieceSet set)
    {
        var board = PuzzleBoard.ForDifficulty(difficulty);
        var layouts = PieceLayouts.For(board, set);

        // With a single layout the comparison for copies at the end could not fail.
        Assert.True(layouts.Count >= 2);
        foreach (var layout in layouts)
        {
            int n = board.Side;
            for (int i = 0; i < layout.PieceCount; i++)
            {
                // On a board with side 3, piece 5 is row 1, column 2, so its left neighbour is 4
                // and the one above is 2.
                int row = i / n, column = i % n;
                var edges = layout.Edges(i);
                // Comparing two truths checks both ways: a border edge must be NONE and an inner
                // edge must not be.
                Assert.Equal(row == 0, edges[(int)Direction.UP] == PosNegType.NONE);
                Assert.Equal(row == n - 1, edges[(int)Direction.DOWN] == PosNegType.NONE);
                Assert.Equal(column == 0, edges[(int)Direction.LEFT] == PosNegType.NONE);
                Assert.Equal(column == n - 1, edges[(int)Direction.RIGHT] == PosNegType.NONE);
                // Looking only right and down meets each inner edge once, since the left and upper
                // edges were already checked from the neighbour's side.
                if (column < n - 1) Assert.True(Complementary(edges[(int)Direction.RIGHT], layout.Edges(i + 1)[(int)Direction.LEFT]), $"piece {i} right");
                if (row < n - 1) Assert.True(Complementary(edges[(int)Direction.DOWN], layout.Edges(i + n)[(int)Direction.UP]), $"piece {i} down");
            }
        }
        // Layouts of one set are different boards, not copies.
        Assert.Equal(layouts.Count, layouts.Select(Pattern).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Slots_tile_the_board_and_the_tray_lies_clear_of_it(string difficulty, PieceSet set)
    {
        var board = PuzzleBoard.ForDifficulty(difficulty);
        var layout = PieceLayouts.For(board, set)[0];
        var slots = Enumerable.Range(0, layout.PieceCount).Select(layout.RightPosition).ToList();

        // Neighbouring slots sit one cell apart, so pieces cut from one picture meet without gap or overlap.
        for (int i = 0; i < slots.Count; i++)
        {
            if (i % board.Side < board.Side - 1) Assert.Equal(board.CellSize.X, slots[i + 1].X - slots[i].X, 1e-4f);
            // Y falls as the row number rises, so the lower slot is subtracted from the upper one
            // to get a positive cell height.
            if (i + board.Side < slots.Count) Assert.Equal(board.CellSize.Y, slots[i].Y - slots[i + board.Side].Y, 1e-4f);
            // Half a cell below the centre is the slot's lower edge, and even that must lie where
            // pieces are shown full size.
            Assert.True(BoardRules.IsFullSize(slots[i].Y - board.CellSize.Y / 2), $"slot {i} reaches into the tray");
        }
        var tray = layout.TrayPoints;
        Assert.True(tray.Count >= layout.PieceCount);
        // Two equal tray points would let two pieces be dealt on top of each other.
        Assert.Equal(tray.Count, tray.Distinct().Count());
        Assert.All(tray, p => Assert.False(BoardRules.IsFullSize(p.Y)));
        // A tray point nearer than the snap distance to a slot could make a piece snap as soon as
        // it was dealt.
        Assert.All(tray, p => Assert.All(slots, s => Assert.True(Vector2.Distance(p, new Vector2(s.X, s.Y)) >= BoardRules.SnapDistance)));
    }

    [Fact]
    public void An_own_picture_gets_the_zigzag_set_and_a_team_picture_the_plain_one()
    {
        Assert.Equal(PieceSet.Zigzag, PieceLayouts.SetFor(0));
        Assert.Equal(PieceSet.Plain, PieceLayouts.SetFor(1));
        // No layout may appear in both sets of the same board, so the intersection of their
        // patterns must be empty.
        Assert.All(PuzzleBoard.All, board => Assert.Empty(PieceLayouts.For(board, PieceSet.Plain).Select(Pattern)
            .Intersect(PieceLayouts.For(board, PieceSet.Zigzag).Select(Pattern))));
    }

    /// <summary>
    /// NONE pairs with nothing, not even another NONE, so a straight edge between two pieces fails
    /// as well.
    /// </summary>
    private static bool Complementary(PosNegType a, PosNegType b) =>
        (a, b) is (PosNegType.POS, PosNegType.NEG) or (PosNegType.NEG, PosNegType.POS);

    /// <summary>
    /// Joins the edges of every piece in index order, so two layouts with the same edges throughout
    /// give the same string.
    /// </summary>
    private static string Pattern(PieceLayout layout) =>
        string.Concat(Enumerable.Range(0, layout.PieceCount).SelectMany(layout.Edges).Select(e => (int)e));
}
