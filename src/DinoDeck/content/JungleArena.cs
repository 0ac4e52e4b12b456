/*
 * Assembles the jungle scene as a list of placed meshes plus sky, light and fog settings. Build
 * adds the ground first, then models five props and lets Scattered spread copies of each, with its
 * own count, distances and scale limits. The private methods model one prop each around a local
 * origin at ground level, setting the builder's colour or paint before adding the shapes that
 * should wear it. Copies share one mesh, so editing a prop changes all of its copies.
 */
using Engine.Rendering;
using static DinoDeck.Content.ArenaProps;

namespace DinoDeck.Content;

/// <summary>A sunny jungle clearing: lush grass, palms and broadleaf trees, mossy rocks, bushes and flowers.</summary>
internal static class JungleArena
{
    public static ArenaEnvironment Build()
    {
        var grass = Mottled(Rgb(0x5EA83E), Rgb(0x468C34), 6f, 0.45f, 0.65f, 0.1f, 1.5f, 11);
        var meshes = new List<PlacedMesh> { new(Ground("jungle_ground", 70f, 9f, grass, 3), Matrix4x4.Identity) };

        var palm = Palm();
        var tree = Broadleaf();
        var bush = Bush();
        var rock = Rock("jungle_rock", new Vector3(1.6f, 1.1f, 1.4f), Capped(Rgb(0x8A8F86), Rgb(0x5E9A3A), 0.55f, 5), 21);
        var flowers = Flowers();
        meshes.AddRange(Scattered(palm, 9, 13f, 34f, 101, 0.9f, 1.3f));
        meshes.AddRange(Scattered(tree, 9, 16f, 42f, 202, 0.9f, 1.5f));
        meshes.AddRange(Scattered(bush, 14, 9f, 30f, 303, 0.7f, 1.3f));
        meshes.AddRange(Scattered(rock, 10, 9f, 32f, 404, 0.6f, 1.5f));
        meshes.AddRange(Scattered(flowers, 10, 7.5f, 24f, 505, 0.8f, 1.2f));

        return new ArenaEnvironment("Jungle Clearing", meshes,
            SkyTop: Rgb(0x4FA8E8), SkyBottom: Rgb(0xD4F0E0),
            LightColor: Rgb(0xFFF4DC), LightDirection: Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)),
            AmbientColor: Rgb(0x587A68), FogColor: Rgb(0xC8E8D8), FogStart: 40f, FogEnd: 95f, GroundY: GroundY);
    }

    private static Mesh Palm()
    {
        var b = new MeshBuilder();
        var trunk = new Spine([new(0, 0, 0), new(0.3f, 2.5f, 0.1f), new(1.0f, 5f, 0.2f), new(1.9f, 7f, 0.3f)],
            [new(0.38f), new(0.3f), new(0.26f), new(0.24f)]);
        // Ring scars on the trunk.
        b.Paint = VertexPaints.Stripes(VertexPaints.Solid(Rgb(0x9A7450)), Vector3.UnitY, 0.45f, 0.3f, Rgb(0x735438));
        // The trunk's foot is in the ground and its top under the fronds: no base, and a plain point on top.
        var (pts, rad) = trunk.Slice(0, 1, 8);
        b.AddTube(pts, rad, 6, TubeCap.None, TubeCap.Round, capRings: 1);
        // Fronds and the brown spheres are all positioned from this point, 0.1 above the trunk's
        // end, so they follow if the trunk's curve is changed.
        var top = trunk.Point(1) + new Vector3(0, 0.1f, 0);
        // The gradient covers the 2.5 units below the crown. Frond tips droop 1.1 below it, which
        // puts them a little over halfway between the dark and the light green.
        b.Paint = VertexPaints.Gradient(Vector3.UnitY, top.Y - 2.5f, top.Y, Rgb(0x3E8A2E), Rgb(0x7CCB4A));
        for (int i = 0; i < 7; i++)
        {
            // Seven fronds share the full circle, about 51 degrees apart.
            float a = 2 * MathF.PI * i / 7 + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // The sine varies the length between about 2.7 and 3.7 without random numbers, so the
            // palm comes out the same each time.
            float len = 3.2f + 0.5f * MathF.Sin(i * 1.7f);
            // A frond is a flat, wide tube that arcs up and droops: cheap and reads as a leaf from afar.
            var frond = new Spine([top, top + dir * len * 0.35f + new Vector3(0, 0.6f, 0), top + dir * len * 0.75f + new Vector3(0, 0.1f, 0), top + dir * len + new Vector3(0, -1.1f, 0)],
                [new(0.12f, 0.05f), new(0.55f, 0.05f), new(0.42f, 0.04f), Vector2.Zero]);
            // Four sides make a flat blade with a midrib, which is all a frond this thin shows.
            var (fp, fr) = frond.Slice(0, 1, 6);
            b.AddTube(fp, fr, 4, TubeCap.Round, TubeCap.Round, up: Vector3.UnitY, capRings: 1);
        }
        b.Color = Rgb(0x6A4A2A);
        // Steps of 2.1 radians are close to 120 degrees, which spaces the three spheres evenly
        // around the trunk just under the crown.
        for (int i = 0; i < 3; i++)
            b.AddSphere(top + new Vector3(MathF.Cos(i * 2.1f) * 0.3f, -0.35f, MathF.Sin(i * 2.1f) * 0.3f), 0.22f, 6, 3);
        return b.ToMesh("jungle_palm");
    }

    private static Mesh Broadleaf()
    {
        var b = new MeshBuilder { Color = Rgb(0x7A5A3C) };
        // The trunk runs from the ground up into the crown, so neither end shows.
        b.AddTube([new(0, 0, 0), new(0, 2.2f, 0), new(0.2f, 4.2f, 0)], [0.6f, 0.45f, 0.38f], 8, TubeCap.None, TubeCap.None);
        // Marks where the crown's vertices begin. It has to be read after the trunk and before the
        // spheres, so that the three steps below leave the trunk's shape and bark colour alone.
        int first = b.VertexCount;
        var blobs = new[] { (new Vector3(0, 5.6f, 0), 2.3f), (new Vector3(1.5f, 4.8f, 0.6f), 1.6f), (new Vector3(-1.4f, 4.9f, -0.4f), 1.7f), (new Vector3(0.2f, 4.6f, -1.5f), 1.5f), (new Vector3(-0.3f, 6.8f, 0.5f), 1.4f) };
        foreach (var (c, r) in blobs) b.AddSphere(c, r, 9, 6);
        // Noise centred on zero dents and swells the spheres along their normals, so they read as
        // one ragged crown.
        b.Displace(first, (p, n) => n * (VertexPaints.ValueNoise(p * 0.9f, 31) - 0.5f) * 0.7f);
        // The repaint shades by facing direction, so it needs normals that match the displaced
        // surface.
        b.RecalculateNormals(first);
        b.Repaint(first, VertexPaints.Speckle(VertexPaints.Facing(Vector3.UnitY, Rgb(0x5DB33A), Rgb(0x2E6E2A), 0.1f, 0.6f), 0.12f, 0.8f, 33));
        return b.ToMesh("jungle_tree");
    }

    private static Mesh Bush()
    {
        var b = new MeshBuilder();
        b.Paint = VertexPaints.Facing(Vector3.UnitY, Rgb(0x66C24A), Rgb(0x2F7A2E), 0f, 0.6f);
        // All three spheres dip below ground level, this one by 0.4, so the bush has no gap
        // beneath it on slightly uneven ground.
        b.AddSphere(new Vector3(0, 0.7f, 0), 1.1f, 9, 6);
        b.AddSphere(new Vector3(0.9f, 0.5f, 0.3f), 0.8f, 8, 5);
        b.AddSphere(new Vector3(-0.8f, 0.45f, -0.2f), 0.75f, 8, 5);
        // A few berries make the bushes friendlier.
        b.Color = Rgb(0xE8404A);
        foreach (var p in new[] { new Vector3(0.4f, 1.6f, 0.6f), new Vector3(-0.5f, 1.3f, 0.7f), new Vector3(1.2f, 1.0f, 0.6f) })
            b.AddSphere(p, 0.14f, 5, 3);
        return b.ToMesh("jungle_bush");
    }

    private static Mesh Flowers()
    {
        var b = new MeshBuilder();
        var petals = new[] { 0xFF7AA8, 0xFFD23A, 0xFFFFFF, 0xB88CFF };
        for (int i = 0; i < 5; i++)
        {
            // Turning 2.4 radians, about 137 degrees, per flower keeps neighbours in the sequence
            // well apart.
            float a = i * 2.4f;
            // The remainders vary the distance too: the x reach cycles through 0.28, 0.56 and
            // 0.84, while the z reach alternates between 0.3 and 0.6.
            var at = new Vector3(MathF.Cos(a) * 0.7f * (i % 3 + 1) * 0.4f, 0, MathF.Sin(a) * 0.6f * (i % 2 + 1) * 0.5f);
            b.Color = Rgb(0x3E8A2E);
            b.AddCylinder(at, at + new Vector3(0, 0.6f, 0), 0.04f, 4, caps: false);
            // There are five flowers and four colours, so the last flower wraps round to the first
            // colour.
            b.Color = Rgb(petals[i % petals.Length]);
            // The flower head spans heights 0.57 to 0.73 and so covers the stem's open top at 0.6.
            b.AddEllipsoid(at + new Vector3(0, 0.65f, 0), new Vector3(0.22f, 0.08f, 0.22f), 6, 3);
            b.Color = Rgb(0xFFB02E);
            // Reaching up to 0.80, the centre stands clear of the petals.
            b.AddSphere(at + new Vector3(0, 0.72f, 0), 0.08f, 4, 2);
        }
        b.Color = Rgb(0x4FA83A);
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 1.05 radians come to almost exactly one full turn.
            float a = i * 1.05f;
            // Each three-sided blade leans outward, from 0.3 off the centre at the ground to 0.7
            // at its tip.
            b.AddCone(new Vector3(MathF.Cos(a) * 0.3f, 0, MathF.Sin(a) * 0.3f), new Vector3(MathF.Cos(a) * 0.7f, 0.7f, MathF.Sin(a) * 0.7f), 0.09f, 3);
        }
        return b.ToMesh("jungle_flowers");
    }
}
