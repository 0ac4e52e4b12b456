/*
 * Checks that PuzzleSelector cuts a picture into pieces that rebuild it when each lies on its
 * slot. The test hands a patterned picture to the match, wires the selector to the board and steps
 * once so that it does its work. It then compares each piece's pixels with the layout's own cut
 * and its drawn corners with the picture's place on the board.
 */
using System.Numerics;
using DinoDeck.Puzzle.Board;
using Engine.Images;
using Engine.Rendering;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

public sealed class PuzzleSelectorTests
{
    [Theory]
    [InlineData("Easy", 250, 155)]
    [InlineData("Hard", 170, 318)]
    public void On_its_place_each_piece_shows_its_part_of_the_picture_where_the_board_has_it(string difficulty, int width, int height)
    {
        var board = PuzzleBoard.ForDifficulty(difficulty);
        var rig = BoardRig.Build(board);
        var picture = new RgbaImage(width, height);
        // The pattern repeats only every 251 bytes, so pieces cut from different places are very
        // unlikely to look alike.
        for (int i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = (byte)(i * 31 % 251);
        rig.Match.SetUploadedImageData(new Sprite("picture", picture));
        var selector = rig.World.CreateObject("PuzzleSelector").AddComponent<PuzzleSelector>();
        selector.board = board;
        selector.piecesLayout = rig.Layout;
        selector.slotBoard = rig.Slots;
        rig.Step();

        var size = board.PictureWorldSize;
        var cuts = rig.Spawner.Layout.Cut(picture);
        foreach (var piece in rig.Pieces)
        {
            piece.Transform.Position = piece.RightPosition;
            piece.ResetScale();
            var cut = cuts[BoardRules.PieceIndex(piece.GameObject.Name)];
            var shown = piece.GameObject.Find(BoardRules.PiecePicture)!;
            Assert.Equal(cut.Image.Pixels, shown.GetComponent<SpriteRenderer>()!.Sprite!.Image.Pixels);

            // The image's top-left and bottom-right corners, as drawn, against the board's own map of the picture.
            float hw = cut.Image.Width / 200f, hh = cut.Image.Height / 200f;
            foreach (var (local, px, py) in new[] { (new Vector3(-hw, hh, 0), 0, 0), (new Vector3(hw, -hh, 0), cut.Image.Width, cut.Image.Height) })
            {
                var drawn = shown.Transform.TransformPoint(local);
                // Maps a picture pixel to the board: at 250 wide, pixel 0 gives -0.5 and pixel 250
                // gives 0.5 of the board picture's width from the centre. Y is turned round
                // because image rows run downwards.
                float expectedX = PuzzleBoard.BoardCentre.X + ((cut.OffsetX + px) / (float)width - 0.5f) * size.X;
                float expectedY = PuzzleBoard.BoardCentre.Y + (0.5f - (cut.OffsetY + py) / (float)height) * size.Y;
                Assert.Equal(expectedX, drawn.X, 1e-3f);
                Assert.Equal(expectedY, drawn.Y, 1e-3f);
            }
        }
        Assert.NotNull(rig.Slots.Find(BoardRules.SlotName(0))!.Find(BoardRules.SlotPicture)!.GetComponent<SpriteRenderer>()!.Sprite);
    }
}
