/*
 * Builds the head of a figure as a small tree of parts hung from the neck. Build picks one of five
 * modelling methods by body plan; each adds the head first, then passes its index as parent to the
 * jaw and to separate ornaments such as frill, horns, crest or dome. Shapes are placed in model
 * space as hp plus an offset in head sizes times hs, so one set of numbers serves all scales.
 * Colour comes from the builder's current Paint, which stays in force until it is set again, so
 * the order of paint and shape calls matters. The mouth point returned is relative to the neck
 * joint and multiplied by the rig's scale.
 */
using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// Heads of the body plans, each with its hinged lower jaw and its head ornaments. Every head is
/// modelled around its neck joint <c>hp</c> at head scale <c>hs</c>; it faces +Z with the mouth line
/// a little below the joint.
/// </summary>
internal static class DinoHeads
{
    private static readonly Color Beak = Color.FromRgb(0x4A3E36);

    /// <summary>Builds "head", "jaw" and any head ornaments; returns the head part and the mouth point in its space.</summary>
    public static (int Head, Vector3 Mouth) Build(RigBuilder rig, int neck, Vector3 hp, float hs)
    {
        var s = rig.Look.Species;
        // Raptors, theropods and sail-backs share one method and differ only in snout length and
        // brow; only theropods pass a brow above 0. Sauropod, Plated and Armoured land in the
        // default arm, and the last of these gets the wide form.
        return s.Plan switch
        {
            DinoBodyPlan.Raptor => Predator(rig, neck, hp, hs, snout: 1.1f, brow: 0f),
            DinoBodyPlan.Theropod => Predator(rig, neck, hp, hs, snout: 1f, brow: s.Ornament),
            DinoBodyPlan.SailBack => Predator(rig, neck, hp, hs, snout: 1.55f, brow: 0f),
            DinoBodyPlan.Horned => Horned(rig, neck, hp, hs),
            DinoBodyPlan.Crested => Duck(rig, neck, hp, hs),
            DinoBodyPlan.DomeHead => Dome(rig, neck, hp, hs),
            _ => Small(rig, neck, hp, hs, wide: s.Plan == DinoBodyPlan.Armoured),
        };
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The point between the open jaws, just under the mouth line and <paramref name="depth"/> head sizes ahead of the joint.</summary>
    private static Vector3 Mouth(RigBuilder rig, Vector3 hp, float hs, float mouthY, float depth) =>
        V(0, mouthY - hp.Y - 0.02f * hs, depth * hs) * rig.Scale;

    /// <summary>Mouth-coloured inside: the underside of the upper jaw, the top of the lower one.</summary>
    private static VertexPaint Inside(VertexPaint skin, float mouthY, bool upper) => (p, n) =>
    {
        // For the upper jaw both factors must be high, so a surface is mouth-coloured only if it
        // faces down and lies near or below the mouth line; the underside of anything higher keeps
        // its skin. The lower jaw goes by the normal alone and ignores mouthY: tint starts at n.Y
        // = 0.4 and is full at 0.8.
        float inner = upper
            ? VertexPaints.SmoothStep(-0.35f, -0.75f, n.Y) * VertexPaints.SmoothStep(mouthY + 0.03f, mouthY - 0.01f, p.Y)
            : VertexPaints.SmoothStep(0.4f, 0.8f, n.Y);
        return Color.Lerp(skin(p, n), DinoLook.Mouth, inner);
    };

    /// <summary>
    /// Takes the position of the eye on the +X side and mirrors it, so center.X is half the
    /// distance between the eyes. A larger outward value turns the gaze further to the side: 0.8
    /// looks about 52 degrees away from straight ahead, 0.9 about 55.
    /// </summary>
    private static void Eyes(MeshBuilder b, RigBuilder rig, Vector3 center, float radius, float outward = 0.8f)
    {
        foreach (float side in new[] { 1f, -1f })
            DinoBits.Eye(b, center with { X = center.X * side }, radius, new Vector3(side * outward, 0.12f, 0.62f), rig.Look.Iris);
    }

    /// <summary>
    /// Only the Y and Z of the given point count; its X is replaced by plus and minus spread.
    /// </summary>
    private static void Nostrils(MeshBuilder b, Vector3 at, float spread, float r)
    {
        var saved = b.Paint;
        b.Color = LookDark;
        b.AddSphere(at with { X = spread }, r, 4, 2);
        b.AddSphere(at with { X = -spread }, r, 4, 2);
        b.Paint = saved;
    }

    private static readonly Color LookDark = Color.FromRgb(0x2A1E1E);

    private static (int, Vector3) Predator(RigBuilder rig, int neck, Vector3 hp, float hs, float snout, float brow)
    {
        var look = rig.Look;
        float mouthY = hp.Y - 0.03f * hs;
        // Snout length in head sizes: 0.2 for a theropod, 0.22 for a raptor and 0.31 for a
        // sail-back. The upper snout, jaw, tongue and both rows of teeth use it, so they lengthen
        // together.
        float len = 0.2f * snout;
        int head = rig.Add("head", neck, hp, b =>
        {
            // No paint is set before the skull, so it takes the one the builder arrives with. The
            // mouth tint goes on only for the snout.
            b.AddEllipsoid(hp + V(0, 0.07f, 0.03f) * hs, V(0.175f, 0.165f, 0.18f) * hs, 12, 8);
            b.Paint = Inside(look.Skin, mouthY, upper: true);
            var front = hp + V(0, 0.03f, 0.12f + len * 1.05f) * hs;
            // The widths shrink as the snout grows, so long snouts are also slim: the tip's
            // half-width is 0.095 head sizes for snout 1 and about 0.087 for 1.55.
            var (pts, rad) = new Spine(
                [hp + V(0, 0.06f, 0.02f) * hs, hp + V(0, 0.04f, 0.12f + len * 0.5f) * hs, front],
                [new Vector2(0.15f, 0.12f) * hs, new Vector2(0.125f * (1.05f - 0.12f * snout), 0.09f) * hs, new Vector2(0.1f * (1.1f - 0.15f * snout), 0.07f) * hs]).Slice(0, 1, 6);
            // The snout's root is buried in the skull, so only its tip is rounded.
            b.AddTube(pts, rad, 12, TubeCap.None, TubeCap.Round, capRings: 3);
            b.Paint = look.Skin;
            // The final -1 makes the teeth point down. The count is per side, and only the
            // sail-back's snout passes 1.3 and gets five.
            DinoBits.TeethRow(b, hp + V(0.085f * (1.15f - 0.15f * snout), mouthY - hp.Y + 0.01f, 0.14f) * hs,
                hp + V(0.065f * (1.15f - 0.15f * snout), mouthY - hp.Y + 0.01f, 0.1f + len * 1.05f) * hs, snout > 1.3f ? 5 : 4, 0.04f * hs, -1f);
            Eyes(b, rig, hp + V(0.125f, 0.125f, 0.095f) * hs, 0.078f * hs);
            Nostrils(b, front + V(0, 0.045f, 0.03f) * hs, 0.04f * hs, 0.014f * hs);
            // Raptors and sail-backs pass 0 and get no brow horns. Ornament 0.35 gives a length of
            // 0.065 head sizes in plain horn colour; ornament 1 gives 0.13 in the marking colour.
            if (brow > 0.05f)
            {
                // Brow horns and ridges grow with the ornament; the mightiest theropods get real horns.
                foreach (float side in new[] { 1f, -1f })
                    DinoBits.Horn(b, hp + V(0.1f * side, 0.18f, 0.1f) * hs, V(0.3f * side, 0.8f, 0.45f), V(0, 0, -1),
                        (0.03f + 0.1f * brow) * hs, (0.035f + 0.02f * brow) * hs, brow > 0.55f ? look.Marking : DinoLook.Horn, 6, 5);
            }
        });
        // The hinge sits a little below and behind the neck joint. The jaw's tube starts at this
        // same point, so its back end stays in place inside the skull while the mouth opens.
        var jp = hp + V(0, -0.04f, -0.02f) * hs;
        rig.Add("jaw", head, jp, b =>
        {
            b.Paint = Inside(look.Skin, mouthY, upper: false);
            var (pts, rad) = new Spine(
                [jp + V(0, 0, 0.0f) * hs, jp + V(0, -0.02f, 0.1f + len * 0.4f) * hs, jp + V(0, -0.015f, 0.14f + len * 0.95f) * hs],
                [new Vector2(0.12f, 0.07f) * hs, new Vector2(0.1f * (1.1f - 0.12f * snout), 0.055f) * hs, new Vector2(0.08f * (1.1f - 0.15f * snout), 0.04f) * hs]).Slice(0, 1, 5);
            b.AddTube(pts, rad, 10, TubeCap.Round, TubeCap.Round, capRings: 2);
            b.Color = DinoLook.Tongue;
            b.AddEllipsoid(jp + V(0, 0.03f, 0.1f + len * 0.3f) * hs, V(0.06f, 0.02f, 0.09f + len * 0.2f) * hs, 6, 4);
            b.Paint = look.Skin;
            // The lower teeth point up and stand inside the upper row: for snout 1 the rows begin
            // 0.0665 and 0.085 head sizes from the middle.
            DinoBits.TeethRow(b, jp + V(0.07f * (1.1f - 0.15f * snout), 0.03f, 0.14f) * hs, jp + V(0.055f * (1.1f - 0.15f * snout), 0.025f, 0.1f + len * 0.9f) * hs, 3, 0.032f * hs, 1f);
        });
        return (head, (V(0, mouthY - hp.Y - 0.02f * hs, 0.12f + len * 1.1f) * hs) * rig.Scale);
    }

    private static (int, Vector3) Horned(RigBuilder rig, int neck, Vector3 hp, float hs)
    {
        var look = rig.Look;
        float orn = look.Species.Ornament;
        float mouthY = hp.Y - 0.05f * hs;
        int head = rig.Add("head", neck, hp, b =>
        {
            b.AddEllipsoid(hp + V(0, 0.06f, 0.04f) * hs, V(0.19f, 0.18f, 0.19f) * hs, 12, 8);
            b.Paint = Inside(look.Skin, mouthY, upper: true);
            b.AddEllipsoid(hp + V(0, 0.0f, 0.2f) * hs, V(0.13f, 0.125f, 0.16f) * hs, 12, 7);
            b.Color = Beak;
            // A short, thick horn curling down serves as the upper beak; the jaw carries a smaller
            // one that curls up towards it.
            DinoBits.Horn(b, hp + V(0, 0.04f, 0.3f) * hs, V(0, -0.35f, 1f), V(0, -1, 0), 0.14f * hs, 0.075f * hs, Beak, 7, 5);
            b.Paint = look.Skin;
            Eyes(b, rig, hp + V(0.14f, 0.1f, 0.12f) * hs, 0.072f * hs);
            Nostrils(b, hp + V(0, 0.08f, 0.31f) * hs, 0.045f * hs, 0.014f * hs);
        });
        var jp = hp + V(0, -0.06f, 0.04f) * hs;
        rig.Add("jaw", head, jp, b =>
        {
            b.Paint = Inside(look.Skin, mouthY, upper: false);
            b.AddEllipsoid(jp + V(0, -0.02f, 0.14f) * hs, V(0.1f, 0.055f, 0.15f) * hs, 10, 6);
            DinoBits.Horn(b, jp + V(0, -0.01f, 0.24f) * hs, V(0, 0.1f, 1f), V(0, 1, 0), 0.08f * hs, 0.05f * hs, Beak);
        });
        // The frill leans back from behind the eyes; its rim carries the marking colour.
        var fc = hp + V(0, 0.17f, -0.06f) * hs;
        // The frill's radius runs from 0.239 head sizes at ornament 0.15 to 0.46 at ornament 1.
        float fr = (0.2f + 0.26f * orn) * hs;
        rig.Add("frill", head, fc, b =>
        {
            var center = fc;
            b.Paint = (p, n) =>
            {
                // Distance is measured from the frill's centre as a share of its radius. The
                // marking colour fades in between 0.7 and 0.88. Surfaces facing backwards get up
                // to 35 percent belly colour in the middle, falling to none at the rim.
                float d = Vector3.Distance(p, center) / fr;
                var c = Color.Lerp(look.Body, look.Marking, VertexPaints.SmoothStep(0.7f, 0.88f, d));
                return Color.Lerp(c, look.Belly, 0.35f * VertexPaints.SmoothStep(0.1f, -0.5f, n.Z) * MathF.Max(0, 1 - d));
            };
            var outline = new List<Vector2>();
            int bumps = 7;
            for (int i = 0; i <= bumps * 4; i++)
            {
                // The 29 points sweep from about -22 to 202 degrees, a little more than a half
                // circle. The sine below cycles through 0, 1, 0, -1 and its negative values are
                // cut off, so each fourth point is pushed out by 9 percent, which makes seven
                // bumps.
                float a = MathF.PI * (-0.12f + 1.24f * i / (bumps * 4));
                float r = fr * (1f + 0.09f * MathF.Max(0, MathF.Sin(i * MathF.PI / 2)));
                outline.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.9f));
            }
            // The arc ends at the lower left, so these two go left first and then right. Swapping
            // them would make the outline cross itself.
            outline.Add(new Vector2(-fr * 0.35f, -fr * 0.35f));
            outline.Add(new Vector2(fr * 0.35f, -fr * 0.35f));
            // The outline is centred on the origin, so it is tilted there and only then moved. The
            // negative angle leans its top backwards.
            b.With(Matrix4x4.CreateRotationX(-0.55f) * Matrix4x4.CreateTranslation(fc), x => x.AddExtrudedPolygon(outline, 0.045f * hs));
            if (orn > 0.6f)
            {
                // Spikes along the rim, as the mightier horned dinosaurs wear them.
                for (int i = 1; i < bumps; i++)
                {
                    // The same sweep in seven steps. Spike i falls on outline point 4 * i, where
                    // the sine is 0, so each of the six spikes stands in the dip between two
                    // bumps.
                    float a = MathF.PI * (-0.12f + 1.24f * i / bumps);
                    var local = new Vector3(MathF.Cos(a) * fr, MathF.Sin(a) * fr * 0.9f, 0);
                    // The root must get the same tilt as the frill, or the spikes would stand off
                    // its rim.
                    var root = Vector3.Transform(local, Matrix4x4.CreateRotationX(-0.55f)) + fc;
                    var dir = Vector3.Normalize(root - fc);
                    DinoBits.Horn(b, root, dir, V(0, 0, -1), (0.06f + 0.1f * (orn - 0.6f)) * hs, 0.03f * hs, DinoLook.Horn, 5, 4);
                }
            }
        });
        rig.Add("horns", head, hp, b =>
        {
            float brow = (0.04f + 0.3f * orn) * hs;
            // Brow horns begin at ornament 0.3, whereas the nose horn below is always made.
            // Psittacosaurus, at 0.15, has just a nose horn of 0.071 head sizes; Protoceratops, at
            // 0.35, also gets brow horns of 0.145.
            if (orn >= 0.3f)
                foreach (float side in new[] { 1f, -1f })
                    DinoBits.Horn(b, hp + V(0.09f * side, 0.2f, 0.12f) * hs, V(0.22f * side, 1f, 0.55f), V(0, 0, 1), brow, (0.035f + 0.02f * orn) * hs, DinoLook.Horn);
            DinoBits.Horn(b, hp + V(0, 0.11f, 0.28f) * hs, V(0, 1f, 0.35f), V(0, 0, -1), (0.05f + 0.14f * orn) * hs, (0.03f + 0.02f * orn) * hs, DinoLook.Horn);
        });
        return (head, Mouth(rig, hp, hs, mouthY, 0.36f));
    }

    private static (int, Vector3) Duck(RigBuilder rig, int neck, Vector3 hp, float hs)
    {
        var look = rig.Look;
        float orn = look.Species.Ornament;
        float mouthY = hp.Y - 0.03f * hs;
        var bill = Color.Lerp(look.Body, look.Belly, 0.55f);
        int head = rig.Add("head", neck, hp, b =>
        {
            b.AddEllipsoid(hp + V(0, 0.07f, 0.03f) * hs, V(0.15f, 0.155f, 0.165f) * hs, 12, 8);
            b.Paint = Inside(VertexPaints.Facing(Vector3.UnitY, bill, look.Belly, -0.3f), mouthY, upper: true);
            // From root to tip the bill grows wider, from 0.1 to 0.13, and flatter, from 0.085 to
            // 0.045, which gives the spoon shape.
            var (pts, rad) = new Spine([hp + V(0, 0.04f, 0.08f) * hs, hp + V(0, 0.0f, 0.25f) * hs, hp + V(0, -0.01f, 0.38f) * hs],
                [new Vector2(0.1f, 0.085f) * hs, new Vector2(0.115f, 0.06f) * hs, new Vector2(0.13f, 0.045f) * hs]).Slice(0, 1, 5);
            b.AddTube(pts, rad, 12, TubeCap.Round, TubeCap.Round, capRings: 3);
            b.Paint = look.Skin;
            Eyes(b, rig, hp + V(0.115f, 0.12f, 0.08f) * hs, 0.072f * hs);
            Nostrils(b, hp + V(0, 0.04f, 0.33f) * hs, 0.05f * hs, 0.013f * hs);
        });
        var jp = hp + V(0, -0.05f, 0.05f) * hs;
        rig.Add("jaw", head, jp, b =>
        {
            b.Paint = Inside(VertexPaints.Solid(Color.Lerp(bill, look.Belly, 0.5f)), mouthY, upper: false);
            var (pts, rad) = new Spine([jp + V(0, 0, 0) * hs, jp + V(0, -0.01f, 0.16f) * hs, jp + V(0, -0.005f, 0.3f) * hs],
                [new Vector2(0.09f, 0.05f) * hs, new Vector2(0.1f, 0.04f) * hs, new Vector2(0.11f, 0.03f) * hs]).Slice(0, 1, 4);
            b.AddTube(pts, rad, 10, TubeCap.Round, TubeCap.Round, capRings: 2);
        });
        rig.Add("crest", head, hp + V(0, 0.18f, 0.02f) * hs, b =>
        {
            b.Paint = look.Ornament(hp.Y + 0.15f * hs, hp.Y + 0.4f * hs);
            // The crest part exists for each duck-bill, but its shape changes at 0.5. In the
            // catalogue only Parasaurolophus, at 0.8, gets the long form; Hypsilophodon and
            // Iguanodon stay below.
            if (orn >= 0.5f)
            {
                // A long hollow crest sweeping back, as on the trumpeting duck-bills.
                float l = (0.2f + 0.55f * orn) * hs;
                // The first two points depend on head size alone, which keeps the root on the
                // skull. Only the swept part is multiplied by l, which is 0.64 head sizes at
                // ornament 0.8.
                var (pts, rad) = new Spine(
                    [hp + V(0, 0.12f, 0.12f) * hs, hp + V(0, 0.24f, 0.0f) * hs, hp + V(0, 0.24f, 0) * hs + V(0, 0.25f, -0.8f) * l, hp + V(0, 0.24f, 0) * hs + V(0, 0.32f, -1f) * l],
                    [new Vector2(0.05f, 0.06f) * hs, new Vector2(0.055f, 0.065f) * hs, new Vector2(0.05f, 0.055f) * hs, new Vector2(0.035f, 0.04f) * hs]).Slice(0, 1, 8);
                b.AddTube(pts, rad, 8, TubeCap.Round, TubeCap.Round, capRings: 2);
            }
            else
            {
                float h = (0.05f + 0.25f * orn) * hs;
                var outline = new List<Vector2> { new(-0.12f * hs, 0), new(0.1f * hs, 0), new(0.05f * hs, h * 0.7f), new(-0.04f * hs, h), new(-0.12f * hs, h * 0.5f) };
                // The outline is drawn in the XY plane, so a quarter turn about Y sets it along
                // the head as a thin upright fin. The turn takes the outline's +X to -Z, so the
                // end at 0.1 points backwards.
                b.With(Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(hp + V(0, 0.19f, 0.02f) * hs),
                    x => x.AddExtrudedPolygon(outline, 0.04f * hs));
            }
        });
        return (head, Mouth(rig, hp, hs, mouthY, 0.36f));
    }

    private static (int, Vector3) Dome(RigBuilder rig, int neck, Vector3 hp, float hs)
    {
        var look = rig.Look;
        float orn = look.Species.Ornament;
        float mouthY = hp.Y - 0.03f * hs;
        int head = rig.Add("head", neck, hp, b =>
        {
            b.AddEllipsoid(hp + V(0, 0.05f, 0.05f) * hs, V(0.16f, 0.15f, 0.17f) * hs, 12, 8);
            b.Paint = Inside(look.Skin, mouthY, upper: true);
            b.AddEllipsoid(hp + V(0, 0.01f, 0.2f) * hs, V(0.095f, 0.085f, 0.12f) * hs, 10, 6);
            b.Color = Beak;
            DinoBits.Horn(b, hp + V(0, 0.0f, 0.28f) * hs, V(0, -0.4f, 1), V(0, -1, 0), 0.06f * hs, 0.05f * hs, Beak);
            b.Paint = look.Skin;
            Eyes(b, rig, hp + V(0.12f, 0.09f, 0.14f) * hs, 0.07f * hs);
        });
        var jp = hp + V(0, -0.05f, 0.05f) * hs;
        rig.Add("jaw", head, jp, b =>
        {
            b.Paint = Inside(look.Skin, mouthY, upper: false);
            b.AddEllipsoid(jp + V(0, -0.015f, 0.12f) * hs, V(0.075f, 0.045f, 0.12f) * hs, 8, 5);
        });
        var dc = hp + V(0, 0.15f, 0.02f) * hs;
        rig.Add("dome", head, dc, b =>
        {
            b.Paint = VertexPaints.Facing(Vector3.UnitY, look.Marking, Color.Lerp(look.Body, look.Marking, 0.4f), 0.2f, 0.4f);
            // The dome swells on all axes with the ornament, height most of all: 0.6 gives
            // half-sizes of 0.18, 0.154 and 0.19 head sizes.
            var r = V(0.15f + 0.05f * orn, 0.1f + 0.09f * orn, 0.16f + 0.05f * orn) * hs;
            b.AddEllipsoid(dc, r, 12, 8);
            b.Color = DinoLook.Horn;
            for (int i = 0; i < 9; i++)
            {
                // Subtracting a half turn makes the sine negative, which keeps the nine knobs on
                // the -Z side. They run from -0.9 to -0.1 of pi, and the fifth sits exactly at the
                // back.
                float a = MathF.PI * (0.1f + 0.8f * i / 8f) - MathF.PI;
                // Bony knobs ring the back of the dome.
                b.AddSphere(dc + new Vector3(MathF.Cos(a) * r.X * 0.95f, -r.Y * 0.35f, MathF.Sin(a) * r.Z * 0.95f), 0.028f * hs, 4, 3);
            }
        });
        return (head, Mouth(rig, hp, hs, mouthY, 0.3f));
    }

    private static (int, Vector3) Small(RigBuilder rig, int neck, Vector3 hp, float hs, bool wide)
    {
        var look = rig.Look;
        // Stretches only the widths of skull, muzzle and jaw and the eye spacing; heights and
        // lengths are the same for both forms.
        float w = wide ? 1.3f : 1f;
        float mouthY = hp.Y - 0.03f * hs;
        int head = rig.Add("head", neck, hp, b =>
        {
            b.AddEllipsoid(hp + V(0, 0.05f, 0.05f) * hs, V(0.135f * w, 0.125f, 0.15f) * hs, 12, 8);
            b.Paint = Inside(look.Skin, mouthY, upper: true);
            b.AddEllipsoid(hp + V(0, 0.01f, 0.17f) * hs, V(0.105f * w, 0.085f, 0.12f) * hs, 12, 7);
            b.Paint = look.Skin;
            Eyes(b, rig, hp + V(0.1f * w, 0.085f, 0.11f) * hs, 0.066f * hs, wide ? 0.9f : 0.8f);
            Nostrils(b, hp + V(0, 0.06f, 0.27f) * hs, 0.04f * hs, 0.012f * hs);
            if (wide)
                foreach (float side in new[] { 1f, -1f })
                    DinoBits.Horn(b, hp + V(0.14f * side, 0.09f, -0.03f) * hs, V(side, 0.3f, -0.6f), V(0, -1, 0), 0.09f * hs, 0.035f * hs, DinoLook.Horn);
        });
        var jp = hp + V(0, -0.04f, 0.05f) * hs;
        rig.Add("jaw", head, jp, b =>
        {
            b.Paint = Inside(look.Skin, mouthY, upper: false);
            b.AddEllipsoid(jp + V(0, -0.02f, 0.1f) * hs, V(0.085f * w, 0.045f, 0.11f) * hs, 8, 5);
        });
        // The muzzle ends 0.29 head sizes ahead of the joint, so a depth of 0.27 puts the mouth
        // point just inside its tip.
        return (head, Mouth(rig, hp, hs, mouthY, 0.27f));
    }
}
