using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>Small pieces every body plan shares: eyes, teeth, claws, horns and spikes.</summary>
internal static class DinoBits
{
    /// <summary>
    /// A big toy eye: white ball, coloured iris, black pupil and a catch-light, looking along
    /// <paramref name="gaze"/>. Big eyes set high on the head are what make the figures read as cute.
    /// </summary>
    public static void Eye(MeshBuilder b, Vector3 center, float radius, Vector3 gaze, Color iris)
    {
        var saved = b.Paint;
        var dir = Vector3.Normalize(gaze);
        var turn = Matrix4x4.CreateFromQuaternion(MeshBuilder.RotationFromY(dir));
        b.Color = DinoLook.EyeWhite;
        b.AddSphere(center, radius, 10, 6);
        // Iris and pupil are lenses sitting on the ball; a large pupil reads friendlier than a staring one.
        b.With(turn * Matrix4x4.CreateTranslation(center + dir * radius * 0.42f), x =>
        {
            x.Color = iris;
            // Four rings keep the lens's rim outside the ball, so the iris stays as wide as drawn.
            x.AddEllipsoid(Vector3.Zero, new Vector3(radius * 0.8f, radius * 0.62f, radius * 0.8f), 8, 4);
        });
        b.With(turn * Matrix4x4.CreateTranslation(center + dir * radius * 0.62f), x =>
        {
            x.Color = DinoLook.Pupil;
            x.AddEllipsoid(Vector3.Zero, new Vector3(radius * 0.6f, radius * 0.46f, radius * 0.6f), 8, 4);
        });
        var up = Vector3.Normalize(Vector3.UnitY - dir * Vector3.Dot(Vector3.UnitY, dir));
        b.Color = Color.White;
        b.AddSphere(center + dir * radius * 0.98f + up * radius * 0.3f + Vector3.Cross(up, dir) * radius * 0.12f, radius * 0.2f, 4, 2);
        b.Paint = saved;
    }

    /// <summary>Teeth hanging from <paramref name="from"/> to <paramref name="to"/> along a jaw line, mirrored left and right.</summary>
    public static void TeethRow(MeshBuilder b, Vector3 from, Vector3 to, int count, float size, float pointY)
    {
        var saved = b.Paint;
        b.Color = DinoLook.Teeth;
        for (int i = 0; i < count; i++)
        {
            var p = Vector3.Lerp(from, to, count == 1 ? 0.5f : i / (float)(count - 1));
            float s = size * (0.8f + 0.2f * MathF.Sin(i * 2.1f));
            foreach (float side in new[] { 1f, -1f })
            {
                var q = p with { X = p.X * side };
                // A tooth's base is in the gum: four sides and no base read as a point a few pixels long.
                b.AddCone(q, q + new Vector3(0, pointY * s, 0), s * 0.45f, 4, cap: false);
            }
        }
        b.Paint = saved;
    }

    /// <summary>A curved, tapering horn or claw: from its base along <paramref name="dir"/>, curling toward <paramref name="bend"/>.</summary>
    public static void Horn(MeshBuilder b, Vector3 root, Vector3 dir, Vector3 bend, float length, float radius, Color color, int segments = 6, int rings = 5)
    {
        var saved = b.Paint;
        b.Color = color;
        var d = Vector3.Normalize(dir);
        var spine = new Spine(
            [root - d * radius * 0.5f, root + d * length * 0.45f + bend * length * 0.08f, root + d * length * 0.85f + bend * length * 0.3f, root + d * length + bend * length * 0.45f],
            [new(radius), new(radius * 0.72f), new(radius * 0.3f), Vector2.Zero]);
        var (pts, rad) = spine.Slice(0, 1, rings);
        b.AddTube(pts, rad, segments, TubeCap.Round, TubeCap.Round, capRings: rings > 4 ? 2 : 1);
        b.Paint = saved;
    }

    /// <summary>A row of cone spikes standing on points along a back or tail.</summary>
    public static void SpikeRow(MeshBuilder b, IReadOnlyList<Vector3> bases, IReadOnlyList<float> heights, Vector3 up, Color color)
    {
        var saved = b.Paint;
        b.Color = color;
        for (int i = 0; i < bases.Count; i++)
            b.AddCone(bases[i] - up * heights[i] * 0.2f, bases[i] + up * heights[i], heights[i] * 0.35f, 5, cap: false);
        b.Paint = saved;
    }

    /// <summary>Three chunky toe claws at the front of a foot.</summary>
    public static void Toes(MeshBuilder b, Vector3 front, float width, float size, Color color, int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? 0 : (i / (float)(count - 1) - 0.5f) * width;
            var root = front + new Vector3(x, size * 0.55f, -size * 0.3f);
            Horn(b, root, new Vector3(x * 0.8f, -0.15f, 1f), -Vector3.UnitY, size * 1.15f, size * 0.42f, color, 4, 4);
        }
    }
}
