/*
 * Builds one dinosaur per call by filling the rig of the PlanKit it is given; nothing is returned,
 * so the result is read from that kit. Both methods set parts at literal coordinates, with y
 * growing downwards, and bend the proportions with the kit's per-species factors. The order of
 * calls is the layering: far limbs, body, near leg, head pieces, then face and near arm, each laid
 * over what came before.
 */
namespace DinoDeck.Content.Art;

/// <summary>The two-legged plant eaters: duck-billed crested hadrosaurs and dome-headed bone-heads.</summary>
internal static class HerbivorePlans
{
    public static void Crested(PlanKit k)
    {
        // Each channel is its own repeatable draw from the species id, so giving two proportions
        // the same channel would make them vary in step.
        float fat = k.Vary(1, 0.07f), tail = k.Vary(2, 0.1f), leg = k.Vary(4, 0.07f);
        string name = k.Species.Name;
        // The tail factor runs from 0.9 to 1.1, which puts the tail tip between x 79 and x 1; a
        // wider spread would send it to negative x.
        float tx = 430 - 390 * tail;
        float hx = 700, hy = 290;

        k.Part(k.BipedLeg(400, 450, 78 * leg, 468, 38, 24), k.Far);
        k.Part(BodyShape.FromTube(575, 460, 20, 600, 530, 15, 615, 575, 12), k.Far);
        var shape = new BodyShape();
        var spine = shape.Tube(tx, 385, 6, tx + 130 * tail, 420, 34 * fat, 310, 440, 80 * fat, 430, 445, 118 * fat,
            550, 440, 100 * fat, 620, 385, 62, 662, 325, 50);
        k.MainBody(shape, spine);
        // The leg factor scales only the thigh and leaves the feet at x 468 and 560, so these two
        // values can be constants.
        k.Rig.FootLeft = 430;
        k.Rig.FootRight = 570;
        k.Part(k.BipedLeg(465, 455, 88 * leg, 560, 44, 28), k.Body);
        DinoFace.Toenails(k.Rig, 560, DinoRig.GroundY - 18, 3, 10, k.Body);

        // Crest: a long swept-back tube, a tall helmet or a small knob, growing with the ornament value.
        if (name == "Parasaurolophus")
            k.Part(BodyShape.FromTube(hx + 10, hy - 30, 22, hx - 60, hy - 90, 20, hx - 150 - 40 * k.Orn, hy - 120, 18), k.Mark, 0.9f);
        else if (k.Orn >= 0.15f)
            k.Part(new BodyShape().Ellipse(hx - 10, hy - 48, 40 + 30 * k.Orn, 30 + 40 * k.Orn, -0.3f), k.Mark, 0.9f);
        // The head goes on after the crest so that it covers the crest's root. At an ornament
        // value of 0.15 the knob behind it has radii 44.5 by 36.
        var head = new BodyShape().Ellipse(hx, hy, 70, 58);
        var cheek = head.Tube(hx, hy + 8, 50, hx + 60, hy + 26, 36);
        k.SkinPart(head, cheek, 0.55f, 0.5f);
        var bill = new BodyShape().Ellipse(hx + 104, hy + 36, 50, 28, 0.12f);
        k.Part(bill, Tone.Mix(k.Belly, k.Horn, 0.5f), 0.7f);
        DinoFace.Eye(k.Rig, hx + 14, hy - 14, 23, k.Body, fierce: false, k.Iris);
        DinoFace.Nostril(k.Rig, hx + 130, hy + 22, 5, k.Body);
        DinoFace.Smile(k.Rig, k.Body, 5, hx + 70, hy + 44, hx + 110, hy + 58, hx + 148, hy + 42);
        DinoFace.Blush(k.Rig, hx + 48, hy + 24, 13);
        DinoFace.Gloss(k.Rig, hx - 18, hy - 34, 28, 10);
        DinoFace.Gloss(k.Rig, 470, 360, 70, 18);
        var arm = BodyShape.FromTube(590, 470, 22, 620, 540, 16, 640, 590, 13);
        k.Part(arm, k.Body);
        if (name == "Iguanodon") k.Spike(646, 585, 8, 672, 560);
        DinoFace.Toenails(k.Rig, 640, 600, 2, 8, k.Body);
    }

    public static void DomeHead(PlanKit k)
    {
        float fat = k.Vary(1, 0.07f), tail = k.Vary(2, 0.1f), leg = k.Vary(4, 0.07f);
        // An ornament value of 0.5 gives 1.0, a cap with radii 74 by 54. The highlight and the
        // ring of knobs use the same factor, so they stay fitted to the cap.
        float dome = 0.8f + 0.4f * k.Orn;
        float tx = 430 - 370 * tail;
        float hx = 690, hy = 270;

        k.Part(k.BipedLeg(400, 455, 76 * leg, 465, 36, 24), k.Far);
        k.Part(BodyShape.FromTube(585, 440, 15, 612, 476, 11, 632, 470, 9), k.Far);
        var shape = new BodyShape();
        var spine = shape.Tube(tx, 405, 6, tx + 120 * tail, 435, 30 * fat, 320, 455, 76 * fat, 430, 455, 112 * fat,
            540, 425, 96 * fat, 600, 355, 62, 635, 300, 52);
        k.MainBody(shape, spine);
        k.Rig.FootLeft = 430;
        k.Rig.FootRight = 570;
        k.Part(k.BipedLeg(462, 460, 86 * leg, 556, 42, 27), k.Body);
        DinoFace.Claws(k.Rig, 556, DinoRig.GroundY - 14, 3, 13, 0.15f, k.Body);

        var head = new BodyShape().Ellipse(hx, hy + 10, 72, 62);
        var snout = head.Tube(hx + 10, hy + 26, 52, hx + 70, hy + 40, 38, hx + 100, hy + 44, 30);
        k.SkinPart(head, snout, 0.6f, 0.45f);
        // The dome: a smooth cap of bone with a ring of knobs round its rim.
        var cap = k.Part(new BodyShape().Ellipse(hx - 4, hy - 34, 74 * dome, 54 * dome, -0.12f), Tone.Mix(k.Mark, k.Horn, 0.3f), 1f);
        cap.Details.Add((new Engine.Images.VectorPath().AddEllipse(hx - 22, hy - 60 * dome, 30 * dome, 13 * dome), Engine.Mathematics.Color.White.WithAlpha(0.35f)));
        var knobs = new BodyShape();
        for (int i = 0; i < 6; i++)
        {
            // The angles go from 153 to 306 degrees in steps of 30.6. With y pointing down, that
            // leads from the back of the head over the top and stops short of the face.
            float a = MathF.PI * (0.85f + i * 0.17f);
            knobs.Ellipse(hx - 4 + MathF.Cos(a) * 74 * dome, hy - 22 + MathF.Sin(a) * 40 * dome, 11, 10);
        }
        k.Part(knobs, k.Horn, 0.6f);
        DinoFace.Eye(k.Rig, hx + 20, hy + 6, 23, k.Body, fierce: false, k.Iris);
        DinoFace.Nostril(k.Rig, hx + 96, hy + 30, 5, k.Body);
        DinoFace.Smile(k.Rig, k.Body, 5, hx + 50, hy + 58, hx + 80, hy + 68, hx + 112, hy + 52);
        DinoFace.Blush(k.Rig, hx + 50, hy + 40, 13);
        DinoFace.Gloss(k.Rig, 470, 370, 70, 18);
        k.Part(BodyShape.FromTube(598, 448, 17, 628, 482, 12, 650, 476, 9), k.Body);
        DinoFace.Claws(k.Rig, 654, 478, 2, 11, 0.7f, k.Body);
    }
}
