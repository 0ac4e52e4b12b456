using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Walks the shown UI into layers: canvases in ascending sorting order, each with its graphics in
/// hierarchy order. Drawing goes front to back through this list; hit-testing goes the other way.
/// </summary>
public static class UiLayers
{
    public static List<UiLayer> Collect(World world)
    {
        var layers = new List<UiLayer>();
        foreach (var root in world.Roots)
            if (root.ActiveInHierarchy) Visit(root, null, null, true, layers);
        layers.Sort((a, b) =>
        {
            int c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return c != 0 ? c : a.Canvas.Sequence.CompareTo(b.Canvas.Sequence);
        });
        return layers;
    }

    private static void Visit(GameObject obj, UiLayer? layer, Vector4? clip, bool blocks, List<UiLayer> layers)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null)
        {
            layer = new UiLayer(canvas);
            layers.Add(layer);
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts) blocks = false;
        if (layer != null && obj.RectTransform != null)
        {
            foreach (var c in obj.Components)
                if (c is Graphic g && !c.IsRemoved && g.Visible) layer.Items.Add(new UiDrawItem(g, clip, blocks));
            if (obj.GetComponent<RectMask>() != null) clip = Intersect(clip, obj.RectTransform.ScreenBounds());
        }
        foreach (var child in obj.Children)
            if (child.ActiveInHierarchy) Visit(child, layer, clip, blocks, layers);
    }

    private static Vector4 Intersect(Vector4? a, Vector4 b)
    {
        if (a == null) return b;
        var r = a.Value;
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.X + r.Z, b.X + b.Z), y1 = MathF.Min(r.Y + r.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static bool ClipContains(Vector4? clip, Vector2 p) =>
        clip == null || (p.X >= clip.Value.X && p.X <= clip.Value.X + clip.Value.Z && p.Y >= clip.Value.Y && p.Y <= clip.Value.Y + clip.Value.W);
}
