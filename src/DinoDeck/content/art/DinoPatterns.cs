using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>Markings laid along a body spine; they are clipped to the part, so they may overhang its edge.</summary>
internal static class DinoPatterns
{
    public static VectorPath? For(DinoPattern pattern, Spine spine, float from, float to, int seed)
    {
        return pattern switch
        {
            DinoPattern.Stripes => Stripes(spine, from, to, 7),
            DinoPattern.Spots => Spots(spine, from, to, seed),
            DinoPattern.Bands => Bands(spine, from, to, 4),
            _ => null,
        };
    }

    /// <summary>Tiger-like wedges down from the back, widest at the ridge.</summary>
    public static VectorPath Stripes(Spine spine, float from, float to, int count)
    {
        var path = new VectorPath();
        for (int i = 0; i < count; i++)
        {
            float u = from + (to - from) * (i + 0.5f) / count;
            var (x, y, r, nx, ny) = spine.Frame(u);
            path.AddCapsule(x - nx * r * 0.3f, y - ny * r * 0.3f, r * 0.06f, x - nx * r * 1.2f, y - ny * r * 1.2f, r * 0.2f);
        }
        return path;
    }

    /// <summary>Rounded spots scattered over the upper side.</summary>
    public static VectorPath Spots(Spine spine, float from, float to, int seed)
    {
        var path = new VectorPath();
        int count = 9;
        for (int i = 0; i < count; i++)
        {
            float u = from + (to - from) * (i + 0.5f + 0.3f * Jitter.Signed(seed, i * 3)) / count;
            var (x, y, r, nx, ny) = spine.Frame(u);
            float along = -(0.35f + 0.35f * Jitter.Unit(seed, i * 3 + 1));
            float size = r * (0.13f + 0.07f * Jitter.Unit(seed, i * 3 + 2));
            path.AddEllipse(x + nx * r * along, y + ny * r * along, size * 1.2f, size);
        }
        return path;
    }

    /// <summary>Broad rings right round the body; the belly is painted over their lower ends.</summary>
    public static VectorPath Bands(Spine spine, float from, float to, int count)
    {
        var path = new VectorPath();
        for (int i = 0; i < count; i++)
        {
            float u = from + (to - from) * (i + 0.5f) / count;
            var (x, y, r, nx, ny) = spine.Frame(u);
            path.AddCapsule(x - nx * r * 1.3f, y - ny * r * 1.3f, r * 0.2f, x + nx * r * 1.3f, y + ny * r * 1.3f, r * 0.12f);
        }
        return path;
    }
}
