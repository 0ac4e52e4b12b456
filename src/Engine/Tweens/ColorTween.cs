
/*
 * Supplies the colour arithmetic for ValueTween<Color>, treating alpha like the other channels.
 */
namespace Engine.Tweens;

internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(TweenSystem system, GameObject? target, Func<Color> getter, Action<Color> setter, Color end, float duration)
        : base(system, target, getter, setter, end, duration) { }

    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    /// <summary>
    /// Sums are not clamped here.
    /// </summary>
    protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Straight-line distance over four channels; black to white at equal alpha is about 1.73.
    /// </summary>
    protected override float Distance(Color a, Color b)
    {
        float r = b.R - a.R, g = b.G - a.G, bl = b.B - a.B, al = b.A - a.A;
        return MathF.Sqrt(r * r + g * g + bl * bl + al * al);
    }
}
