
namespace DinoDeck.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class GameScenes
{
    /// <summary>Each feature adds its own scenes to the table; a new mode brings its own list and joins here.</summary>
    private static readonly Action<SceneTable>[] Features = [StartUpScenes.AddTo, CardBattleScenes.AddTo, Puzzle.PuzzleScenes.AddTo];

    public static SceneTable Table()
    {
        var table = new SceneTable();
        foreach (var addScenes in Features) addScenes(table);
        return table;
    }

    public static void RegisterAll(World world) => Table().RegisterWith(world.Scenes);
}
