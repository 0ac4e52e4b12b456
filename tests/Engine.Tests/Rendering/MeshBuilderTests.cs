/*
 * Builds shapes with MeshBuilder and checks the resulting meshes against facts worked out by hand:
 * volume, bounds, vertex counts, normals, colours and area. Build maps the names in ClosedShapes
 * to builder calls, and MeshChecks supplies the general tests for closedness, winding and valid
 * data. The remaining tests make their own builder and look at one feature each, such as
 * placement, paint, triangulation or recalculated normals.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The rounded box starts from 24 and loses what rounding by r = 0.5 cuts away: (8 - 4π/3)r³ at
    /// the corners, about 0.48, and (4 - π)r² × (9 - 6r) along the edges, about 1.29, leaving
    /// 22.24. NaN marks a shape with no volume to compare; its other checks still run.
    /// </summary>
    public static TheoryData<string, float> ClosedShapes => new()
    {
        // name, analytic volume
        { "box", 2 * 3 * 4 },
        { "rounded box", 2 * 3 * 4 - (8 - 4 * MathF.PI / 3) * 0.125f - 0.25f * (4 - MathF.PI) * (2 + 3 + 4 - 6 * 0.5f) },
        { "ellipsoid", 4f / 3 * MathF.PI * 1 * 2 * 3 },
        { "capsule", MathF.PI * 0.25f * 2 + 4f / 3 * MathF.PI * 0.125f },
        { "frustum", MathF.PI * 2 / 3 * (1 + 0.5f + 0.25f) },
        { "cone", MathF.PI * 2 / 3 },
        { "tube", float.NaN },
        { "extrusion", (4 - 1) * 0.5f },
    };

    /// <summary>
    /// The case labels must match the names in ClosedShapes, since an unknown name falls through
    /// the switch and adds no geometry.
    /// </summary>
    private static Mesh Build(string name)
    {
        var b = new MeshBuilder(Color.White);
        switch (name)
        {
            case "box": b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 3, 4)); break;
            case "rounded box": b.AddBox(Vector3.Zero, new Vector3(2, 3, 4), 0.5f, 3); break;
            case "ellipsoid": b.AddEllipsoid(Vector3.Zero, new Vector3(1, 2, 3), 48, 32); break;
            case "capsule": b.AddCapsule(new Vector3(0, 0, 0), new Vector3(0, 0, 2), 0.5f, 48, 16); break;
            case "frustum": b.AddFrustum(Vector3.Zero, new Vector3(0, 2, 0), 1f, 0.5f, 64); break;
            case "cone": b.AddCone(Vector3.Zero, new Vector3(0, 2, 0), 1f, 64); break;
            case "tube":
                // There is one pair of radii for each path point. The unequal pairs make the
                // section oval, and the final zero pair brings the tube to a point, where the edge
                // check has to weld the vertices together.
                b.AddTube([new(0, 0, 0), new(0, 1, 1), new(0, 1, 2), new(1, 2, 3)],
                    [new Vector2(0.5f, 0.3f), new(0.6f, 0.4f), new(0.3f, 0.3f), new(0, 0)]);
                break;
            case "extrusion":
                // An L: a 2×2 square missing its top-right quarter, given clockwise to test re-winding.
                b.AddExtrudedPolygon([new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)], 0.5f);
                break;
        }
        return b.ToMesh(name);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Shapes_are_closed_outward_wound_with_unit_normals(string name, float volume)
    {
        var mesh = Build(name);
        MeshChecks.AssertWellFormed(mesh);
        // Checked before the volume, because a signed volume means little for a surface with gaps.
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        float signed = MeshChecks.SignedVolume(mesh);
        Assert.True(signed > 0, $"{name} winds inward");
        // The range reaches further down than up because flat facets cut inside a curved surface
        // and lose a little volume.
        if (!float.IsNaN(volume)) Assert.InRange(signed, volume * 0.97f, volume * 1.01f);
        // Normals face away from the solid: a step along the normal leaves it.
        var c = mesh.Bounds.Center;
        // This test suits convex shapes about their centre. In the L, the centre of the outline's
        // bounds is the notch corner (1, 1), so the notch faces would give zero.
        if (name is "box" or "rounded box" or "ellipsoid" or "capsule")
            Assert.All(Enumerable.Range(0, mesh.Positions.Length),
                i => Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i] - c) > 0));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void Box_bounds_are_its_size_rounded_or_not(float radius)
    {
        var b = new MeshBuilder();
        // The size is the full extent: 2 wide around x = 1 runs from 0 to 2. The larger radius,
        // 0.4, stays under half the shortest side, 0.5.
        b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4), radius);
        var bounds = b.ToMesh("box").Bounds;
        AssertNear(new Vector3(0, 1.5f, 1), bounds.Min);
        AssertNear(new Vector3(2, 2.5f, 5), bounds.Max);
    }

    [Fact]
    public void Primitive_counts_follow_their_resolution()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One);
        // Six faces with four corners of their own make 24 vertices, which lets the normals stay
        // flat, and two triangles a face make 12.
        Assert.Equal((24, 12), (b.VertexCount, b.TriangleCount));

        b = new MeshBuilder();
        b.AddEllipsoid(Vector3.Zero, Vector3.One, segments: 10, rings: 6);
        // Six rings of faces have five rings of vertices between the poles: 5 × 10 + 2 = 52. Two
        // end fans of 10 and four bands of 20 make 100 triangles.
        Assert.Equal((10 * 5 + 2, 2 * 10 * 5), (b.VertexCount, b.TriangleCount));

        b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, Vector3.UnitY, 1f, segments: 8);
        // Side: two rings of 8; each flat cap: its own ring of 8 and a centre.
        Assert.Equal((16 + 2 * 9, 16 + 2 * 8), (b.VertexCount, b.TriangleCount));
    }

    [Fact]
    public void Placing_a_mesh_moves_positions_and_keeps_true_normals_under_uneven_scale()
    {
        var sphere = new MeshBuilder();
        sphere.AddSphere(Vector3.Zero, 1f, 24, 16);
        var unit = sphere.ToMesh("sphere");

        var b = new MeshBuilder();
        // Matrix4x4 applies the left factor first, so x from -1 to 1 becomes -2 to 2 and then 3 to
        // 7. In the other order the offset would be scaled too.
        var placement = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0);
        b.AddMesh(unit, placement);
        var placed = b.ToMesh("placed");

        AssertNear(new Vector3(3, -1, -1), placed.Bounds.Min);
        AssertNear(new Vector3(7, 1, 1), placed.Bounds.Max);
        MeshChecks.AssertWellFormed(placed);
        for (int i = 0; i < placed.Positions.Length; i++)
        {
            // Normal of the ellipsoid x²/4 + y² + z² = 1 centred at (5, 0, 0).
            var q = placed.Positions[i] - new Vector3(5, 0, 0);
            // This is half the gradient of the ellipsoid's equation, normalised. Normals scaled
            // like the positions would lean toward x instead of away from it.
            var expected = Vector3.Normalize(new Vector3(q.X / 4, q.Y, q.Z));
            Assert.True(Vector3.Dot(expected, placed.Normals[i]) > 0.999f);
        }
        Assert.Equal(unit.Colors, placed.Colors);
    }

    [Fact]
    public void Tapered_tube_normals_tilt_toward_the_thin_end()
    {
        var b = new MeshBuilder();
        // Without caps, the mesh holds side normals alone, so a single expected Z fits them all:
        // sin(atan 0.5) = 0.447.
        b.AddTube([Vector3.Zero, new Vector3(0, 0, 1)], [1f, 0.5f], 16, TubeCap.None, TubeCap.None);
        var mesh = b.ToMesh("taper");
        // A cone side of slope 0.5 tilts its normals by atan(0.5) toward +Z.
        Assert.All(mesh.Normals, n => Assert.Equal(MathF.Sin(MathF.Atan(0.5f)), n.Z, 3));
    }

    [Fact]
    public void Paint_is_evaluated_where_vertices_land()
    {
        var b = new MeshBuilder
        {
            Transform = Matrix4x4.CreateTranslation(0, 0, 10),
            Paint = VertexPaints.Stripes(VertexPaints.Solid(Color.White), Vector3.UnitZ, 1f, 0.5f, Color.Black),
        };
        // Only 0.01 thick along z, so the whole box stays inside one band.
        b.AddBox(Vector3.Zero, new Vector3(1, 1, 0.01f));
        // Stripes are centred on half periods: z = 10 sits between bands, so the box is white.
        Assert.All(b.ToMesh("m").Colors, c => Assert.Equal(1f, c.R, 2));
        b.Transform = Matrix4x4.CreateTranslation(0, 0, 10.5f);
        // Taken before the second box is added, so that Skip leaves out the white vertices of the
        // first.
        int first = b.VertexCount;
        b.AddBox(Vector3.Zero, new Vector3(1, 1, 0.01f));
        Assert.All(b.ToMesh("m").Colors.Skip(first), c => Assert.Equal(0f, c.R, 2));
    }

    [Fact]
    public void Concave_outlines_triangulate_to_their_own_area()
    {
        // A comb: five teeth, every notch a reflex corner, as on a dinosaur's sail or frill.
        var outline = new List<Vector2> { new(0, 0), new(10, 0) };
        for (int i = 4; i >= 0; i--)
        {
            outline.Add(new Vector2(2 * i + 2, 3));
            outline.Add(new Vector2(2 * i + 1.5f, 1));
            outline.Add(new Vector2(2 * i + 0.5f, 1));
            // Closes the left end. The outline then has 2 + 5 × 3 + 1 = 18 points, which makes 16
            // triangles.
            if (i == 0) outline.Add(new Vector2(0, 3));
        }
        var tris = PolygonTriangulator.Triangulate(outline);
        Assert.Equal(outline.Count - 2, tris.Count / 3);
        float area = 0;
        for (int t = 0; t < tris.Count; t += 3)
        {
            var a = outline[tris[t]];
            var ab = outline[tris[t + 1]] - a;
            var ac = outline[tris[t + 2]] - a;
            float cross = ab.X * ac.Y - ab.Y * ac.X;
            // Requiring a positive cross product keeps a flipped triangle from cancelling area
            // elsewhere. The sum should be 15: a 10 by 3 rectangle less five notches of area 3.
            Assert.True(cross > 0);
            area += cross / 2;
        }
        Assert.Equal(PolygonTriangulator.SignedArea(outline), area, 3);
    }

    [Fact]
    public void Recalculated_normals_of_a_displaced_sphere_follow_its_new_shape()
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 1f, 32, 20);
        // Stretch into an ellipsoid by moving vertices, then let the normals be found from the faces.
        b.Displace(0, (p, _) => new Vector3(p.X, 0, 0));
        b.RecalculateNormals(0);
        var mesh = b.ToMesh("stretched");
        MeshChecks.AssertWellFormed(mesh);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var q = mesh.Positions[i];
            // The displacement adds x to itself, so the sphere becomes twice as long along x and
            // its normals follow (x/4, y, z).
            var expected = Vector3.Normalize(new Vector3(q.X / 4, q.Y, q.Z));
            // Looser than for a placed mesh, about 14° of error, because normals found from flat
            // faces only approximate the smooth surface.
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.97f, $"normal {mesh.Normals[i]} at {q}");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compares by distance, so rounding in any component is tolerated up to 0.0001 overall.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
