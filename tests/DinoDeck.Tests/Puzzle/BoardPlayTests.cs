/*
 * Plays the board through BoardRig, from the deal to the last piece. Each test builds its own rig,
 * sends pointer input or sets a piece's position, steps frames, and then reads the pieces, the
 * match state and the drag behaviour. Since the components act as frames pass, the number of steps
 * before an assertion is part of what is tested. Every rig starts with one frame already run, so
 * the pieces are dealt when a normal test begins.
 */
using System.Numerics;
using DinoDeck.Puzzle.Board;
using Engine.Rendering;

namespace DinoDeck.Tests.Puzzle;

public sealed class BoardPlayTests
{
    [Theory]
    [InlineData("Easy")]
    [InlineData("Hard")]
    public void Each_piece_is_dealt_its_own_tray_position_and_held_back_through_the_intro(string difficulty)
    {
        var board = PuzzleBoard.ForDifficulty(difficulty);
        var rig = BoardRig.Build(board);

        // Positions are compared exactly, so Distinct shows that no two pieces share a tray point
        // and the next check that each one lies on a real point.
        var dealt = rig.Pieces.Select(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Y)).ToList();
        Assert.Equal(board.PieceCount, dealt.Distinct().Count());
        Assert.All(dealt, p => Assert.Contains(p, board.TrayPoints));
        // A point leaves spawnPoints when it is dealt, so what remains is the surplus of tray
        // points over pieces.
        Assert.Equal(board.TrayPoints.Count - board.PieceCount, rig.Spawner.spawnPoints.Count);
        Assert.All(rig.Pieces, p => Assert.Equal(board.TrayScale, p.Transform.LocalScale.X));
        Assert.Equal(0, rig.Match.placedPieces);

        Assert.True(rig.Intro.ActiveSelf);
        Assert.All(rig.Pieces, p => Assert.False(p.GetComponent<SpriteRenderer>()!.Visible));
        // This stops about 6 frames short of the intro's end, and the next call runs 12 more, so
        // the pair brackets the moment the pieces appear.
        rig.RunFor(board.IntroSeconds - 0.1f);
        Assert.False(rig.Pieces[0].GetComponent<SpriteRenderer>()!.Visible);
        rig.RunFor(0.2f);
        Assert.All(rig.Pieces, p => Assert.True(p.GetComponent<SpriteRenderer>()!.Visible));
        Assert.False(rig.Intro.ActiveSelf);
    }

    [Fact]
    public void A_piece_held_over_its_place_snaps_only_once_let_go()
    {
        var rig = BoardRig.Build(PuzzleBoard.Hard);
        var piece = rig.Pieces[5];

        rig.Press(piece);
        // The offset is about 0.14 from the place, well inside the snap distance of 0.3, so being
        // held is all that keeps the piece from snapping.
        rig.MoveTo(piece.RightPosition + new Vector3(0.1f, 0.1f, 0f));
        rig.Step(5);
        Assert.False(piece.InRighPosition);
        Assert.Equal(PuzzleBoard.Hard.FullScale.X, piece.Transform.LocalScale.X);
        rig.Release();
        rig.Step();

        Assert.True(piece.InRighPosition);
        Assert.Equal(piece.RightPosition, piece.Transform.Position);
        Assert.Equal(1, rig.Match.placedPieces);
        Assert.True(piece.border!.ActiveSelf);
        Assert.True(piece.ps!.ActiveSelf);
        // Once placed, a piece drops to draw order 0, so loose pieces picked up later are drawn
        // over it.
        Assert.Equal(0, piece.DrawOrder);

        // Snapped for good: a press on it picks nothing up, and it counts once.
        rig.Press(piece);
        rig.MoveTo(piece.RightPosition + new Vector3(1f, -3f, 0f));
        rig.Release();
        Assert.Null(rig.Drag.SelectedPiece);
        Assert.Equal(piece.RightPosition, piece.Transform.Position);
        Assert.Equal(1, rig.Match.placedPieces);
    }

    /// <summary>
    /// The two offsets sit on either side of the 0.3 snap distance.
    /// </summary>
    [Theory]
    [InlineData(0.29f, true)]
    [InlineData(0.31f, false)]
    public void A_piece_let_go_near_its_place_snaps_on_the_next_frame(float off, bool snaps)
    {
        var rig = BoardRig.Build(PuzzleBoard.Easy);
        var piece = rig.Pieces[4];

        // The position is set directly, with no press or release, so the snap must come from a
        // check made each frame and not from the drag's release.
        piece.Transform.Position = piece.RightPosition + new Vector3(0f, off, 0f);
        rig.Step();

        Assert.Equal(snaps, piece.InRighPosition);
        Assert.Equal(snaps ? 1 : 0, rig.Match.placedPieces);
    }

    [Fact]
    public void The_latest_piece_picked_up_is_drawn_above_the_others_and_sized_by_the_tray_line()
    {
        var rig = BoardRig.Build(PuzzleBoard.Easy);
        var (first, second) = (rig.Pieces[0], rig.Pieces[1]);

        // The first piece has to be picked up and let go before the second, or there would be no
        // earlier pick for the draw order to be compared with.
        rig.DragTo(first, new Vector3(-2.5f, 3.2f, 0f));
        rig.Press(second);
        Assert.Same(second.GameObject, rig.Drag.SelectedPiece);
        Assert.True(second.DrawOrder > first.DrawOrder);
        Assert.True(second.GameObject.Find("border")!.GetComponent<SpriteRenderer>()!.SortingOrder > first.GameObject.Find("border")!.GetComponent<SpriteRenderer>()!.SortingOrder);

        // Up over the board it is full size, back down below the line tray size again, frame by frame.
        rig.MoveTo(new Vector3(2f, BoardRules.TrayLine + 0.05f, 0f));
        Assert.Equal(PuzzleBoard.Easy.FullScale.Y, second.Transform.LocalScale.Y);
        // One step means one frame, so the size must change in the same frame the piece crosses
        // the line.
        rig.MoveTo(new Vector3(2f, BoardRules.TrayLine - 0.05f, 0f), steps: 1);
        Assert.Equal(PuzzleBoard.Easy.TrayScale, second.Transform.LocalScale.Y);
        rig.Release();
        Assert.Null(rig.Drag.SelectedPiece);
        Assert.False(second.Selected);
    }

    [Theory]
    [InlineData("Easy", 0, true)]
    [InlineData("Hard", 0, true)]
    [InlineData("Easy", 1, false)]
    public void The_board_is_solved_by_its_last_piece_in_any_order(string difficulty, int jodoType, bool endsHere)
    {
        var board = PuzzleBoard.ForDifficulty(difficulty);
        var rig = BoardRig.Build(board, jodoType, scene: board.SceneName);
        // The rig leaves the match stopped, so it is set running here; otherwise the later checks
        // on gameState could not show whether the last piece ended it.
        rig.Match.gameState = true;
        rig.RunFor(board.IntroSeconds);

        // Inner pieces first, then the rest backwards: the order pieces go in does not matter.
        var order = Enumerable.Range(0, board.PieceCount).OrderBy(i => i % board.Side is 0 || i % board.Side == board.Side - 1).ThenByDescending(i => i).ToList();
        // False sorts before true, so pieces in the middle columns lead. With three columns the
        // order is 7, 4, 1, then 8, 6, 5, 3, 2, 0, and piece 0 is kept for the end.
        foreach (int i in order.SkipLast(1))
        {
            rig.DragTo(rig.Pieces[i], rig.Pieces[i].RightPosition);
            rig.Step();
        }
        Assert.Equal(board.PieceCount - 1, rig.Match.placedPieces);
        Assert.True(rig.Match.gameState);
        Assert.False(rig.Match.winnerFound);

        rig.DragTo(rig.Pieces[order[^1]], rig.Pieces[order[^1]].RightPosition);
        // The piece snaps within a frame of its release, the check sees it the frame after.
        rig.Step(2);
        Assert.Equal(board.PieceCount, rig.Match.placedPieces);
        // With jodoType 1 a full board neither finds a winner nor stops the match, even though
        // every piece is counted.
        Assert.Equal(endsHere, rig.Match.winnerFound);
        Assert.Equal(!endsHere, rig.Match.gameState);
    }

    [Fact]
    public void In_the_tutorial_only_the_taught_pieces_go_to_the_tray()
    {
        var rig = BoardRig.Build(PuzzleBoard.Easy, tutorial: true);
        rig.Step();

        // Pieces not named in TutorialTrayPieces are in place and counted without a drag, so
        // placedPieces starts at six, not zero.
        Assert.Equal(6, rig.Match.placedPieces);
        Assert.All(rig.Pieces, p => Assert.Equal(!PiecesScript.TutorialTrayPieces.Contains(p.GameObject.Name), p.InRighPosition));
        Assert.Empty(rig.Spawner.spawnPoints);
    }

    [Fact]
    public void The_hint_toggles_the_slot_pictures_and_the_big_board_ticks()
    {
        var rig = BoardRig.Build(PuzzleBoard.Hard);
        var slot = rig.Slots.Find(BoardRules.SlotName(9))!;
        // The rig itself never hides the slot pictures, so this also shows that starting the scene
        // does.
        Assert.False(slot.Find(BoardRules.SlotPicture)!.ActiveSelf);

        rig.Spawner.setImagePreview();
        Assert.True(rig.Spawner.isPreview);
        Assert.True(slot.Find(BoardRules.SlotPicture)!.ActiveSelf);
        Assert.True(slot.Find(BoardRules.SlotTick)!.ActiveSelf);
        // The same call switches the hint off again; there is no separate method for hiding it.
        rig.Spawner.setImagePreview();
        Assert.False(slot.Find(BoardRules.SlotTick)!.ActiveSelf);
    }
}
