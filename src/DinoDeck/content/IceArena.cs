/*
 * Assembles the ice scene as a list of placed meshes plus sky, light and fog settings. Build adds
 * the ground first, then mountains at hand-picked spots, then four props spread by Scattered. The
 * private methods each model one prop around its own origin, with y = 0 as ground level. A prop is
 * modelled once per Build and its mesh is reused for every copy, so a change of shape shows in all
 * of them.
 */
using Engine.Rendering;
using static DinoDeck.Content.ArenaProps;

namespace DinoDeck.Content;

/// <summary>An icy plateau under a pale sky: snowfields, snowy pines, blue ice crystals and white peaks.</summary>
internal static class IceArena
{
    public static ArenaEnvironment Build()
    {
        var snow = Mottled(Rgb(0xF4F8FF), Rgb(0xCFE2F4), 7f, 0.45f, 0.7f, 0.05f, 1.5f, 51);
        var meshes = new List<PlacedMesh> { new(Ground("ice_ground", 70f, 8f, snow, 11), Matrix4x4.Identity) };

        var peak = Peak();
        // The peaks stand roughly 55 to 63 units from the centre, and each is sunk one unit so its
        // open underside stays below ground level.
        foreach (var (x, z, s) in new[] { (-30f, 55f, 1.2f), (5f, 62f, 1.5f), (35f, 50f, 1.1f), (-52f, 25f, 1f), (52f, 20f, 0.9f) })
            meshes.Add(new PlacedMesh(peak, Place(new Vector3(x, GroundY - 1, z), s, x * 0.1f)));
        var pine = Pine();
        var crystal = Crystals();
        var rock = Rock("ice_rock", new Vector3(1.7f, 1.1f, 1.5f), Capped(Rgb(0x7A8CA8), Rgb(0xF4F8FF), 0.35f, 6), 61);
        var drift = Drift();
        meshes.AddRange(Scattered(pine, 24, 12f, 44f, 121, 0.8f, 1.7f));
        meshes.AddRange(Scattered(crystal, 16, 9f, 34f, 232, 0.7f, 1.8f));
        meshes.AddRange(Scattered(rock, 14, 9f, 36f, 343, 0.6f, 1.6f));
        meshes.AddRange(Scattered(drift, 12, 8f, 34f, 454, 0.8f, 1.8f));

        return new ArenaEnvironment("Icy Plateau", meshes,
            SkyTop: Rgb(0x6AA6E0), SkyBottom: Rgb(0xEAF6FF),
            LightColor: Rgb(0xF4F8FF), LightDirection: Vector3.Normalize(new Vector3(-0.3f, -0.9f, 0.45f)),
            AmbientColor: Rgb(0x6A82A8), FogColor: Rgb(0xE2EEFA), FogStart: 35f, FogEnd: 100f, GroundY: GroundY);
    }

    private static Mesh Peak()
    {
        var b = new MeshBuilder();
        foreach (var (root, h, r) in new[] { (Vector3.Zero, 22f, 14f), (new Vector3(9, 0, 3), 14f, 9f), (new Vector3(-8, 0, -2), 11f, 8f) })
        {
            // The radius halves at mid-height and reaches zero at the top, giving a pointed summit
            // nudged 0.5 sideways.
            var (pts, rad) = new Spine([root, root + new Vector3(0, h * 0.5f, 0), root + new Vector3(0.5f, h, 0)], [new(r), new(r * 0.5f), Vector2.Zero]).Slice(0, 1, 6);
            b.AddTube(pts, rad, 12, TubeCap.None, TubeCap.Round);
        }
        // Subtracting 0.5 lets the noise push the surface inward as well as outward.
        b.Displace(0, (p, n) => n * (VertexPaints.ValueNoise(p / 3f, 81) - 0.5f) * 2.5f);
        // Normals must be rebuilt between displacing and repainting, because the snow colour
        // depends on them.
        b.RecalculateNormals(0);
        // Flat ground holds snow lower than cliffs: with n.Y = 1 it is fully white from height 7,
        // with n.Y = 0 only from height 10.
        b.Repaint(0, (p, n) => Color.Lerp(Rgb(0x7A90B0), Rgb(0xF8FBFF), VertexPaints.SmoothStep(6f, 10f, p.Y + 3f * n.Y)));
        return b.ToMesh("ice_peak");
    }

    private static Mesh Pine()
    {
        var b = new MeshBuilder { Color = Rgb(0x6A4A34) };
        // The trunk stands in the snow and ends inside the lowest tier.
        b.AddCylinder(Vector3.Zero, new Vector3(0, 1.4f, 0), 0.3f, 6, caps: false);
        float[] ys = [1.0f, 2.3f, 3.5f, 4.5f];
        float[] rs = [2.0f, 1.6f, 1.2f, 0.8f];
        // A tier is 1.3 times its radius high, so each one overlaps the next: the first spans 1.0
        // to 3.6 and the second starts at 2.3.
        for (int i = 0; i < ys.Length; i++)
        {
            // Snow settles on the upper half of each tier, in a wavy line; the skirts stay dark green.
            float y0 = ys[i], h = rs[i] * 1.3f;
            // The wave uses a whole multiple of the angle, so the snow line meets itself where
            // Atan2 jumps from pi to -pi.
            b.Paint = (p, n) => Color.Lerp(Rgb(0x2E6A52), Rgb(0xF4F8FF),
                VertexPaints.SmoothStep(0.4f, 0.5f, (p.Y - y0) / h + 0.12f * MathF.Sin(MathF.Atan2(p.Z, p.X) * 5)));
            b.AddCone(new Vector3(0, y0, 0), new Vector3(0, y0 + h, 0), rs[i], 10);
        }
        return b.ToMesh("ice_pine");
    }

    private static Mesh Crystals()
    {
        var b = new MeshBuilder { Paint = VertexPaints.Gradient(Vector3.UnitY, 0f, 3f, Rgb(0x3A8ADA), Rgb(0xC8F4FF)) };
        var shards = new[] { (new Vector3(0, 1, 0.15f), 3.0f, 0.45f), (new Vector3(0.7f, 0.8f, 0.2f), 2.0f, 0.35f), (new Vector3(-0.6f, 0.9f, -0.3f), 2.3f, 0.38f), (new Vector3(0.2f, 0.7f, -0.8f), 1.6f, 0.3f), (new Vector3(-0.3f, 0.6f, 0.8f), 1.4f, 0.28f) };
        foreach (var (dir, len, r) in shards)
        {
            var d = Vector3.Normalize(dir);
            // Starting at least 0.2 below ground level buries the open lower end.
            var basePoint = d * 0.1f + new Vector3(0, -0.3f, 0);
            var shoulder = basePoint + d * len * 0.75f;
            b.AddFrustum(basePoint, shoulder, r, r * 0.9f, 6, caps: false);
            // The tip takes the last quarter of the length and repeats the frustum's end radius
            // and six sides, so the two uncapped pieces join without a gap.
            b.AddCone(shoulder, basePoint + d * len, r * 0.9f, 6, cap: false);
        }
        return b.ToMesh("ice_crystals");
    }

    private static Mesh Drift()
    {
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Rgb(0xFFFFFF), Rgb(0xC4D8EE), 0.2f, 0.6f) };
        // Centred just below ground level, the mound shows 0.6 of its height and hides the rest.
        b.AddEllipsoid(new Vector3(0, -0.2f, 0), new Vector3(2.4f, 0.8f, 1.6f), 10, 5);
        b.AddEllipsoid(new Vector3(1.5f, -0.2f, 0.6f), new Vector3(1.4f, 0.6f, 1.1f), 8, 4);
        return b.ToMesh("ice_drift");
    }
}
