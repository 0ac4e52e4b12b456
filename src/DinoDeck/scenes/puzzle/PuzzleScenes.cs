using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;

namespace DinoDeck.Scenes.Puzzle;

/// <summary>The jigsaw mode's scenes: its home, the two play scenes, the tutorial and the tab inspector.</summary>
public static class PuzzleScenes
{
    public static void AddTo(SceneTable table)
    {
        table.Add(UIManager.HomeSceneName, PuzzleHomeBuilder.Build);
        table.Add(PuzzleBoard.Easy.SceneName, world => PuzzlePlayBuilder.Build(world, PuzzleBoard.Easy));
        table.Add(PuzzleBoard.Hard.SceneName, world => PuzzlePlayBuilder.Build(world, PuzzleBoard.Hard));
        table.Add(UIManager.TutorialSceneName, TutorialSceneBuilder.Build);
        table.Add(TileGenerationBuilder.SceneName, TileGenerationBuilder.Build);
    }
}
