
namespace Engine.Images;

/// <summary>What a fill puts into the pixels it covers. Positions are in the user space that was current when the fill was drawn.</summary>
public abstract class Paint
{
    public static implicit operator Paint(Color color) => new SolidPaint(color);

    /// <summary>Writes premultiplied R, G, B, A for <paramref name="count"/> pixels of row <paramref name="y"/> from <paramref name="x0"/>.</summary>
    internal abstract void Shade(in Affine2D deviceToUser, int y, int x0, int count, float[] premultiplied);

    /// <summary>True for one colour everywhere, which lets the painter skip per-pixel shading.</summary>
    internal virtual bool TryGetSolid(out Color color)
    {
        color = default;
        return false;
    }
}
