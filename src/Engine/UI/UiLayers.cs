
namespace Engine.UI;

/// <summary>
/// The shown UI as layers: canvases in ascending sorting order, each with its graphics in hierarchy order.
/// Drawing goes front to back through this list; hit-testing goes the other way. The list is the world's
/// own, kept between calls (see <see cref="UiLayerCache"/>): read it, never change it.
/// </summary>
public static class UiLayers
{
    public static IReadOnlyList<UiLayer> Collect(World world) => world.UiLayerCache.Get(world);

    public static bool ClipContains(Vector4? clip, Vector2 p) =>
        clip == null || (p.X >= clip.Value.X && p.X <= clip.Value.X + clip.Value.Z && p.Y >= clip.Value.Y && p.Y <= clip.Value.Y + clip.Value.W);
}
