
namespace Engine.UI;

/// <summary>
/// A mask's clip: its rectangle on screen cut by the masks round it. The walk that finds the masks is kept
/// while the hierarchy stands, but a mask moves (a scroll strip scrolls), so the rectangle is taken afresh
/// each time the layers are asked for.
/// </summary>
public sealed class UiClip
{
    private readonly UiClip? _outer;
    private readonly RectTransform _mask;

    internal UiClip(UiClip? outer, RectTransform mask)
    {
        _outer = outer;
        _mask = mask;
    }

    /// <summary>The screen rectangle graphics under this mask are clipped to, in reference pixels.</summary>
    public Vector4 Rect { get; private set; }

    /// <summary>Takes the rectangle afresh; the outer clip must have been refreshed first.</summary>
    internal void Refresh() => Rect = _outer == null ? _mask.ScreenBounds() : Intersect(_outer.Rect, _mask.ScreenBounds());

    private static Vector4 Intersect(Vector4 r, Vector4 b)
    {
        float x0 = MathF.Max(r.X, b.X), y0 = MathF.Max(r.Y, b.Y);
        float x1 = MathF.Min(r.X + r.Z, b.X + b.Z), y1 = MathF.Min(r.Y + r.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
