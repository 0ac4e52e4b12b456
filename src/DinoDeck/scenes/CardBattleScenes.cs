namespace DinoDeck.Scenes;

/// <summary>The card battle's scenes: one, which is both the home screen and the arena.</summary>
public static class CardBattleScenes
{
    public static void AddTo(SceneTable table) => table.Add(DinoDeckGame.MainSceneName, GamePlaySceneBuilder.Build);
}
