/*
 * Checks the board's fixed rules apart from any scene: picture scales, the snap test, the names
 * that tie a piece to its slot, and the count that solves a board. Every case passes plain values
 * to a function and compares the result, with most rows placed on either side of a limit.
 */
using System.Numerics;
using DinoDeck.Puzzle.Board;

namespace DinoDeck.Tests.Puzzle;

public sealed class BoardRulesTests
{
    /// <summary>
    /// Each axis scales inversely with its own pixel count: halving the width from 1080 to 540
    /// doubles the X scale from 1.457132 to 2.914264 and leaves Y alone.
    /// </summary>
    [Theory]
    [InlineData(1080, 1080, 1.457132f, 1.447575f, 1.089285f, 1.097465f)]
    [InlineData(540, 1080, 2.914264f, 1.447575f, 2.178570f, 1.097465f)]
    [InlineData(1573, 1, 1.000447f, 1563.381f, 0.747888f, 1185.2622f)]
    public void Every_picture_is_stretched_to_the_same_area_of_each_board(int width, int height, float sixteenX, float sixteenY, float nineX, float nineY)
    {
        var scales = PictureScales.For(width, height);

        Assert.Equal(sixteenX, scales.SixteenX, 5e-6f);
        Assert.Equal(sixteenY, scales.SixteenY, 5e-6f);
        Assert.Equal(nineX, scales.NineX, 5e-6f);
        Assert.Equal(nineY, scales.NineY, 5e-6f);
    }

    /// <summary>
    /// The distance is a straight line, not per axis: 0.2 and 0.2 make about 0.283 and snap, while
    /// 0.22 and 0.22 make about 0.311 and do not.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 0f, false, false, true)]
    [InlineData(0.3f, 0f, false, false, false)]
    [InlineData(0.2f, 0.2f, false, false, true)]
    [InlineData(0.22f, 0.22f, false, false, false)]
    [InlineData(0f, 0f, true, false, false)]
    [InlineData(0f, 0f, false, true, false)]
    public void A_piece_snaps_only_when_let_go_strictly_within_the_snap_distance(float dx, float dy, bool held, bool placed, bool snaps)
    {
        var place = new Vector3(0.4f, 1.1f, 0f);
        Assert.Equal(snaps, BoardRules.Snaps(place + new Vector3(dx, dy, 0f), place, held, placed));
    }

    /// <summary>
    /// A result of -1 means the name is not a piece's. The prefix, a non-negative number and the
    /// closing bracket are all required.
    /// </summary>
    [Theory]
    [InlineData("Piece (0)", 0)]
    [InlineData("Piece (15)", 15)]
    [InlineData("TransPiece (3)", -1)]
    [InlineData("AnimPiece (3)", -1)]
    [InlineData("Piece (-1)", -1)]
    [InlineData("Piece (3", -1)]
    [InlineData("Piece ()", -1)]
    public void A_piece_names_its_slot(string name, int slot)
    {
        Assert.Equal(slot, BoardRules.PieceIndex(name));
        if (slot >= 0)
        {
            Assert.Equal(name, BoardRules.PieceName(slot));
            Assert.Equal("TransPiece (" + slot + ")", BoardRules.SlotName(slot));
        }
    }

    /// <summary>
    /// The scene name sets how many pieces are needed, so 9 solves one board but not the 16-piece
    /// one, and the tutorial is not solved by 9 either.
    /// </summary>
    [Theory]
    [InlineData("9xPuzzleScreen", 9, true)]
    [InlineData("9xPuzzleScreen", 8, false)]
    [InlineData("16xPuzzleScreen", 9, false)]
    [InlineData("16xPuzzleScreen", 16, true)]
    [InlineData("Tutorial Scene", 9, false)]
    public void A_board_is_solved_when_all_of_its_own_pieces_are_in(string scene, int placed, bool solved) =>
        Assert.Equal(solved, BoardRules.IsSolved(scene, placed));
}
