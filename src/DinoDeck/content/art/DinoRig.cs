using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// A creature ready to paint: parts and decals in back-to-front order, in design units
/// (a 1000 × 750 box, ground at y = 690, facing right).
/// </summary>
internal sealed class DinoRig
{
    public const float GroundY = 690f;

    private readonly List<object> _steps = new();

    public IReadOnlyList<object> Steps => _steps;

    /// <summary>Where the feet stand, for the ground shadow: left and right end.</summary>
    public float FootLeft { get; set; } = 300;
    public float FootRight { get; set; } = 600;

    public RigPart Add(RigPart part)
    {
        _steps.Add(part);
        return part;
    }

    /// <summary>Painting that is not a solid part: eyes, teeth, claws, lines.</summary>
    public void Decal(Action<Painter> draw) => _steps.Add(draw);

    public (float Top, float Bottom, float Left, float Right) Bounds(float grow)
    {
        float t = float.MaxValue, b = float.MinValue, l = float.MaxValue, r = float.MinValue;
        foreach (var step in _steps)
        {
            if (step is not RigPart part) continue;
            var (pt, pb, pl, pr) = part.Shape.Bounds();
            t = MathF.Min(t, pt - grow);
            b = MathF.Max(b, pb + grow);
            l = MathF.Min(l, pl - grow);
            r = MathF.Max(r, pr + grow);
        }
        return (t, b, l, r);
    }
}
