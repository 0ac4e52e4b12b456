namespace DinoDeck.Scenes;

/// <summary>The deck screen: the deck of five, the merge grid, the shop buttons and the merge meter.</summary>
public static class DeckScreenBuilder
{
    public static void Build(SceneContext scene)
    {
        _ = scene;
    }
}
