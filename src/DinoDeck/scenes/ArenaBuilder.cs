namespace DinoDeck.Scenes;

/// <summary>The 3D arena: table, trigger halves, anchors, cameras, environments, hands and deal buttons.</summary>
public static class ArenaBuilder
{
    public static void Build(SceneContext scene)
    {
        _ = scene;
    }
}
