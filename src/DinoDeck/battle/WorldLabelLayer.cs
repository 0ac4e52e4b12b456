using DinoDeck.UI;

namespace DinoDeck.Battle;

/// <summary>
/// The layer for labels that stand for text on 3D things (the numbers on battle cards, the deal buttons' names):
/// the world draws no text, so these are interface labels pinned over their objects. Whichever builder makes its labels
/// first creates it, at <see cref="CanvasOrder.WorldLabels"/>.
/// </summary>
internal static class WorldLabelLayer
{
    private const string Name = "World_Labels";

    public static GameObject Of(World world)
    {
        var layer = world.Find(Name, includeHidden: true);
        if (layer != null) return layer;
        layer = world.CreateUiObject(Name);
        layer.AddComponent<Canvas>().SortingOrder = CanvasOrder.WorldLabels;
        return layer;
    }
}
