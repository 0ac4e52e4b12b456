namespace DinoDeck.Scenes;

/// <summary>The dialogs of a battle's end: win, lost, revive, deal cancelled, rate us.</summary>
public static class BattleDialogsBuilder
{
    public static void Build(SceneContext scene)
    {
        _ = scene;
    }
}
