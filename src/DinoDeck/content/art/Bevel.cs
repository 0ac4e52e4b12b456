using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The raised, glossy plate every panel, button and card part is made of: a dark outline, a top-lit body,
/// a light lip along the top edge and a shade along the bottom. Shared so the whole game has one material.
/// </summary>
internal static class Bevel
{
    public static readonly Color Ink = Color.FromRgb(0x3A2248);

    public static void Plate(Painter p, float x, float y, float w, float h, float r, Color light, Color dark,
        Color? outline = null, float outlineWidth = 6, float gloss = 1f)
    {
        var ink = outline ?? Ink;
        if (outlineWidth > 0)
            p.Fill(new VectorPath().AddRoundedRectangle(x - outlineWidth, y - outlineWidth, w + outlineWidth * 2, h + outlineWidth * 2, r + outlineWidth), ink);
        var body = new VectorPath().AddRoundedRectangle(x, y, w, h, r);
        p.Fill(body, LinearGradient.Vertical(y, y + h, light, dark));
        if (gloss <= 0) return;
        p.Save();
        p.ClipPath(body);
        float lip = MathF.Max(3, MathF.Min(h * 0.12f, 10));
        // Bottom shade: the body seen through a copy of itself lifted up.
        p.Fill(new VectorPath().AddRoundedRectangle(x - 2, y + lip * 1.2f, w + 4, h + 4, r), Tone.Darken(dark, 0.25f).WithAlpha(0.5f * gloss));
        p.Fill(new VectorPath().AddRoundedRectangle(x, y, w, h - lip, r), LinearGradient.Vertical(y, y + h - lip, light, dark));
        // Top lip and a soft gloss band over the upper half.
        p.Fill(new VectorPath().AddRoundedRectangle(x + lip, y + lip * 0.6f, w - lip * 2, h * 0.42f, MathF.Max(2, r - lip)),
            LinearGradient.Vertical(y, y + h * 0.5f, Color.White.WithAlpha(0.55f * gloss), Color.White.WithAlpha(0.05f * gloss)));
        p.Restore();
    }

    /// <summary>A soft drop shadow under a rounded rectangle.</summary>
    public static void Shadow(Painter p, float x, float y, float w, float h, float r, float blur = 8, float dy = 6, float alpha = 0.35f) =>
        p.FillShadow(new VectorPath().AddRoundedRectangle(x, y, w, h, r), Ink.WithAlpha(alpha), blur, 0, dy);

    /// <summary>A round glossy disc (icon buttons, badges, coins).</summary>
    public static void Disc(Painter p, float cx, float cy, float r, Color light, Color dark, Color? outline = null, float outlineWidth = 6)
    {
        var ink = outline ?? Ink;
        if (outlineWidth > 0) p.Fill(new VectorPath().AddCircle(cx, cy, r + outlineWidth), ink);
        p.Fill(new VectorPath().AddCircle(cx, cy, r), new RadialGradient(cx - r * 0.3f, cy - r * 0.4f, r * 1.5f, light, dark));
        p.Save();
        p.ClipPath(new VectorPath().AddCircle(cx, cy, r));
        p.Fill(new VectorPath().AddEllipse(cx, cy - r * 0.45f, r * 0.72f, r * 0.45f),
            LinearGradient.Vertical(cy - r, cy, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.05f)));
        p.Restore();
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float r, Color color)
    {
        var path = new VectorPath().MoveTo(cx, cy - r)
            .QuadTo(cx + r * 0.14f, cy - r * 0.14f, cx + r, cy)
            .QuadTo(cx + r * 0.14f, cy + r * 0.14f, cx, cy + r)
            .QuadTo(cx - r * 0.14f, cy + r * 0.14f, cx - r, cy)
            .QuadTo(cx - r * 0.14f, cy - r * 0.14f, cx, cy - r).Close();
        SoftSpot(p, cx, cy, r * 0.6f, r * 0.6f, color.WithAlpha(color.A * 0.7f));
        p.Fill(path, color);
    }

    /// <summary>
    /// A soft, blurred-looking spot of colour fading out over the given radii: a radial gradient with a
    /// Gaussian-like falloff, far cheaper than blurring a shape, for glows, blushes and shines.
    /// </summary>
    public static void SoftSpot(Painter p, float cx, float cy, float rx, float ry, Color color)
    {
        float a = color.A;
        p.Fill(new VectorPath().AddEllipse(cx, cy, rx, ry), new RadialGradient(cx, cy, rx, ry,
            new GradientStop(0, color), new GradientStop(0.35f, color.WithAlpha(a * 0.8f)), new GradientStop(0.65f, color.WithAlpha(a * 0.32f)),
            new GradientStop(1, color.WithAlpha(0))));
    }
}
