/*
 * Lays out two side-on dinosaur bodies in fixed picture coordinates, tail at low x and head near x
 * 745, and hands each piece to the PlanKit. Both layouts run from back to front: far legs, tail or
 * back ornaments, body, near legs, then head and face, so the order of calls decides what overlaps
 * what. Each body tube returns a spine, and its Frame(u) gives a point, radius and normal from
 * which plates, knobs and spikes are placed. Ornaments therefore follow the body when its build or
 * tail varies, while legs and heads keep their fixed positions.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>The defended herbivores: plate-backed stegosaurs and club-tailed ankylosaurs.</summary>
internal static class ArmouredPlans
{
    public static void Plated(PlanKit k)
    {
        // Two separate variations per animal: fat scales only the torso radii, and tail only moves
        // the tail's points, so legs and neck still meet the body.
        float fat = k.Vary(1, 0.07f), tail = k.Vary(2, 0.1f);
        string name = k.Species.Name;
        // Matched against the exact species name, here and for the shoulder spike below; a renamed
        // species would silently get the plain plates.
        bool spiky = name is "Kentrosaurus" or "Gigantspinosaurus";
        // A larger tail pushes the tip further left while the body from x 300 onwards stays put:
        // tail 1 gives 50, tail 1.1 gives 14.
        float tx = 410 - 360 * tail;

        k.Part(k.PillarLeg(390, 470, 64, 400, 52), k.Far);
        k.Part(k.PillarLeg(600, 520, 44, 615, 40), k.Far);
        var shape = new BodyShape();
        var spine = shape.Tube(tx, 400, 8, tx + 110 * tail, 440, 34, 300, 425, 88 * fat, 420, 395, 135 * fat, 560, 445, 118 * fat,
            650, 515, 62, 700, 540, 46);
        // The back row goes in before the front row, and both before the body, which then covers
        // their roots.
        Plates(k, spine, spiky, back: true);
        Plates(k, spine, spiky, back: false);
        TailSpikes(k, spine);
        k.MainBody(shape, spine, 0.15f, 0.95f);
        k.Rig.FootLeft = 390;
        k.Rig.FootRight = 640;
        k.Part(k.PillarLeg(440, 490, 70, 452, 58), k.Body);
        DinoFace.Toenails(k.Rig, 465, DinoRig.GroundY - 16, 3, 12, k.Body);
        k.Part(k.PillarLeg(590, 530, 48, 606, 44), k.Body);
        DinoFace.Toenails(k.Rig, 615, DinoRig.GroundY - 13, 3, 10, k.Body);
        // Comes after the body and near legs so that it lies over the flank, sweeping 90 units
        // back and rising further with Orn.
        if (name == "Gigantspinosaurus") k.Spike(560, 470, 22, 470, 400 - 40 * k.Orn);

        // All head and face positions are offsets from this centre, so the head moves as one. The
        // neck ends at x 700, just inside the skull ellipse, which starts at 689; moving the head
        // much further right would open a gap.
        float hx = 745, hy = 540;
        var head = new BodyShape().Ellipse(hx, hy, 56, 44);
        var snout = head.Tube(hx, hy + 4, 40, hx + 50, hy + 16, 30, hx + 78, hy + 22, 24);
        k.SkinPart(head, snout, 0.6f, 0.45f);
        DinoFace.Eye(k.Rig, hx + 10, hy - 10, 20, k.Body, fierce: false, k.Iris);
        DinoFace.Nostril(k.Rig, hx + 72, hy + 6, 5, k.Body);
        DinoFace.Smile(k.Rig, k.Body, 5, hx + 34, hy + 34, hx + 60, hy + 42, hx + 88, hy + 30);
        DinoFace.Blush(k.Rig, hx + 34, hy + 18, 11);
        DinoFace.Gloss(k.Rig, 440, 300, 70, 18);
    }

    /// <summary>
    /// Adds one row of seven plates standing out from the back edge of the spine.
    /// </summary>
    private static void Plates(PlanKit k, Spine spine, bool spiky, bool back)
    {
        int count = 7;
        var color = back ? Tone.Darken(k.OrnamentColor, 0.22f) : k.OrnamentColor;
        for (int i = 0; i < count; i++)
        {
            // The back row is shifted by half a step so its plates show in the gaps of the front
            // row: the front runs from u 0.24 to about 0.75, the back from about 0.28 to 0.80.
            float u = 0.24f + 0.6f * (i + (back ? 0.5f : 0)) / count;
            var (x, y, r, nx, ny) = spine.Frame(u);
            // Peaks at u 0.54, so the tallest plates stand mid-back. With Orn 0.5 a plate there is
            // 77 high, while the first front plate, at u 0.24, gets only about 59% of that.
            float bell = MathF.Sin(MathF.PI * Math.Clamp((u - 0.18f) / 0.72f, 0, 1));
            float h = (42 + 70 * k.Orn) * (0.45f + 0.55f * bell);
            // Subtracting the normal goes towards the back edge. The root sits at 0.8 of the
            // radius, inside the outline, so no gap shows where plate meets body.
            float bx = x - nx * r * 0.8f, by = y - ny * r * 0.8f;
            float tipX = bx - nx * h - 10, tipY = by - ny * h;
            // Plates turn to spikes towards the tail on the spikier species.
            bool spike = spiky && u > 0.5f;
            float w = spike ? h * 0.22f : h * 0.42f;
            float mx = (bx + tipX) / 2, my = (by + tipY) / 2;
            // Unit vector across the plate, at right angles to the line from root to tip; the
            // lower bound on the length prevents a division by zero.
            float px = -(tipY - by), py = tipX - bx;
            float pl = MathF.Max(1e-3f, MathF.Sqrt(px * px + py * py));
            px /= pl;
            py /= pl;
            // Five corners: narrow at the root, widest halfway up, then a single tip. A plate 77
            // high is about 65 wide in the middle and 29 at the root.
            var plate = new BodyShape().Poly(7,
                bx - px * w * 0.45f, by - py * w * 0.45f, mx - px * w, my - py * w, tipX, tipY, mx + px * w, my + py * w, bx + px * w * 0.45f, by + py * w * 0.45f);
            var part = k.Part(plate, spike ? k.Horn : color, 0.8f);
            if (!spike)
                part.Details.Add((new VectorPath().AddCapsule(bx, by, 3, tipX, tipY, 1.5f), Tone.Lighten(color, 0.3f).WithAlpha(0.7f)));
        }
    }

    /// <summary>
    /// Places two spikes near the tail tip, at u 0.06 and 0.14, rooted on the back edge. The added
    /// offsets lean them tailwards by different amounts, so the pair spreads instead of running
    /// parallel.
    /// </summary>
    private static void TailSpikes(PlanKit k, Spine spine)
    {
        var (x, y, r, nx, ny) = spine.Frame(0.06f);
        var (x2, y2, r2, nx2, ny2) = spine.Frame(0.14f);
        float len = 50 + 40 * k.Orn;
        k.Spike(x - nx * r, y - ny * r, 10, x - nx * (r + len) - 30, y - ny * (r + len) - 10);
        k.Spike(x2 - nx2 * r2, y2 - ny2 * r2, 11, x2 - nx2 * (r2 + len) - 10, y2 - ny2 * (r2 + len) - 20);
    }

    public static void Armoured(PlanKit k)
    {
        float fat = k.Vary(1, 0.06f), tail = k.Vary(2, 0.1f);
        // As with the plated body, only the tail tip side moves: tail 1 puts the tip at 80.
        float tx = 380 - 300 * tail;
        k.Part(k.PillarLeg(390, 560, 48, 400, 42), k.Far);
        k.Part(k.PillarLeg(590, 570, 44, 605, 40), k.Far);

        // Positioned from tx so the club stays on the tail tip whatever the tail length.
        var club = new BodyShape().Ellipse(tx - 10, 540, 52, 38).Ellipse(tx - 40, 530, 26, 24).Ellipse(tx + 12, 516, 24, 22);
        var shape = new BodyShape();
        var spine = shape.Tube(tx, 545, 22, tx + 100 * tail, 555, 26, 290, 535, 72 * fat, 420, 500, 122 * fat, 560, 505, 116 * fat,
            655, 540, 74, 700, 555, 58);
        k.Part(club, Tone.Mix(k.Mark, k.Horn, 0.35f), 0.9f);
        var body = k.MainBody(shape, spine, 0.1f, 0.95f);
        // Bony knobs in rows across the back, clipped to the body like a pattern.
        var knobs = new VectorPath();
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 8; i++)
            {
                // Odd rows shift by half a step, giving a brick pattern.
                float u = 0.3f + 0.55f * (i + (row % 2) * 0.5f) / 8;
                var (x, y, r, nx, ny) = spine.Frame(u);
                // Rows lie at 0.85, 0.53 and 0.21 of the radius from the centre line, so knobs
                // stay on the upper flank; their size follows the local radius and shrinks where
                // the body narrows.
                float along = 0.85f - row * 0.32f;
                knobs.AddEllipse(x - nx * r * along, y - ny * r * along, r * 0.12f, r * 0.1f);
            }
        body.Details.Add((knobs, Tone.Lighten(k.Mark, 0.15f)));
        for (int i = 0; i < 6; i++)
        {
            float u = 0.3f + 0.6f * i / 5;
            var (x, y, r, nx, ny) = spine.Frame(u);
            // Adding the normal goes below the centre line, so these spikes line the lower flank
            // and point down and back. They come before the near legs, which overlap them.
            float bx = x + nx * r * 0.35f, by = y + ny * r * 0.35f;
            float len = 28 + 30 * k.Orn;
            k.Spike(bx - 60, by - 6, 14, bx - 60 - len * 0.4f, by + len * 0.9f);
        }
        for (int i = 0; i < 7; i++)
        {
            float u = 0.28f + 0.64f * i / 6;
            var (x, y, r, nx, ny) = spine.Frame(u);
            float len = 22 + 22 * k.Orn;
            // Unlike the plates, these are added after the body, so their roots show on the skin;
            // each tip reaches len beyond the outline.
            k.Spike(x - nx * r * 0.9f, y - ny * r * 0.9f, 12, x - nx * (r + len) - 12, y - ny * (r + len));
        }
        k.Rig.FootLeft = 390;
        k.Rig.FootRight = 630;
        k.Part(k.PillarLeg(440, 570, 54, 452, 46), k.Body);
        DinoFace.Toenails(k.Rig, 463, DinoRig.GroundY - 13, 3, 10, k.Body);
        k.Part(k.PillarLeg(580, 580, 48, 596, 42), k.Body);
        DinoFace.Toenails(k.Rig, 605, DinoRig.GroundY - 12, 3, 9, k.Body);

        float hx = 745, hy = 560;
        // One horn goes in before the head and its partner after it, so the skull hides the root
        // of the first and the second lies in front.
        k.Spike(hx - 34, hy - 30, 12, hx - 64, hy - 64);
        var head = new BodyShape().Ellipse(hx, hy, 64, 50);
        var snout = head.Tube(hx, hy + 6, 46, hx + 50, hy + 16, 38, hx + 80, hy + 22, 32);
        k.SkinPart(head, snout, 0.6f, 0.45f);
        k.Spike(hx - 30, hy + 30, 12, hx - 60, hy + 56);
        DinoFace.Eye(k.Rig, hx + 12, hy - 10, 20, k.Body, fierce: false, k.Iris);
        DinoFace.Nostril(k.Rig, hx + 78, hy + 8, 5, k.Body);
        DinoFace.Smile(k.Rig, k.Body, 5, hx + 36, hy + 38, hx + 62, hy + 46, hx + 92, hy + 34);
        DinoFace.Blush(k.Rig, hx + 36, hy + 22, 11);
        DinoFace.Gloss(k.Rig, 470, 410, 80, 18);
    }
}
