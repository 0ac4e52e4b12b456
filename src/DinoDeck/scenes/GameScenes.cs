using Engine.Core;

namespace DinoDeck.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class GameScenes
{
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(DinoDeckGame.MainSceneName, GamePlaySceneBuilder.Build);
    }
}
