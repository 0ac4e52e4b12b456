using System.Collections.Concurrent;
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The battle screen's own pictures in the game's ink-outlined style: the deal meter's dial, the reward meter
/// of the win dialog with its five zones, a needle, the round pip, a versus burst. Painted on first draw.
/// </summary>
internal static class HudArt
{
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();
    private static readonly Color Ink = Color.FromRgb(0x3A2248);

    public static Sprite DealDial => Get("deal_dial", 300, 170, p => Dial(p, 300, 170,
        [(Color.FromRgb(0xE5423C), 0.5f), (Color.FromRgb(0x3A86E8), 1f)], 3));

    /// <summary>Five zones from end to end: ×1.1, ×1.3, ×1.5, ×1.3, ×1.1 — as the reward meter reads its needle.</summary>
    public static Sprite RewardDial => Get("reward_dial", 600, 330, p => Dial(p, 600, 330,
        [(Color.FromRgb(0x9A7AE8), 0.15f), (Color.FromRgb(0x3AA8E8), 0.38f), (Color.FromRgb(0xFFC83A), 0.62f),
            (Color.FromRgb(0x3AA8E8), 0.85f), (Color.FromRgb(0x9A7AE8), 1f)], 6));

    public static Sprite Needle => Get("needle", 40, 160, p =>
    {
        var shape = new VectorPath().MoveTo(20, 4).LineTo(32, 140).CubicTo(32, 158, 8, 158, 8, 140).Close();
        p.Stroke(shape, 6, Ink);
        p.Fill(shape, LinearGradient.Vertical(0, 160, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xC8CCDA)));
        p.Fill(new VectorPath().AddCircle(20, 144, 9), Color.FromRgb(0xE5423C));
    });

    public static Sprite Pip => Get("pip", 96, 96, p =>
    {
        var disc = new VectorPath().AddCircle(48, 48, 40);
        p.Stroke(disc, 8, Ink);
        p.Fill(disc, new RadialGradient(40, 36, 48, Color.FromRgb(0x5A4A78), Color.FromRgb(0x2A1E40)));
        p.Fill(new VectorPath().AddEllipse(38, 30, 16, 8), Color.White.WithAlpha(0.18f));
    });

    /// <summary>A jagged burst behind the big "VS".</summary>
    public static Sprite Burst => Get("burst", 420, 420, p =>
    {
        var star = new VectorPath().AddStar(210, 210, 14, 200, 130, 0.1f);
        p.Stroke(star, 10, Ink);
        p.Fill(star, new RadialGradient(210, 190, 200, Color.FromRgb(0xFFF3A0), Color.FromRgb(0xF08A10)));
    });

    /// <summary>A soft round plate in the given colours for portraits and badges.</summary>
    public static Sprite Ring(string name, Color light, Color dark) => Get("ring_" + name, 200, 200, p =>
    {
        var disc = new VectorPath().AddCircle(100, 100, 92);
        p.Stroke(disc, 12, Ink);
        p.Fill(disc, LinearGradient.Vertical(8, 192, light, dark));
        p.Fill(new VectorPath().AddEllipse(78, 46, 40, 18), Color.White.WithAlpha(0.35f));
    });

    private static Sprite Get(string name, int w, int h, Action<Painter> paint) =>
        Cache.GetOrAdd(name, _ => new Sprite(name, w, h, () => ContentCache.Shared.Picture("hud_" + name, () =>
        {
            var image = new RgbaImage(w, h);
            paint(new Painter(image));
            return image;
        })));

    /// <summary>
    /// A half dial with its hub at the bottom middle, painted as bands that end at the given fractions of the arc
    /// (left to right), with ticks; the needle's pivot goes on the hub.
    /// </summary>
    private static void Dial(Painter p, int w, int h, (Color Color, float End)[] bands, int ticks)
    {
        float cx = w * 0.5f, cy = h - 12f, outer = MathF.Min(cx - 10f, h - 22f), inner = outer * 0.42f;
        var rim = new VectorPath().ArcTo(cx, cy, outer + 6, outer + 6, MathF.PI, MathF.PI).Close();
        p.FillShadow(rim, Color.Black.WithAlpha(0.35f), 6, 0, 4);
        p.Stroke(rim, 10, Ink);
        p.Fill(rim, Color.FromRgb(0x2A1E40));
        float start = 0f;
        foreach (var (color, end) in bands)
        {
            float a0 = MathF.PI + start * MathF.PI, sweep = (end - start) * MathF.PI;
            var band = new VectorPath().ArcTo(cx, cy, outer, outer, a0, sweep).ArcTo(cx, cy, inner, inner, a0 + sweep, -sweep).Close();
            p.Fill(band, new RadialGradient(cx, cy, outer, ArenaMeshes.Shade(color, 0.75f), ArenaMeshes.Shade(color, 1.15f)));
            start = end;
        }
        for (int k = 1; k < ticks * 2; k++)
        {
            float a = MathF.PI + k * MathF.PI / (ticks * 2);
            float r0 = outer * (k % 2 == 0 ? 0.72f : 0.82f);
            p.Stroke(new VectorPath().MoveTo(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0).LineTo(cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer),
                3, Color.White.WithAlpha(0.7f));
        }
        // Gloss over the top half of the dial.
        p.Fill(new VectorPath().ArcTo(cx, cy - outer * 0.15f, outer * 0.9f, outer * 0.5f, MathF.PI * 1.08f, MathF.PI * 0.84f).Close(), Color.White.WithAlpha(0.14f));
        p.Fill(new VectorPath().AddCircle(cx, cy, inner * 0.45f), Ink);
        p.Fill(new VectorPath().AddCircle(cx, cy, inner * 0.32f), new RadialGradient(cx - 3, cy - 3, inner * 0.4f, Color.FromRgb(0xFFF09A), Color.FromRgb(0xE08A00)));
    }
}
