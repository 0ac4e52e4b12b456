
namespace DinoDeck.Content.Art;

/// <summary>
/// Colour arithmetic shared by all generated art. Shadows lean towards a deep violet and lights towards
/// a warm cream instead of plain black and white, which keeps the whole game in one friendly palette.
/// </summary>
internal static class Tone
{
    private static readonly Color ShadowHue = Color.FromRgb(0x2A1840);
    private static readonly Color LightHue = Color.FromRgb(0xFFF8E6);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0, 1));

    public static Color Darken(Color c, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var dim = new Color(c.R * (1 - t), c.G * (1 - t), c.B * (1 - t), c.A);
        return Mix(dim, ShadowHue with { A = c.A }, t * 0.3f);
    }

    public static Color Lighten(Color c, float t) => Mix(c, LightHue with { A = c.A }, t);

    /// <summary>The colour with its saturation scaled (1 = unchanged).</summary>
    public static Color Saturate(Color c, float amount)
    {
        float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Color(
            Math.Clamp(grey + (c.R - grey) * amount, 0, 1),
            Math.Clamp(grey + (c.G - grey) * amount, 0, 1),
            Math.Clamp(grey + (c.B - grey) * amount, 0, 1),
            c.A);
    }

    public static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>A dark, saturated version of the colour for its outline.</summary>
    public static Color Outline(Color c) => Saturate(Darken(c, 0.62f), 1.25f);
}
