/*
 * Turns a glyph name into a sprite by way of a signed distance function. Get looks the name up in
 * the Painted cache; on a miss it takes the matching function from Shapes, or a disc if there is
 * none, and hands it to IconPainter.Paint under the name "icon " plus the glyph name. DemoContent
 * passes these names as plain strings, so a misspelt one shows up as a disc on screen and not as
 * an error. Colour plays no part here: the two rings of the demo equipment get the same sprite and
 * differ only in the colour stored on their records.
 */
using System.Collections.Concurrent;
using static DinoDeck.Dev.Sdf;

namespace DinoDeck.Dev;

/// <summary>
/// The white glyphs of the developer screens' equipment, powers and shop items, painted on first use and
/// kept: the views tint them, so one glyph serves every colour of its kind.
/// </summary>
public static class DemoIcons
{
    /// <summary>
    /// Finished sprites by glyph name, filled only through Get and never emptied. An unknown name
    /// is stored too, so each distinct wrong name keeps a disc of its own. The match is exact,
    /// letter case included: "Helmet" would miss "helmet" and give the disc. GetOrAdd may run the
    /// painting more than once if several threads ask for the same new name together, but they all
    /// receive the one sprite that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Painted = new();

    /// <summary>
    /// One distance function per glyph, below zero inside the shape and above it outside, in
    /// coordinates that run from 0 to 1 with Y growing downwards: the sword's tip is at 0.05 and
    /// its pommel at 0.88. A bare coordinate serves as a half-plane. In the helmet, p.Y - 0.62f is
    /// negative above 0.62, so intersecting it with the circle (centre 0.6, radius 0.34) leaves a
    /// dome from 0.26 to 0.62. The bow keeps the arc left of 0.6 the same way and puts its string
    /// there. Entries are set through the indexer, so a repeated name silently replaces the earlier
    /// shape.
    /// </summary>
    private static readonly Dictionary<string, Func<Vector2, float>> Shapes = new()
    {
        ["helmet"] = p => Cut(Union(
                Intersect(Circle(p, new(0.5f, 0.6f), 0.34f), p.Y - 0.62f),
                Box(p, new(0.5f, 0.66f), new(0.4f, 0.07f), 0.04f)),
            Box(p, new(0.5f, 0.5f), new(0.17f, 0.035f), 0.03f)),
        ["amulet"] = p => Union(
            Outline(Circle(p, new(0.5f, 0.38f), 0.29f), 0.035f),
            Polygon(p, [new(0.5f, 0.52f), new(0.68f, 0.71f), new(0.5f, 0.92f), new(0.32f, 0.71f)])),
        ["ring"] = p => Union(
            Outline(Circle(p, new(0.5f, 0.6f), 0.25f), 0.055f),
            Polygon(p, [new(0.5f, 0.12f), new(0.66f, 0.26f), new(0.5f, 0.42f), new(0.34f, 0.26f)])),
        ["gloves"] = p => Union(Union(
                Box(p, new(0.52f, 0.45f), new(0.19f, 0.28f), 0.14f),
                Capsule(p, new(0.36f, 0.55f), new(0.2f, 0.36f), 0.075f)),
            Box(p, new(0.52f, 0.83f), new(0.23f, 0.07f), 0.03f)),
        ["boots"] = p => SmoothUnion(
            Box(p, new(0.42f, 0.38f), new(0.15f, 0.27f), 0.05f),
            Box(p, new(0.52f, 0.76f), new(0.3f, 0.11f), 0.09f), 0.04f),
        ["armour"] = p => Cut(
            Polygon(p, [new(0.16f, 0.24f), new(0.36f, 0.14f), new(0.5f, 0.24f), new(0.64f, 0.14f), new(0.84f, 0.24f),
                new(0.76f, 0.5f), new(0.72f, 0.88f), new(0.28f, 0.88f), new(0.24f, 0.5f)]),
            Capsule(p, new(0.5f, 0.38f), new(0.5f, 0.76f), 0.018f)),
        ["potion"] = p => Union(Union(
                Circle(p, new(0.5f, 0.64f), 0.25f),
                Box(p, new(0.5f, 0.34f), new(0.075f, 0.12f))),
            Box(p, new(0.5f, 0.18f), new(0.11f, 0.05f), 0.03f)),
        ["sword"] = p => Union(Union(
                Polygon(p, [new(0.5f, 0.05f), new(0.56f, 0.13f), new(0.56f, 0.62f), new(0.44f, 0.62f), new(0.44f, 0.13f)]),
                Box(p, new(0.5f, 0.66f), new(0.21f, 0.04f), 0.03f)),
            Union(Box(p, new(0.5f, 0.77f), new(0.04f, 0.08f)), Circle(p, new(0.5f, 0.88f), 0.055f))),
        ["shield"] = p => Cut(
            Polygon(p, [new(0.18f, 0.18f), new(0.5f, 0.1f), new(0.82f, 0.18f), new(0.78f, 0.55f), new(0.5f, 0.9f), new(0.22f, 0.55f)]),
            Outline(Polygon(p, [new(0.3f, 0.26f), new(0.5f, 0.21f), new(0.7f, 0.26f), new(0.67f, 0.52f), new(0.5f, 0.76f), new(0.33f, 0.52f)]), 0.015f)),
        ["bow"] = p => Union(
            Intersect(Outline(Circle(p, new(0.72f, 0.5f), 0.45f), 0.055f), p.X - 0.6f),
            Capsule(p, new(0.6f, 0.1f), new(0.6f, 0.9f), 0.02f)),
        ["staff"] = p => Union(
            Capsule(p, new(0.3f, 0.92f), new(0.56f, 0.36f), 0.055f),
            Circle(p, new(0.62f, 0.25f), 0.16f)),
        ["crown"] = p => Polygon(p, [new(0.13f, 0.76f), new(0.13f, 0.28f), new(0.32f, 0.5f), new(0.5f, 0.2f),
            new(0.68f, 0.5f), new(0.87f, 0.28f), new(0.87f, 0.76f)]),
        ["club"] = p => SmoothUnion(
            Capsule(p, new(0.28f, 0.88f), new(0.58f, 0.38f), 0.055f),
            Circle(p, new(0.64f, 0.28f), 0.17f), 0.06f),
        ["gem"] = p => Cut(
            Polygon(p, [new(0.3f, 0.2f), new(0.7f, 0.2f), new(0.86f, 0.38f), new(0.5f, 0.88f), new(0.14f, 0.38f)]),
            Capsule(p, new(0.18f, 0.38f), new(0.82f, 0.38f), 0.012f)),
        ["flame"] = p => SmoothUnion(SmoothUnion(
                Circle(p, new(0.5f, 0.68f), 0.23f),
                Polygon(p, [new(0.3f, 0.62f), new(0.52f, 0.04f), new(0.7f, 0.62f)]), 0.06f),
            Union(
                Polygon(p, [new(0.58f, 0.62f), new(0.82f, 0.22f), new(0.76f, 0.7f)]),
                Polygon(p, [new(0.24f, 0.7f), new(0.22f, 0.34f), new(0.42f, 0.6f)])), 0.05f),
        ["bolt"] = p => Polygon(p, [new(0.6f, 0.06f), new(0.24f, 0.56f), new(0.46f, 0.56f), new(0.38f, 0.94f),
            new(0.78f, 0.42f), new(0.55f, 0.42f)]),
        ["drop"] = p => SmoothUnion(
            Circle(p, new(0.5f, 0.63f), 0.25f),
            Polygon(p, [new(0.29f, 0.56f), new(0.5f, 0.08f), new(0.71f, 0.56f)]), 0.05f),
        ["stone"] = p => Cut(
            Polygon(p, [new(0.5f, 0.1f), new(0.85f, 0.3f), new(0.85f, 0.7f), new(0.5f, 0.9f), new(0.15f, 0.7f), new(0.15f, 0.3f)]),
            Union(Capsule(p, new(0.5f, 0.5f), new(0.5f, 0.9f), 0.015f), Capsule(p, new(0.5f, 0.5f), new(0.18f, 0.3f), 0.015f))),
        ["claw"] = p => Union(Union(
                Capsule(p, new(0.2f, 0.2f), new(0.36f, 0.82f), 0.065f),
                Capsule(p, new(0.43f, 0.12f), new(0.57f, 0.88f), 0.075f)),
            Capsule(p, new(0.66f, 0.2f), new(0.8f, 0.8f), 0.065f)),
        ["heart"] = p => SmoothUnion(
            Union(Circle(p, new(0.34f, 0.38f), 0.19f), Circle(p, new(0.66f, 0.38f), 0.19f)),
            Polygon(p, [new(0.16f, 0.46f), new(0.84f, 0.46f), new(0.5f, 0.86f)]), 0.04f),
    };

    /// <summary>The glyph names there are.</summary>
    public static IEnumerable<string> Names => Shapes.Keys;

    /// <summary>The glyph of that name; an unknown name falls back to a plain disc rather than failing a screen.</summary>
    public static Sprite Get(string name) => Painted.GetOrAdd(name, n =>
        IconPainter.Paint("icon " + n, Shapes.TryGetValue(n, out var shape) ? shape : p => Circle(p, new(0.5f, 0.5f), 0.36f)));
}
