/*
 * Builds the creature rigs of two four-legged body plans, sauropods and ceratopsians, from parts
 * handed to the PlanKit. Sauropod and Horned turn the kit's variations and the species' name into
 * a few measures, then place fixed-size legs, a tapering body tube, a head and face marks around
 * them. Parts go in from back to front: far legs, ornaments rooted in the body, body, near legs,
 * head, face. Keep that order, because later parts hide the roots and joints of earlier ones.
 * Coordinates are pixels with y growing downward, the tail at the left and the head at the right.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>The four-footed giants: long-necked sauropods and frilled, horned ceratopsians.</summary>
internal static class QuadrupedPlans
{
    public static void Sauropod(PlanKit k)
    {
        // The variations scale lengths and girths about fixed anchors, so the hips and shoulders
        // stay over the legs while the tail tip, head and thickness move.
        float neck = k.Vary(3, 0.1f), fat = k.Vary(1, 0.07f), tail = k.Vary(2, 0.1f);
        string name = k.Species.Name;
        bool tall = name is "Brachiosaurus" or "Puertasaurus" or "Argentinosaurus";
        bool neckSpines = name is "Amargasaurus" or "Dreadnoughtus";
        // A tall species carries its head higher but less far forward: with neck at 1, hx is 640 +
        // 110 = 750 at height 105, against 840 at height 150 for the others.
        float lean = tall ? 0.55f : 1f;
        float hx = 640 + 200 * neck * lean, hy = tall ? 105 : 150 + 40 * (1 - neck);
        float tx = 420 - 390 * tail;

        k.Part(k.PillarLeg(380, 500, 58, 395, 50), k.Far);
        k.Part(k.PillarLeg(600, 500, tall ? 58 : 52, 615, 46), k.Far);
        // The tube is a run of x, y, radius triples from tail tip to neck end. The neck's middle
        // point is taken from hx and hy, so the neck follows the head wherever the variation puts
        // it, and the last point lies inside the head ellipse, which hides the joint.
        var shape = new BodyShape();
        var spine = shape.Tube(
            tx, 590, 6, tx + 120 * tail, 545, 30, 300, 480, 82 * fat, 420, 440, 138 * fat, 560, 430, 132 * fat,
            650, 380, 82, (650 + hx) / 2 + 10, (380 + hy) / 2 + 20, 52, hx - 40, hy + 30, 38);
        // Spines or bumps are added before the body so that it covers their roots. The tall
        // species get neither.
        if (neckSpines) NeckSpines(k, spine, 0.55f, 0.95f, 40 + 40 * k.Orn);
        else if (!tall) Bumps(k, spine, 0.3f, 0.72f, 9, 16 + 14 * k.Orn);
        k.MainBody(shape, spine, 0.1f, 0.9f);
        k.Rig.FootLeft = 380;
        k.Rig.FootRight = 640;
        k.Part(k.PillarLeg(450, 510, 66, 465, 56), k.Body);
        DinoFace.Toenails(k.Rig, 480, DinoRig.GroundY - 16, 3, 12, k.Body);
        k.Part(k.PillarLeg(585, 510, tall ? 64 : 58, 600, 52), k.Body);
        DinoFace.Toenails(k.Rig, 612, DinoRig.GroundY - 15, 3, 11, k.Body);

        // The head is a separate part laid over the neck's end, and the face marks below are
        // offsets from hx and hy, so they travel with it.
        var head = new BodyShape().Ellipse(hx, hy, 62, 46);
        var snout = head.Tube(hx, hy + 6, 42, hx + 48, hy + 18, 34, hx + 72, hy + 24, 28);
        // The tall species have a raised crown: this ellipse tops out at hy - 66, 20 pixels above
        // the head's own top.
        if (tall) head.Ellipse(hx - 8, hy - 40, 34, 26);
        k.SkinPart(head, snout, 0.6f, 0.45f);
        DinoFace.Eye(k.Rig, hx + 8, hy - 8, 21, k.Body, fierce: false, k.Iris);
        DinoFace.Nostril(k.Rig, hx + 66, hy + 4, 5, k.Body);
        DinoFace.Smile(k.Rig, k.Body, 5, hx + 36, hy + 38, hx + 62, hy + 44, hx + 88, hy + 32);
        DinoFace.Blush(k.Rig, hx + 34, hy + 22, 12);
        DinoFace.Gloss(k.Rig, 470, 340, 80, 20);
    }

    public static void Horned(PlanKit k)
    {
        float fat = k.Vary(1, 0.07f), tail = k.Vary(2, 0.1f), head = k.Vary(3, 0.07f);
        string name = k.Species.Name;
        // A low ornament value selects the modest form: a small frill, no brow horns and a stub on
        // the nose.
        bool small = k.Orn < 0.3f;
        bool frillSpikes = name is "Styracosaurus" or "Regaliceratops" or "Sinoceratops";
        float tx = 400 - 340 * tail;
        float hx = 720, hy = 440;

        k.Part(k.PillarLeg(360, 510, 56, 375, 48), k.Far);
        k.Part(k.PillarLeg(570, 530, 48, 590, 42), k.Far);
        var shape = new BodyShape();
        var spine = shape.Tube(tx, 570, 6, tx + 110 * tail, 530, 34, 300, 485, 86 * fat, 410, 450, 128 * fat, 540, 460, 122 * fat, 635, 470, 88);
        k.MainBody(shape, spine);
        k.Rig.FootLeft = 360;
        k.Rig.FootRight = 610;
        k.Part(k.PillarLeg(430, 520, 62, 445, 52), k.Body);
        DinoFace.Toenails(k.Rig, 458, DinoRig.GroundY - 14, 3, 11, k.Body);
        k.Part(k.PillarLeg(560, 545, 52, 578, 46), k.Body);
        DinoFace.Toenails(k.Rig, 590, DinoRig.GroundY - 13, 3, 10, k.Body);

        // The frill sits behind the head, tilted back; its size carries most of the species' rank.
        float fr = (small ? 70 : 105 + 70 * k.Orn) * head;
        // The centre rises by a quarter of the frill's radius, so a larger frill grows mostly
        // upward and its lower part stays behind the skull.
        float fcx = hx - 70, fcy = hy - 70 - fr * 0.25f;
        if (frillSpikes)
        {
            // The spikes fan over the top of the frill from -2.6 to -0.7 radians, 0.475 apart when
            // there are five. They are added before the frill, which covers their bases.
            int n = name == "Regaliceratops" ? 7 : 5;
            for (int i = 0; i < n; i++)
            {
                float a = -2.6f + i * (1.9f / (n - 1));
                float bx = fcx + MathF.Cos(a) * fr * 0.8f, by = fcy + MathF.Sin(a) * fr * 0.85f;
                float len = name == "Styracosaurus" ? 60 + 20 * MathF.Sin(i) : 34;
                // The base lies at 0.8 of the radius and the spike adds 0.2 of it plus len, so
                // sideways the tip ends len pixels beyond the frill's radius whatever the frill's
                // size.
                k.Spike(bx, by, 16, bx + MathF.Cos(a) * (fr * 0.2f + len), by + MathF.Sin(a) * (fr * 0.2f + len));
            }
        }
        var frill = new BodyShape();
        BodyShapeRim(frill, fcx, fcy, fr, fr * 1.08f, -0.45f, 11);
        var frillPart = k.Part(frill, k.OrnamentColor, 0.9f);
        var inner = new VectorPath();
        BodyShape.AddRotatedEllipse(inner, fcx + 12, fcy + 10, fr * 0.62f, fr * 0.7f, -0.45f);
        // Details are clipped to their part, so the inner patch and the dots below cannot spill
        // over the scalloped edge.
        frillPart.Details.Add((inner, Tone.Lighten(k.OrnamentColor, 0.28f).WithAlpha(0.75f)));
        var dots = new VectorPath();
        for (int i = 0; i < 5; i++)
        {
            float a = -2.4f + i * 0.5f;
            dots.AddCircle(fcx + MathF.Cos(a) * fr * 0.78f, fcy + MathF.Sin(a) * fr * 0.82f, fr * 0.07f);
        }
        frillPart.Details.Add((dots, Tone.Darken(k.OrnamentColor, 0.3f)));

        // This is the far brow horn, darkened and added before the skull so that it stands behind
        // the head; the near one follows after the skull.
        if (!small) k.Spike(hx - 30, hy - 52, 15 * head, hx + 10, hy - 150 - 60 * k.Orn, Tone.Darken(k.Horn, 0.12f));
        var skull = new BodyShape().Ellipse(hx, hy, 92 * head, 78 * head);
        // The head variation scales the radii but not the distances along the snout, so the beak,
        // nostril and nose horn can keep fixed offsets and still meet it.
        var snout = skull.Tube(hx, hy + 8, 72 * head, hx + 100, hy + 40, 54 * head, hx + 150, hy + 62, 38 * head);
        k.SkinPart(skull, snout, 0.7f, 0.4f);
        var beak = new BodyShape().Poly(8, hx + 150, hy + 48, hx + 200, hy + 88, hx + 150, hy + 100);
        k.Part(beak, Tone.Darken(k.Horn, 0.35f), 0.5f);
        if (!small)
        {
            // With ornament at 0.3 the near brow horn rises 110 + 21 = 131 pixels and the nose
            // horn 50 + 12 = 62; the small form's stub rises 28.
            k.Spike(hx + 2, hy - 60, 17 * head, hx + 60, hy - 170 - 70 * k.Orn);
            k.Spike(hx + 128, hy + 10, 15, hx + 150, hy - 40 - 40 * k.Orn);
        }
        else k.Spike(hx + 120, hy + 20, 10, hx + 132, hy - 8);
        DinoFace.Eye(k.Rig, hx + 22, hy - 14, 22 * head, k.Body, fierce: false, k.Iris);
        DinoFace.Nostril(k.Rig, hx + 140, hy + 40, 6, k.Body);
        DinoFace.Smile(k.Rig, k.Body, 5, hx + 60, hy + 76, hx + 100, hy + 88, hx + 145, hy + 82);
        DinoFace.Blush(k.Rig, hx + 60, hy + 44, 14);
        DinoFace.Gloss(k.Rig, 460, 355, 80, 20);
    }

    // An ellipse with a scalloped rim of small discs, tilted by rot.
    private static void BodyShapeRim(BodyShape s, float cx, float cy, float rx, float ry, float rot, int bumps)
    {
        s.Ellipse(cx, cy, rx, ry, rot);
        float c = MathF.Cos(rot), sn = MathF.Sin(rot);
        for (int i = 0; i < bumps; i++)
        {
            // The discs run from 99 degrees, just past the bottom, round the left and top to 360
            // degrees at the right, 26.1 degrees apart for 11. The lower right quarter stays bare,
            // where the head covers it. At least two bumps are needed, since the step divides by
            // bumps - 1.
            float a = MathF.PI * 0.55f + i * (MathF.PI * 1.45f / (bumps - 1));
            float ex = rx * MathF.Cos(a), ey = ry * MathF.Sin(a);
            // The offset is turned by the same rot as the ellipse, which keeps the discs on the
            // tilted rim.
            s.Ellipse(cx + ex * c - ey * sn, cy + ex * sn + ey * c, rx * 0.16f, rx * 0.16f);
        }
    }

    private static void NeckSpines(PlanKit k, Spine spine, float from, float to, float size)
    {
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < 7; i++)
            {
                // The second row is shifted by half a step so its spines fall between those of the
                // first. Dividing by 7 stops both short of the end: from 0.55 to 0.95, the last
                // ones sit at about 0.893 and 0.921.
                float u = from + (to - from) * (i + row * 0.5f) / 7;
                var (x, y, r, nx, ny) = spine.Frame(u);
                float s = size * (1 - 0.4f * i / 7);
                // The minus normal points out of the back. Starting at 0.7 of the radius sinks the
                // base into the body, and the extra 14 pixels to the left lean the tip toward the
                // tail.
                float bx = x - nx * r * 0.7f, by = y - ny * r * 0.7f;
                var color = row == 0 ? Tone.Darken(k.OrnamentColor, 0.2f) : k.OrnamentColor;
                k.Spike(bx, by, 10, bx - nx * s - 14, by - ny * s, color);
            }
        }
    }

    internal static void Bumps(PlanKit k, Spine spine, float from, float to, int count, float size)
    {
        var path = new BodyShape();
        for (int i = 0; i < count; i++)
        {
            // Both ends are included, so count must be at least 2.
            float u = from + (to - from) * i / (count - 1);
            var (x, y, r, nx, ny) = spine.Frame(u);
            // Bumps swell toward the middle of the row: with nine of them the first and last have
            // 0.7 of the size and the fifth has all of it.
            float s = size * (0.7f + 0.3f * MathF.Sin(MathF.PI * i / (count - 1)));
            path.Ellipse(x - nx * (r - s * 0.2f), y - ny * (r - s * 0.2f), s, s * 0.8f);
        }
        k.Part(path, k.OrnamentColor, 0.7f);
    }
}
