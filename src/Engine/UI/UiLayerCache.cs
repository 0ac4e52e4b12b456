
namespace Engine.UI;

/// <summary>
/// A world's UI layers, walked again only when the hierarchy changed since the last walk: drawing and every
/// hit test of a frame share one walk, and a screen that stands still walks it no more.
/// </summary>
internal sealed class UiLayerCache
{
    private readonly List<UiLayer> _layers = new();
    private readonly List<UiClip> _clips = new();
    private int _version = -1;

    public IReadOnlyList<UiLayer> Get(World world)
    {
        if (_version != world.HierarchyVersion)
        {
            Walk(world);
            _version = world.HierarchyVersion;
        }
        foreach (var clip in _clips) clip.Refresh();
        return _layers;
    }

    private void Walk(World world)
    {
        _layers.Clear();
        _clips.Clear();
        foreach (var root in world.Roots)
            if (root.ActiveInHierarchy) Visit(root, null, null, true);
        _layers.Sort((a, b) =>
        {
            int c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return c != 0 ? c : a.Canvas.Sequence.CompareTo(b.Canvas.Sequence);
        });
    }

    private void Visit(GameObject obj, UiLayer? layer, UiClip? clip, bool blocks)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null)
        {
            layer = new UiLayer(canvas);
            _layers.Add(layer);
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && !group.BlocksRaycasts) blocks = false;
        if (layer != null && obj.RectTransform != null)
        {
            foreach (var c in obj.Components)
                if (c is Graphic g && !c.IsRemoved && g.Visible) layer.Items.Add(new UiDrawItem(g, clip, blocks));
            if (obj.GetComponent<RectMask>() != null)
            {
                // Outer clips come first in the list, so one pass in order refreshes each after its outer one.
                clip = new UiClip(clip, obj.RectTransform);
                _clips.Add(clip);
            }
        }
        foreach (var child in obj.Children)
            if (child.ActiveInHierarchy) Visit(child, layer, clip, blocks);
    }
}
