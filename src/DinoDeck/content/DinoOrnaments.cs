/*
 * Builds the geometry that sets the body plans apart, placing it by sampling points and radii
 * along torso, neck and tail splines. Sail, plates, club and crest become rig parts of their own,
 * hung on a part index the caller passes, so DinoModelFactory.Create runs them after the body and
 * head exist; their sizes grow with the species' ornament value. Armour, scutes and neck spines
 * instead draw into a mesh builder the caller is already filling, at sizes that ignore that value.
 * Positions in the part callbacks share the splines' coordinates and are not relative to the
 * pivot.
 */
using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// The signature features of the body plans, sized by the species' ornament value so the mighty
/// cards carry visibly bigger sails, plates, clubs and crests.
/// </summary>
internal static class DinoOrnaments
{
    /// <summary>The top of the torso at parameter u: where things stand on the back.</summary>
    private static Vector3 BackTop(Spine torso, float u, float sink = 0.15f) =>
        torso.Point(u) + new Vector3(0, torso.Radius(u).Y * (1 - sink), 0);

    /// <summary>
    /// The part is a child of body, whose index must be lower than the new one because DinoModel
    /// rejects a part that precedes its parent. Height is linear in the ornament value: 0.5 gives
    /// 0.2 + 0.21 = 0.41.
    /// </summary>
    public static void Sail(RigBuilder rig, int body, Spine torso)
    {
        var look = rig.Look;
        float height = 0.2f + 0.42f * look.Species.Ornament;
        const float u0 = 0.12f, u1 = 0.86f;
        var pivot = BackTop(torso, 0.5f);
        rig.Add("sail", body, pivot, b =>
        {
            // Outline in the sail's plane: x runs back along -z, the top edge is a scalloped arch.
            var outline = new List<Vector2>();
            const int steps = 14;
            for (int i = 0; i <= steps; i++)
            {
                float u = u0 + (u1 - u0) * i / steps;
                // The larger sink puts the lower edge at 0.55 of the torso's vertical radius
                // instead of 0.85, so it stays buried in the back and no gap shows.
                var p = BackTop(torso, u, 0.45f);
                outline.Add(new Vector2(-p.Z, p.Y));
            }
            // Runs in reverse so the top edge continues from where the bottom edge ended, giving
            // one closed loop that does not cross itself.
            for (int i = steps; i >= 0; i--)
            {
                float t = i / (float)steps;
                float u = u0 + (u1 - u0) * t;
                var p = BackTop(torso, u);
                // The sine runs from 0.08π to 0.92π, so it stays positive for the fractional power
                // and the sail ends at about 0.38 of full height rather than in a point.
                float arch = MathF.Pow(MathF.Sin(MathF.PI * (0.08f + 0.84f * t)), 0.7f);
                // Odd points drop to 0.9; as steps is even, both ends fall on full-height points.
                float scallop = (i % 2 == 0) ? 1f : 0.9f;
                outline.Add(new Vector2(-p.Z - 0.03f, p.Y + height * arch * scallop));
            }
            float baseY = pivot.Y;
            var fade = look.Ornament(baseY, baseY + height);
            // Spines show through the skin as darker rays.
            b.Paint = VertexPaints.Stripes(fade, Vector3.UnitZ, 0.11f, 0.2f, LookDarker(look.Marking));
            // The quarter turn takes outline x to -z, matching the negated Z stored above, and
            // turns the extrusion into thickness across the body.
            b.With(Matrix4x4.CreateRotationY(MathF.PI / 2), x => x.AddExtrudedPolygon(outline, 0.045f));
        });
    }

    private static Color LookDarker(Color c) => DinoLook.Shade(c, 0.7f);

    /// <summary>
    /// Adds two parts: the plates move with the body, while the tail spikes hang on the last tail
    /// segment and swing with it.
    /// </summary>
    public static void Plates(RigBuilder rig, int body, Spine torso, int lastTail, Spine tailLine)
    {
        var look = rig.Look;
        float orn = look.Species.Ornament;
        var pivot = BackTop(torso, 0.5f);
        rig.Add("plates", body, pivot, b =>
        {
            const int count = 8;
            for (int i = 0; i < count; i++)
            {
                float u = 0.08f + 0.84f * i / (count - 1);
                var at = BackTop(torso, u, 0.3f);
                // The second factor peaks near u = 0.47 and falls to about 0.83 and 0.77 at the
                // two ends. With ornament 0.5 the largest plate is 0.2 and the end ones about
                // 0.165 and 0.153.
                float size = (0.12f + 0.16f * orn) * (0.55f + 0.45f * MathF.Sin(MathF.PI * (0.15f + 0.75f * u)));
                float side = i % 2 == 0 ? 1f : -1f;
                var outline = new List<Vector2> { new(-size * 0.45f, 0), new(size * 0.45f, 0), new(size * 0.38f, size * 0.55f), new(0.02f, size * 1.05f), new(-size * 0.42f, size * 0.6f) };
                b.Paint = look.Ornament(at.Y, at.Y + size);
                // Order matters: stand the plate along the body, lean it about 7 degrees outward
                // to its own side, then move it. Translating earlier would swing its position
                // around the origin.
                var place = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateRotationZ(-0.13f * side) * Matrix4x4.CreateTranslation(at + new Vector3(0.035f * side, 0, 0));
                b.With(place, x => x.AddExtrudedPolygon(outline, 0.04f));
            }
            if (orn >= 0.9f)
            {
                // Great shoulder spikes: the mirror-class plated dinosaur is unmistakable.
                foreach (float side in new[] { 1f, -1f })
                {
                    var root = torso.Point(0.78f) + new Vector3(torso.Radius(0.78f).X * 0.8f * side, 0.02f, 0);
                    DinoBits.Horn(b, root, new Vector3(side, 0.35f, -0.6f), Vector3.UnitY, 0.42f, 0.06f, DinoLook.Horn);
                }
            }
        });
        var tip = tailLine.Point(0.84f);
        rig.Add("tail_spikes", lastTail, tip, b =>
        {
            float len = 0.12f + 0.14f * orn;
            foreach (float u in new[] { 0.76f, 0.9f })
            {
                var at = tailLine.Point(u);
                // The horns start inside this radius, which hides their roots in the tail.
                float r = tailLine.Radius(u).X;
                foreach (float side in new[] { 1f, -1f })
                    DinoBits.Horn(b, at + new Vector3(r * 0.6f * side, r * 0.5f, 0), new Vector3(side, 0.7f, -0.45f), new Vector3(0, 0, -1), len, 0.035f, DinoLook.Horn, 5, 4);
            }
        });
    }

    public static void Club(RigBuilder rig, int lastTail, Spine tailLine)
    {
        var look = rig.Look;
        float orn = look.Species.Ornament;
        var at = tailLine.Point(0.97f);
        rig.Add("club", lastTail, at, b =>
        {
            float s = 0.09f + 0.08f * orn;
            b.Paint = VertexPaints.Facing(Vector3.UnitY, Color.Lerp(look.Marking, DinoLook.Horn, 0.25f), look.Belly, -0.2f);
            // The side lobes sit 0.55s off centre but are 0.85s in half-width, so they overlap at
            // the middle and the club has no split.
            foreach (float side in new[] { 1f, -1f })
                b.AddEllipsoid(at + new Vector3(s * 0.55f * side, 0, -s * 0.2f), new Vector3(s * 0.85f, s * 0.6f, s * 0.95f), 9, 6);
            b.AddEllipsoid(at + new Vector3(0, 0, -s * 0.6f), new Vector3(s * 0.6f, s * 0.55f, s * 0.7f), 7, 5);
        });
    }

    /// <summary>Osteoderms over the back and spikes along the flanks of the armoured plan.</summary>
    public static void Armour(MeshBuilder b, DinoLook look, Spine torso)
    {
        // The builder belongs to the caller, so its paint is kept here and put back after the rows
        // have set their own colours.
        var saved = b.Paint;
        var bone = Color.Lerp(look.Marking, DinoLook.Horn, 0.2f);
        for (int row = 0; row < 6; row++)
        {
            float u = 0.12f + 0.76f * row / 5f;
            var c = torso.Point(u);
            var r = torso.Radius(u);
            for (int k = -2; k <= 2; k++)
            {
                // Steps of 0.5 radians either side of straight up spread five cones over about 115
                // degrees, the outermost still at 0.54 of the vertical radius above the centre
                // line.
                float a = MathF.PI / 2 + k * 0.5f;
                var n = new Vector3(MathF.Cos(a) * r.X, MathF.Sin(a) * r.Y, 0);
                // Dividing by the radii gives the true normal of the elliptical section, which
                // differs from n unless the section is round. Both radii must be above zero.
                var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) / r.X, MathF.Sin(a) / r.Y, 0));
                b.Color = bone;
                // The base is sunk to 0.92 of the surface, so the open end of the uncapped cone is
                // hidden.
                b.AddCone(c + n * 0.92f, c + n * 0.92f + dir * 0.07f, 0.055f, 5, cap: false);
            }
            foreach (float side in new[] { 1f, -1f })
            {
                b.Color = DinoLook.Horn;
                var at = c + new Vector3(r.X * 0.96f * side, -r.Y * 0.05f, 0);
                b.AddCone(at, at + new Vector3(0.13f * side, 0.02f, -0.03f), 0.04f, 5, cap: false);
            }
        }
        b.Paint = saved;
    }

    /// <summary>Bumps along the spine of the mightiest big predators.</summary>
    public static void BackScutes(MeshBuilder b, DinoLook look, Spine torso, float from, float to)
    {
        var bases = new List<Vector3>();
        var heights = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            float u = from + (to - from) * i / 6f;
            bases.Add(BackTop(torso, u, 0.05f));
            // Heights rise from 0.05 at both ends to 0.08 in the middle, and pair with bases by
            // index.
            heights.Add(0.05f + 0.03f * MathF.Sin(MathF.PI * i / 6f));
        }
        DinoBits.SpikeRow(b, bases, heights, Vector3.UnitY, look.Marking);
    }

    /// <summary>Two rows of tall spines down the neck, as on the spiny long-necks.</summary>
    public static void NeckSpines(MeshBuilder b, DinoLook look, Spine neck)
    {
        for (int i = 0; i < 7; i++)
        {
            float u = 0.2f + 0.6f * i / 6f;
            var p = neck.Point(u);
            var ahead = neck.Point(MathF.Min(1, u + 0.05f)) - neck.Point(MathF.Max(0, u - 0.05f));
            // Removes from world up its component along the neck, leaving the direction square to
            // it, so spines stand off a sloping neck. A perfectly vertical neck would leave
            // nothing to normalise.
            var up = Vector3.Normalize(Vector3.UnitY - Vector3.Normalize(ahead) * Vector3.Dot(Vector3.UnitY, Vector3.Normalize(ahead)));
            float h = 0.1f + 0.08f * MathF.Sin(MathF.PI * (1 - u));
            foreach (float side in new[] { 1f, -1f })
                DinoBits.Horn(b, p + up * neck.Radius(u).Y * 0.8f + new Vector3(0.02f * side, 0, 0), up + new Vector3(0.25f * side, 0, -0.3f), -Vector3.Normalize(ahead), h, 0.022f, look.Marking, 5, 4);
        }
    }

    /// <summary>A feathery crest on a raptor's head, bigger on the showy ones.</summary>
    public static void RaptorCrest(RigBuilder rig, int head, Vector3 hp, float hs)
    {
        var look = rig.Look;
        float orn = look.Species.Ornament;
        var root = hp + new Vector3(0, 0.22f, -0.02f) * hs;
        rig.Add("crest", head, root, b =>
        {
            b.Paint = look.Ornament(root.Y - 0.02f, root.Y + 0.2f * hs);
            int count = orn >= 0.4f ? 5 : 3;
            for (int i = 0; i < count; i++)
            {
                float t = count == 1 ? 0.5f : i / (float)(count - 1);
                var at = root + new Vector3(0, -0.02f * MathF.Abs(t - 0.5f), (0.1f - 0.16f * t) * hs);
                // The front feather (t = 0) stands nearly upright, and later ones lean further
                // back until the last points mostly backwards.
                var dir = new Vector3(0, 1f - 0.6f * t, -0.3f - 0.9f * t);
                // Feathers are longest near t = 0.35: with ornament 0.5 and head scale 1, the
                // first is about 0.143 and the last about 0.129.
                float len = (0.05f + 0.22f * orn) * hs * (1 - 0.3f * MathF.Abs(t - 0.35f));
                // Only the end point is pushed down and back, which bends the feather, and its
                // zero radius tapers it to a tip.
                var (pts, rad) = new Spine([at, at + Vector3.Normalize(dir) * len * 0.5f, at + Vector3.Normalize(dir) * len + new Vector3(0, -0.15f, -0.2f) * len],
                    [new Vector2(0.018f, 0.03f) * hs * 1.2f, new Vector2(0.02f, 0.034f) * hs, Vector2.Zero]).Slice(0, 1, 5);
                b.AddTube(pts, rad, 5, TubeCap.Round, TubeCap.Round, capRings: 1);
            }
        });
    }
}
