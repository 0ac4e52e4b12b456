/*
 * Builds a volcanic arena as a list of placed meshes together with its sky, light and fog
 * settings. Build is the entry point: it gets one mesh per kind of prop from the private methods,
 * places the volcano by hand and passes the smaller props to Scattered. Those methods share a
 * pattern: shapes go into a MeshBuilder, vertices are coloured from their position, and a named
 * mesh comes out. The cone and the spires take their profiles from Spine.
 */
using Engine.Rendering;
using static DinoDeck.Content.ArenaProps;

namespace DinoDeck.Content;

/// <summary>Volcanic rocks at dusk: black basalt, glowing lava pools and cracks, jagged spires and a smoking volcano behind the opponent.</summary>
internal static class VolcanoArena
{
    private static readonly Color LavaHot = Rgb(0xFFE06A);
    private static readonly Color Lava = Rgb(0xFF8A1E);
    private static readonly Color LavaDeep = Rgb(0xD8361A);

    public static ArenaEnvironment Build()
    {
        var basalt = Mottled(Rgb(0x3A3036), Rgb(0x55423E), 5f, 0.4f, 0.7f, 0.12f, 1.2f, 41);
        var meshes = new List<PlacedMesh> { new(Ground("volcano_ground", 70f, 11f, basalt, 7), Matrix4x4.Identity) };

        var volcano = Volcano(out var crater);
        meshes.Add(new PlacedMesh(volcano, Place(new Vector3(8, GroundY, 58), 1f, 0.4f)));
        // The crater is modelled in the cone's own coordinates, so both need identical placement
        // or the lava leaves the mouth.
        meshes.Add(new PlacedMesh(crater, Place(new Vector3(8, GroundY, 58), 1f, 0.4f), Unlit: true));
        var spire = Spire();
        var rock = Rock("volcano_rock", new Vector3(1.8f, 1.3f, 1.6f), Capped(Rgb(0x2E262C), Rgb(0x5A4A48), 0.6f, 8), 44, 0.5f);
        var pool = LavaPool();
        var crack = Crack();
        var ember = Embers();
        meshes.AddRange(Scattered(spire, 18, 12f, 44f, 111, 0.8f, 2.0f));
        meshes.AddRange(Scattered(rock, 22, 9f, 38f, 222, 0.6f, 1.8f));
        // Pools and cracks lie nearly flat, so their lifts raise them off the ground by slightly
        // different amounts.
        meshes.AddRange(Scattered(pool, 9, 10f, 34f, 333, 0.8f, 1.7f, lift: 0.03f, unlit: true));
        meshes.AddRange(Scattered(crack, 16, 8f, 30f, 444, 0.8f, 1.8f, lift: 0.02f, unlit: true));
        meshes.AddRange(Scattered(ember, 12, 8f, 30f, 555, 0.7f, 1.3f, unlit: true));

        return new ArenaEnvironment("Volcanic Rocks", meshes,
            SkyTop: Rgb(0x2A1830), SkyBottom: Rgb(0xC8583A),
            LightColor: Rgb(0xFFB890), LightDirection: Vector3.Normalize(new Vector3(0.4f, -0.85f, 0.45f)),
            AmbientColor: Rgb(0x5A3A44), FogColor: Rgb(0x8A3A34), FogStart: 35f, FogEnd: 110f, GroundY: GroundY);
    }

    private static Mesh Volcano(out Mesh crater)
    {
        var b = new MeshBuilder();
        // Eleven rings taper from radius 24 to 5.5. The foot starts at -1, below the cone's
        // origin, and the tube stays open at the top for the crater mesh to fill.
        var (pts, rad) = new Spine([new(0, -1, 0), new(0, 6, 0), new(0, 13, 0), new(0, 17, 0)], [new(24f), new(14f), new(7.5f), new(5.5f)]).Slice(0, 1, 11);
        b.AddTube(pts, rad, 28, TubeCap.None, TubeCap.None);
        b.Displace(0, (p, n) => n * (VertexPaints.ValueNoise(p / 3.5f, 71) - 0.5f) * 2.4f);
        // Displacement has moved the surface, and the repaint below picks its rock shade from the
        // normals, so they must be refreshed first.
        b.RecalculateNormals(0);
        // Glowing lava runs down the slopes from the rim; ash settles on the rest.
        b.Repaint(0, (p, n) =>
        {
            float a = MathF.Atan2(p.Z, p.X);
            // The sine peaks three times around the cone, giving three streaks. The high power
            // narrows them: 0.9 falls to about 0.04. Without the clamp at zero, the even power
            // would turn the negative halves into three more.
            float run = MathF.Pow(MathF.Max(0, MathF.Sin(a * 3f + 0.5f)), 30f) * VertexPaints.SmoothStep(3f, 12f, p.Y);
            var rockC = Color.Lerp(Rgb(0x3A2E34), Rgb(0x5E4A46), VertexPaints.SmoothStep(0.4f, 0.9f, n.Y));
            return Color.Lerp(rockC, Lava, run);
        });
        var volcano = b.ToMesh("volcano_cone");
        var c = new MeshBuilder { Paint = (p, _) => Color.Lerp(LavaHot, LavaDeep, VertexPaints.SmoothStep(1f, 5f, new Vector2(p.X, p.Z).Length())) };
        // Only the top of the lava lens shows in the mouth of the cone.
        c.AddEllipsoid(new Vector3(0, 16.6f, 0), new Vector3(5.4f, 0.6f, 5.4f), 16, 4);
        crater = c.ToMesh("volcano_crater");
        return volcano;
    }

    private static Mesh Spire()
    {
        var b = new MeshBuilder();
        // Three leaning fingers of basalt; rings along each let the noise make them jagged.
        foreach (var (root, top, r) in new[] { (new Vector3(0, -0.3f, 0), new Vector3(0.5f, 5.5f, 0.2f), 1.4f), (new Vector3(1.3f, -0.3f, 0.5f), new Vector3(2.0f, 3.4f, 0.8f), 0.95f), (new Vector3(-1.0f, -0.3f, 0.7f), new Vector3(-1.6f, 2.4f, 1.1f), 0.8f) })
        {
            // The radius shrinks to zero at the tip. For r = 1.4 the five rings come to about 1.4,
            // 1.13, 0.77, 0.35 and 0.
            var (pts, rad) = new Spine([root, Vector3.Lerp(root, top, 0.5f), top], [new(r), new(r * 0.55f), Vector2.Zero]).Slice(0, 1, 5);
            b.AddTube(pts, rad, 6, TubeCap.Flat, TubeCap.Round);
        }
        b.Displace(0, (p, n) => n * (VertexPaints.ValueNoise(p * 1.3f, 77) - 0.5f) * 0.6f);
        b.RecalculateNormals(0);
        // Lava light from below warms the foot of every spire.
        b.Repaint(0, (p, n) => Color.Lerp(Color.Lerp(Rgb(0x8A3A22), Rgb(0x2E2630), VertexPaints.SmoothStep(0f, 1.6f, p.Y)), Rgb(0x4A3C42), VertexPaints.SmoothStep(0.5f, 0.9f, n.Y) * 0.6f));
        return b.ToMesh("volcano_spire");
    }

    /// <summary>
    /// Walks once around the circle in the XY plane, scaling the radius at each corner by a hash
    /// centred on 0.5. The last point does not repeat the first.
    /// </summary>
    private static List<Vector2> Blob(int points, float radius, float wobble, int seed)
    {
        var outline = new List<Vector2>();
        for (int i = 0; i < points; i++)
        {
            float a = 2 * MathF.PI * i / points;
            float r = radius * (1 + wobble * (VertexPaints.Hash01(i, seed, 0, 3) - 0.5f));
            outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        return outline;
    }

    private static Mesh LavaPool()
    {
        var b = new MeshBuilder { Paint = (p, _) => Color.Lerp(LavaHot, LavaDeep, VertexPaints.SmoothStep(0.5f, 2.6f, new Vector2(p.X, p.Z).Length())) };
        b.With(Matrix4x4.CreateRotationX(MathF.PI / 2), x => x.AddExtrudedPolygon(Blob(10, 2.6f, 0.45f, 5), 0.06f));
        b.Color = Rgb(0x2A2228);
        // Rotation comes first, so the -0.03 is a vertical drop that sets this wider, dark rim
        // under the lava; in the other order it would slide the rim sideways.
        b.With(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, -0.03f, 0), x => x.AddExtrudedPolygon(Blob(10, 3.1f, 0.35f, 6), 0.02f));
        return b.ToMesh("volcano_lava_pool");
    }

    private static Mesh Crack()
    {
        // A zig-zag ribbon of lava lying flat on the ground.
        var pts = new List<Vector2>();
        var back = new List<Vector2>();
        for (int i = 0; i <= 6; i++)
        {
            float x = i * 0.8f - 2.4f;
            float y = (i % 2 == 0 ? 0.25f : -0.25f);
            // Half-width is greatest in the middle and tapers both ways: 0.14 at i = 3, 0.05 at i
            // = 0 and 6.
            float w = 0.12f * (1 - MathF.Abs(i - 3) / 4f) + 0.02f;
            pts.Add(new Vector2(x, y + w));
            back.Add(new Vector2(x, y - w));
        }
        // Reversing the lower edge lets the outline run out along the top and return underneath;
        // otherwise the polygon would cross itself.
        back.Reverse();
        pts.AddRange(back);
        var b = new MeshBuilder { Paint = (p, _) => Color.Lerp(LavaHot, Lava, VertexPaints.SmoothStep(0f, 2.4f, MathF.Abs(p.X))) };
        b.With(Matrix4x4.CreateRotationX(MathF.PI / 2), x => x.AddExtrudedPolygon(pts, 0.04f));
        return b.ToMesh("volcano_crack");
    }

    private static Mesh Embers()
    {
        var b = new MeshBuilder { Paint = VertexPaints.Gradient(Vector3.UnitY, 0f, 1.2f, Lava, LavaHot) };
        for (int i = 0; i < 4; i++)
        {
            // A step of 1.6 radians is just over a quarter turn, so the four tongues spread around
            // the centre.
            float a = i * 1.6f;
            var at = new Vector3(MathF.Cos(a) * 0.5f, 0, MathF.Sin(a) * 0.5f);
            b.AddCylinder(at, at + new Vector3(MathF.Cos(a) * 0.3f, 0.7f + 0.3f * (i % 2), MathF.Sin(a) * 0.3f), 0.18f, 5, caps: false);
            // The cone's base repeats the cylinder's top point, radius and side count, which hides
            // the uncapped joint; change them together. Odd tongues stand 0.3 taller.
            b.AddCone(at + new Vector3(MathF.Cos(a) * 0.3f, 0.7f + 0.3f * (i % 2), MathF.Sin(a) * 0.3f), at + new Vector3(MathF.Cos(a) * 0.45f, 1.2f + 0.3f * (i % 2), MathF.Sin(a) * 0.45f), 0.18f, 5, cap: false);
        }
        return b.ToMesh("volcano_embers");
    }
}
