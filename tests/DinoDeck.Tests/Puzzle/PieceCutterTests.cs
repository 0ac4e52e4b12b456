/*
 * Cuts generated pictures into pieces and compares them with the picture they came from. A piece
 * carries its image, a coverage map and an offset; adding the offset to a piece coordinate gives
 * the picture coordinate, and all the tests rely on that. Grid and Picture build their inputs from
 * fixed seeds and formulas, so a failure repeats.
 */
using DinoDeck.Puzzle.Tiles;
using Engine.Images;

namespace DinoDeck.Tests.Puzzle;

public sealed class PieceCutterTests
{
    [Theory]
    [InlineData(3, 3, 150, 120, 1)]
    [InlineData(4, 4, 200, 200, 2)]
    public void The_pieces_of_a_board_cover_the_picture_exactly_once(int rows, int columns, int width, int height, int seed)
    {
        var pieces = new PieceCutter(Picture(width, height), Grid(rows, columns, seed)).CutAll();

        // Neighbours share each tab from opposite sides and the border is straight, so the pieces' coverage
        // adds up to one everywhere on the picture and to nothing off it.
        var sum = new float[width + 80, height + 80];
        foreach (var piece in pieces)
            for (int y = piece.Shape.Top; y < piece.Shape.Bottom; y++)
                for (int x = piece.Shape.Left; x < piece.Shape.Right; x++)
                    sum[x + piece.OffsetX + 40, y + piece.OffsetY + 40] += piece.Shape[x, y];
        for (int y = 0; y < height + 80; y++)
            for (int x = 0; x < width + 80; x++)
            {
                bool onPicture = x >= 40 && x < width + 40 && y >= 40 && y < height + 40;
                // Where two pieces meet, each may cover a pixel partly, so the sum is allowed to
                // miss 1 or 0 by a little under 0.03.
                Assert.True(MathF.Abs(sum[x, y] - (onPicture ? 1 : 0)) < 0.03f, $"coverage {sum[x, y]} at ({x - 40}, {y - 40})");
            }
    }

    [Fact]
    public void A_piece_shows_the_picture_at_its_place_on_the_board()
    {
        var picture = Picture(150, 150);
        var piece = new PieceCutter(picture, Grid(3, 3, 5)).Cut(1, 2);

        // In a 150-pixel picture cut in three, row 1 and column 2 span x 100 to 149 and y 50 to
        // 99. All three points lie inside, the first at the centre.
        foreach (var (x, y) in new[] { (125, 75), (110, 60), (140, 90) })
            Assert.Equal(picture.GetPixel(x, y), piece.Image.GetPixel(x - piece.OffsetX, y - piece.OffsetY));
        Assert.Equal(1f, piece.Shape[125 - piece.OffsetX, 75 - piece.OffsetY]);
    }

    [Fact]
    public void The_same_picture_and_board_always_give_the_same_pieces()
    {
        var picture = Picture(120, 120);
        var inParallel = new PieceCutter(picture, Grid(3, 3, 7)).CutAll();
        // A new cutter cuts one piece at a time here, so a piece must not depend on the others cut
        // with it.
        var again = new PieceCutter(picture, Grid(3, 3, 7));
        var otherBoard = new PieceCutter(picture, Grid(3, 3, 8)).CutAll();

        foreach (var piece in inParallel)
            Assert.Equal(piece.Image.Pixels, again.Cut(piece.Row, piece.Column).Image.Pixels);
        // CutAll returns pieces row by row, so row 1, column 2 is index 5. One differing piece is
        // enough, as two seeds may still agree on some edges.
        Assert.Contains(inParallel, p => !p.Image.Pixels.AsSpan().SequenceEqual(otherBoard[p.Row * 3 + p.Column].Image.Pixels));
    }

    private static TileGrid Grid(int rows, int columns, int seed)
    {
        var random = new Random(seed);
        // The grid asks this function for its tab directions, and the same seed answers in the
        // same sequence.
        return new TileGrid(rows, columns, () => random.Next(2) == 0);
    }

    // Every pixel different, so a piece showing the wrong part of the picture is seen.
    private static RgbaImage Picture(int width, int height)
    {
        var image = new RgbaImage(width, height);
        // The casts wrap, so at (100, 100) the blue value 2000 becomes 208. Red and green alone
        // tell pixels apart as long as both sides are at most 256.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, (byte)x, (byte)y, (byte)(x * 7 + y * 13), 255);
        return image;
    }
}
