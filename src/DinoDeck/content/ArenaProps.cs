using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>Pieces the arena builders share: rolling ground, lumpy rocks, and a deterministic scatter of props.</summary>
internal static class ArenaProps
{
    public const float GroundY = -BattleTable.Height;

    /// <summary>
    /// A round ground of <paramref name="radius"/>, flat under and around the table and rising into
    /// hills toward the rim so the horizon is closed; denser near the middle where the camera looks.
    /// </summary>
    public static Mesh Ground(string name, float radius, float hillHeight, VertexPaint paint, int seed)
    {
        var b = new MeshBuilder { Paint = paint };
        // The table and the props hide most of it, and the hills are gentle: 40 by 13 keeps the horizon smooth.
        const int segments = 40, rings = 13;
        float Height(float x, float z)
        {
            float r = MathF.Sqrt(x * x + z * z);
            float rise = VertexPaints.SmoothStep(radius * 0.3f, radius * 0.95f, r);
            float bumps = VertexPaints.ValueNoise(new Vector3(x, 0, z) / 9f, seed) - 0.5f;
            return rise * hillHeight * (0.6f + 0.8f * VertexPaints.ValueNoise(new Vector3(x, 0, z) / 17f, seed + 1)) + bumps * 0.5f * VertexPaints.SmoothStep(9f, 16f, r);
        }
        int centre = b.AddVertex(new Vector3(0, GroundY, 0), Vector3.UnitY);
        for (int k = 1; k <= rings; k++)
        {
            float r = radius * MathF.Pow(k / (float)rings, 1.5f);
            for (int j = 0; j < segments; j++)
            {
                float a = 2 * MathF.PI * j / segments;
                float x = MathF.Cos(a) * r, z = MathF.Sin(a) * r;
                b.AddVertex(new Vector3(x, GroundY + Height(x, z), z), Vector3.UnitY);
            }
        }
        int Ring(int k, int j) => 1 + (k - 1) * segments + (j % segments);
        for (int j = 0; j < segments; j++) b.AddTriangle(centre, Ring(1, j + 1), Ring(1, j));
        for (int k = 1; k < rings; k++)
        for (int j = 0; j < segments; j++)
            b.AddQuad(Ring(k, j), Ring(k, j + 1), Ring(k + 1, j + 1), Ring(k + 1, j));
        b.RecalculateNormals(0);
        b.Repaint(0, paint);
        return b.ToMesh(name);
    }

    /// <summary>A lumpy boulder, painted after it is shaped so moss or snow settles on its top.</summary>
    public static Mesh Rock(string name, Vector3 size, VertexPaint paint, int seed, float lumpiness = 0.35f)
    {
        var b = new MeshBuilder();
        b.AddEllipsoid(new Vector3(0, size.Y * 0.35f, 0), size * 0.5f, 8, 6);
        b.Displace(0, (p, n) => n * (VertexPaints.ValueNoise(p * 2.2f / size.Length() * 2f, seed) - 0.5f) * lumpiness * size.Length() * 0.5f);
        b.RecalculateNormals(0);
        b.Repaint(0, paint);
        return b.ToMesh(name);
    }

    /// <summary>A placement: uniform scale, a turn about Y, then the position.</summary>
    public static Matrix4x4 Place(Vector3 at, float scale, float yaw) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// Deterministic points in a ring around the table, kept out of the wedge in front of the camera
    /// (toward -Z) so nothing stands between the player and the cards.
    /// </summary>
    public static IEnumerable<(Vector3 At, float Scale, float Yaw)> Scatter(int count, float inner, float outer, int seed, float minScale = 0.8f, float maxScale = 1.3f)
    {
        int made = 0;
        for (int i = 0; made < count && i < count * 20; i++)
        {
            // Most props go where the camera looks, behind the opponent's side.
            float u = VertexPaints.Hash01(i, 1, 0, seed);
            float a = VertexPaints.Hash01(i, 5, 0, seed) < 0.6f ? (u - 0.5f) * 2.6f : 2 * MathF.PI * u;
            float r = inner + (outer - inner) * MathF.Sqrt(VertexPaints.Hash01(i, 2, 0, seed));
            var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
            // Behind the camera (toward -Z) only far away, and never in a narrow view corridor.
            if (dir.Y < -0.55f && r < outer * 0.75f) continue;
            made++;
            float s = minScale + (maxScale - minScale) * VertexPaints.Hash01(i, 3, 0, seed);
            yield return (new Vector3(dir.X * r, GroundY, dir.Y * r), s, 2 * MathF.PI * VertexPaints.Hash01(i, 4, 0, seed));
        }
    }

    /// <summary>
    /// Copies of one prop at the <see cref="Scatter"/> points, raised by <paramref name="lift"/> (flat props
    /// such as pools lie just above the ground so it never shows through them).
    /// </summary>
    public static IEnumerable<PlacedMesh> Scattered(Mesh prop, int count, float inner, float outer, int seed, float minScale, float maxScale, float lift = 0, bool unlit = false) =>
        Scatter(count, inner, outer, seed, minScale, maxScale)
            .Select(s => new PlacedMesh(prop, Place(s.At + new Vector3(0, lift, 0), s.Scale, s.Yaw), unlit));

    /// <summary>
    /// A ground's paint: two colours in soft patches of about <paramref name="patchSize"/>, blending between
    /// noise levels <paramref name="from"/> and <paramref name="to"/>, under a fine speckle.
    /// </summary>
    public static VertexPaint Mottled(Color first, Color second, float patchSize, float from, float to, float speckle, float speckleSize, int seed) =>
        VertexPaints.Speckle(
            VertexPaints.Mix(VertexPaints.Solid(first), VertexPaints.Solid(second),
                (p, _) => VertexPaints.SmoothStep(from, to, VertexPaints.ValueNoise(p / patchSize, seed))), speckle, speckleSize, seed + 1);

    public static Color Rgb(int rgb) => Color.FromRgb(rgb);

    /// <summary>Sky-facing parts take <paramref name="top"/> (moss, snow, ash), the rest <paramref name="side"/>.</summary>
    public static VertexPaint Capped(Color side, Color top, float threshold, int seed) =>
        VertexPaints.Speckle(VertexPaints.Facing(Vector3.UnitY, top, side, threshold, 0.15f), 0.12f, 0.6f, seed);
}
