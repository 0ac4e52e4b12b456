using Engine.Core;
using Engine.UI;

namespace DinoDeck.Scenes;

/// <summary>
/// The layer for labels that stand for text on 3D things (the numbers on battle cards, the deal buttons' names):
/// the world draws no text, so these are interface labels pinned over their objects. It lies just under the HUD,
/// so the item strip, the info line and every dialog cover them, whichever builder made its labels first.
/// </summary>
internal static class WorldLabelLayer
{
    public const int Order = SceneContext.HudOrder - 1;

    private const string Name = "World_Labels";

    public static GameObject Of(World world)
    {
        var layer = world.Find(Name, includeHidden: true);
        if (layer != null) return layer;
        layer = world.CreateUiObject(Name);
        layer.AddComponent<Canvas>().SortingOrder = Order;
        return layer;
    }
}
