using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>Builds a play scene, "9xPuzzleScreen" or "16xPuzzleScreen": the board and pieces, the clock, the bar over the board and the dialogs.</summary>
public static class PuzzlePlayBuilder
{
    public static void Build(World world, PuzzleBoard board)
    {
        var layers = PuzzleModeObjects.Build(world);
        var parts = PuzzleBoardBuilder.Build(world, board);
        var controller = world.CreateObject("UIManager");
        var ui = controller.AddComponent<UIManager>();
        controller.AddComponent<DinoDeck.Puzzle.Flow.Timer>();
        controller.AddComponent<MatchGameLoop>();
        PuzzleHudBuilder.Build(layers.Hud, ui, parts);
        PuzzlePanelsBuilder.Build(layers.Dialogs, ui);
        PuzzleTeamsBuilder.BuildPlay(layers, ui);
        PuzzleRoomPanelsBuilder.Build(layers.Hud, layers.Dialogs, ui);
        ui.TopHeadingActive();
    }
}
