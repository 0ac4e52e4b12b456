namespace DinoDeck.Scenes;

/// <summary>The battle's HUD: info line, health bars, round markers, deal meter, level labels, versus screen.</summary>
public static class BattleHudBuilder
{
    public static void Build(SceneContext scene)
    {
        _ = scene;
    }
}
