using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>One shaded, outlined piece of a creature, with what is painted inside it.</summary>
internal sealed class RigPart
{
    public RigPart(BodyShape shape, Color color)
    {
        Shape = shape;
        Color = color;
    }

    public BodyShape Shape { get; }
    public Color Color { get; }

    /// <summary>Underside colour band, clipped to the part.</summary>
    public VectorPath? Belly { get; set; }
    public Color BellyColor { get; set; }

    /// <summary>Stripes, spots or bands, clipped to the part.</summary>
    public VectorPath? Pattern { get; set; }
    public Color PatternColor { get; set; }

    /// <summary>Extra paint inside the part (sail ribs, shell rings), clipped to it.</summary>
    public List<(VectorPath Path, Paint Paint)> Details { get; } = new();

    /// <summary>How strongly the rounded-volume light and shade are laid on (0 = flat).</summary>
    public float Volume { get; set; } = 1f;

    public bool Outlined { get; set; } = true;
}
