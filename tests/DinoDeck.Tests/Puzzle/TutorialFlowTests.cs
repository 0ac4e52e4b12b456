/*
 * Walks through the tutorial scene and checks that its lessons advance only on the move they ask
 * for. The current lesson is TutorialManager's popUpIndex; a piece's enabled collider shows
 * whether the player may touch it yet.
 */
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using Engine.Physics;

namespace DinoDeck.Tests.Puzzle;

public sealed class TutorialFlowTests
{
    [Fact]
    public void Each_lesson_waits_for_its_move_and_a_piece_is_touchable_only_once_its_lesson_comes()
    {
        using var rig = new PuzzleFlowRig();
        rig.Tap("Play_BTN");
        rig.Tap("How_To_Play_BTN");
        rig.Step(3);
        var tutorial = TutorialManager.Instance!;
        var piece = (int i) => rig.Find(BoardRules.PieceName(i)).GetComponent<PiecesScript>()!;
        bool Touchable(int i) => piece(i).GetComponent<Collider>()!.Enabled;

        Assert.Equal(UIManager.TutorialSceneName, rig.World.Scenes.ActiveSceneName);
        Assert.Equal(6, rig.Match.placedPieces);
        Assert.False(Touchable(4));
        Assert.False(Touchable(8));
        rig.Tap("PopUp_0");
        rig.Tap("PopUp_1");
        rig.Tap("PopUp_2");
        Assert.Equal(2, tutorial.popUpIndex);
        // Taps on the board do not go on: only the piece placed does.
        rig.Run(4f);
        rig.Step(2);
        Assert.Equal(2, tutorial.popUpIndex);
        // Setting the position stands in for a drag; the frames stepped next let the game notice
        // the placed piece.
        piece(2).Transform.Position = piece(2).RightPosition;
        rig.Step(3);
        Assert.Equal(3, tutorial.popUpIndex);
        Assert.True(rig.Shown("PopUp_3"));

        rig.Tap("PopUp_3");
        // This lesson asks for the eye button, so tapping its own pop-up changes nothing.
        Assert.Equal(3, tutorial.popUpIndex);
        rig.Tap("eyeButton");
        rig.Step(2);
        Assert.Equal(4, tutorial.popUpIndex);
        // Reaching lesson 4 is not enough: piece 4 unlocks once the pop-up has been tapped.
        Assert.False(Touchable(4));
        rig.Tap("PopUp_4");
        Assert.True(Touchable(4));
        Assert.False(Touchable(8));
    }
}
