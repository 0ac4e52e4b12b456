/*
 * Builds the rigs of the hunting dinosaurs by adding parts to the PlanKit's rig. Theropod and
 * Raptor are the entry points; the private helpers make limbs and ornaments for them. Parts added
 * later lie over earlier ones, so ornaments go in before the body or skull that must hide their
 * roots, and the near arm comes last. The spine returned by the body tube links the steps: it
 * guides the belly and pattern, and on theropods it also carries the sail or back spikes.
 */
using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>The two-legged hunters: big-headed theropods, sail-backs and slender raptors.</summary>
internal static class PredatorPlans
{
    /// <summary>
    /// With sail set, the sail takes the place of the other ornaments, the snout grows by a quarter
    /// and the jaws get more teeth.
    /// </summary>
    public static void Theropod(PlanKit k, bool sail)
    {
        float fat = k.Vary(1, 0.08f), tail = k.Vary(2, 0.1f), head = k.Vary(3, 0.08f), leg = k.Vary(4, 0.08f);
        float tx = 450 - 390 * tail;
        var bodyShape = new BodyShape();
        var spine = bodyShape.Tube(
            tx, 330, 6, tx + 120 * tail, 380, 36 * fat, 320, 420, 78 * fat, 450, 435, 120 * fat,
            565, 410, 108 * fat, 640, 350, 78, 685, 300, 62);

        k.Part(k.BipedLeg(395, 440, 80 * leg, 470, 40, 26), k.Far);
        k.Part(BodyShape.FromTube(612, 440, 15, 646, 468, 11, 668, 462, 8), k.Far);
        // Sail and spikes are added before the body, which then covers their bases.
        // TheropodOrnament depends only on the species, so asking it again further down gives the
        // same answer.
        if (sail) Sail(k, spine, 0.34f, 0.86f, 120 + 170 * k.Orn);
        else if (TheropodOrnament(k) == 2) BackSpikes(k, spine, 0.3f, 0.85f, 7, 26 + 26 * k.Orn);
        k.MainBody(bodyShape, spine);
        k.Rig.FootLeft = 440;
        k.Rig.FootRight = 590;

        k.Part(k.BipedLeg(470, 448, 92 * leg, 566, 46, 30), k.Body);
        DinoFace.Claws(k.Rig, 566, DinoRig.GroundY - 16, 3, 18, 0.15f, k.Body);

        // Jaw first, then the dark mouth and lower teeth, then the upper head closing over them.
        float snout = sail ? 1.25f : 1f;
        // The tip is at x 878, or 917.5 with a sail. Jaw, mouth, teeth and nostril are measured
        // from it, so they follow the snout's length.
        float tip = 720 + 158 * snout;
        var jaw = new BodyShape();
        var jawSpine = jaw.Tube(708, 318, 44 * head, 790, 338, 30 * head, tip - 26, 346, 22);
        k.SkinPart(jaw, jawSpine, 0.55f, 0.6f);
        DinoFace.MouthInside(k.Rig, 722, 302, tip, 288, tip - 22, 330, 742, 326);
        DinoFace.Teeth(k.Rig, 770, 326, tip - 28, 330, sail ? 6 : 4, 14, false, k.Body);
        // The crests stand behind the skull: their base at y 216 is well below its top edge and is
        // covered when the skull is added.
        if (!sail && TheropodOrnament(k) == 1) TwinCrest(k, 700, 196, 60 + 60 * k.Orn);

        var skull = new BodyShape().Ellipse(725, 250, 92 * head, 76 * head);
        var snoutSpine = skull.Tube(720, 252, 70 * head, 720 + 90 * snout, 264, 56 * head, tip, 272, 42 * head);
        k.SkinPart(skull, snoutSpine, 0.85f, 0.3f);
        DinoFace.Teeth(k.Rig, 764, 306, tip - 8, 300, sail ? 7 : 5, 17, true, k.Body);
        DinoFace.Nostril(k.Rig, tip - 10, 250, 6, k.Body);
        DinoFace.Eye(k.Rig, 742, 226, 23 * head, k.Body, fierce: true, k.Iris);
        DinoFace.Gloss(k.Rig, 700, 205, 36, 14);
        DinoFace.Gloss(k.Rig, 500, 345, 70, 18);
        if (!sail)
        {
            // Only the ornaments that lie on top of the skull are left; kinds 1 and 2 were added
            // earlier, beneath the parts that overlap them.
            switch (TheropodOrnament(k))
            {
                case 0:
                    k.Spike(735, 190, 14, 748 + 10 * k.Orn, 150 - 40 * k.Orn);
                    break;
                case 3:
                    k.Part(BodyShape.FromTube(705, 196, 14, 735, 188, 16, 765, 197, 11), k.OrnamentColor, 0.6f);
                    break;
            }
        }
        k.Part(BodyShape.FromTube(625, 448, 18, 662, 480, 13, 688, 474, 10), k.Body);
        DinoFace.Claws(k.Rig, 692, 476, 2, 14, 0.7f, k.Body);
    }

    // 0 brow horn, 1 twin head crests, 2 back spikes, 3 brow ridge; a few species are known for one.
    private static int TheropodOrnament(PlanKit k) => k.Species.Name switch
    {
        "Carnotaurus" => 0,
        "Allosaurus" => 3,
        "Dilophosaurus" or "Concavenator" => 1,
        "Tyrannosaurus" or "Tarbosaurus" => 3,
        _ => (int)(k.Pick(5) * 4) % 4,
    };

    public static void Raptor(PlanKit k)
    {
        float tail = k.Vary(2, 0.1f), neck = k.Vary(3, 0.12f), leg = k.Vary(4, 0.08f);
        bool bigClaws = k.Species.Name == "Therizinosaurus";
        // The ostrich-like runner stands on a long neck.
        if (k.Species.Name == "Gallimimus") neck = 1.4f;
        float tx = 410 - 370 * tail;
        var bodyShape = new BodyShape();
        // A longer neck lifts both its base and its end. A factor of 1 puts the head centre at y
        // 262, and the runner's 1.4 puts it at y 214.
        float nx = 585 + 20 * (neck - 1), ny = 360 - 60 * (neck - 1);
        var spine = bodyShape.Tube(
            tx, 350, 5, tx + 110 * tail, 390, 24, 290, 420, 48, 410, 432, 72, 520, 418, 64,
            nx, ny, 42, nx + 30, ny - 60 * neck, 34);
        // Head, head ornaments and both arms are placed relative to this point, so a change to the
        // neck moves them all.
        float hx = nx + 62, hy = ny - 60 * neck - 38;

        k.Part(k.BipedLeg(385, 440, 62 * leg, 450, 28, 19), k.Far);
        k.Part(Arm(hx - 120, hy + 140, bigClaws), k.Far);
        // Feathers begin at an ornament value of 0.3, where the size is 0.8 and each is 56 long.
        // They precede the body so that the tail overlaps their roots.
        if (k.Orn >= 0.3f) TailFeathers(k, tx + 10, 345, 0.5f + k.Orn);
        k.MainBody(bodyShape, spine);
        k.Rig.FootLeft = 420;
        k.Rig.FootRight = 540;
        k.Part(k.BipedLeg(430, 448, 70 * leg, 530, 32, 21), k.Body);
        DinoFace.Claws(k.Rig, 530, DinoRig.GroundY - 12, 3, 14, 0.15f, k.Body);
        // A single larger claw, held 22 higher than the three toe claws.
        DinoFace.Claws(k.Rig, 488, DinoRig.GroundY - 34, 1, 22, -0.9f, k.Body);

        // The crest depends on the name alone, while head feathers need an ornament value of at
        // least 0.2; either one goes in before the skull.
        bool crest = k.Species.Name == "Oviraptor";
        if (crest) k.Part(new BodyShape().Ellipse(hx - 6, hy - 42, 30, 44 + 20 * k.Orn, -0.25f), k.OrnamentColor, 0.7f);
        else if (k.Orn >= 0.2f) HeadFeathers(k, hx - 40, hy - 30, 0.6f + k.Orn);

        var jaw = new BodyShape();
        var jawSpine = jaw.Tube(hx + 8, hy + 42, 28, hx + 80, hy + 54, 20, hx + 128, hy + 56, 14);
        k.SkinPart(jaw, jawSpine, 0.55f, 0.6f);
        DinoFace.MouthInside(k.Rig, hx + 18, hy + 30, hx + 150, hy + 26, hx + 132, hy + 50, hx + 28, hy + 50);
        DinoFace.Teeth(k.Rig, hx + 50, hy + 48, hx + 126, hy + 50, 4, 10, false, k.Body);
        var skull = new BodyShape().Ellipse(hx, hy, 62, 52);
        var snoutSpine = skull.Tube(hx, hy + 2, 46, hx + 80, hy + 16, 33, hx + 142, hy + 24, 22);
        k.SkinPart(skull, snoutSpine, 0.8f, 0.35f);
        DinoFace.Teeth(k.Rig, hx + 44, hy + 40, hx + 140, hy + 38, 5, 12, true, k.Body);
        DinoFace.Nostril(k.Rig, hx + 132, hy + 12, 5, k.Body);
        DinoFace.Eye(k.Rig, hx + 12, hy - 12, 21, k.Body, fierce: true, k.Iris);
        DinoFace.Gloss(k.Rig, hx - 15, hy - 35, 26, 10);
        DinoFace.Gloss(k.Rig, 440, 375, 50, 13);
        k.Part(Arm(hx - 100, hy + 150, bigClaws), k.Body);
        // This must match the reach inside Arm, because the claws are set 8 pixels past the arm's
        // end: for a reach of 34 the arm ends 34 along and 30.6 down, and the claws sit at 42
        // along.
        float reach = bigClaws ? 60 : 34;
        DinoFace.Claws(k.Rig, hx - 100 + reach + 8, hy + 150 + reach * 0.9f, 3, bigClaws ? 40 : 15, 1.0f, k.Body);
    }

    private static BodyShape Arm(float x, float y, bool big)
    {
        float reach = big ? 60 : 34;
        var s = new BodyShape();
        s.Tube(x, y, 17, x + reach * 0.6f, y + reach * 0.8f, 13, x + reach, y + reach * 0.9f, 10);
        return s;
    }

    /// <summary>
    /// Samples the spine at 15 evenly spaced points between the two fractions, and raises a top
    /// edge from them against the normal, which is the back's side.
    /// </summary>
    private static void Sail(PlanKit k, Spine spine, float from, float to, float height)
    {
        const int n = 14;
        var top = new List<float>();
        var bottom = new List<float>();
        var ribs = new VectorPath();
        for (int i = 0; i <= n; i++)
        {
            float u = from + (to - from) * i / n;
            var (x, y, r, nx, ny) = spine.Frame(u);
            float bell = MathF.Sin(MathF.PI * i / n);
            // The height is a quarter of the full value at both ends and swells towards the
            // middle; the cosine ripples the edge by lowering points by up to 16 percent.
            float h = height * (0.25f + 0.75f * bell) * (0.92f + 0.08f * MathF.Cos(i * 2.1f));
            // The base sits at 0.6 of the body radius, inside the body, so no gap shows along the
            // back.
            float bx = x - nx * r * 0.6f, by = y - ny * r * 0.6f;
            float tx = x - nx * (r + h), ty = y - ny * (r + h);
            bottom.AddRange([bx, by]);
            top.AddRange([tx, ty]);
            if (i > 0 && i < n) ribs.AddCapsule(bx, by, 5, tx, ty, 3.5f);
        }
        var xy = new List<float>(top);
        // The lower edge is walked backwards to close the outline without crossing itself.
        // Stepping by pairs from Count - 2 keeps each x ahead of its y.
        for (int i = bottom.Count - 2; i >= 0; i -= 2) xy.AddRange([bottom[i], bottom[i + 1]]);
        var sail = k.Part(new BodyShape().Poly(10, xy.ToArray()), k.OrnamentColor, 0.8f);
        sail.Details.Add((ribs, Tone.Darken(k.OrnamentColor, 0.28f).WithAlpha(0.7f)));
    }

    /// <summary>
    /// Needs a count of at least 2, since the position and the size both divide by count - 1.
    /// </summary>
    private static void BackSpikes(PlanKit k, Spine spine, float from, float to, int count, float size)
    {
        for (int i = 0; i < count; i++)
        {
            float u = from + (to - from) * i / (count - 1);
            var (x, y, r, nx, ny) = spine.Frame(u);
            // The end spikes get 0.6 of the size and the middle one all of it: with 7 spikes and a
            // size of 39, from 23.4 up to 39.
            float s = size * (0.6f + 0.4f * MathF.Sin(MathF.PI * i / (count - 1)));
            k.Spike(x - nx * r * 0.85f, y - ny * r * 0.85f, s * 0.55f, x - nx * (r + s), y - ny * (r + s) - s * 0.2f, k.OrnamentColor);
        }
    }

    /// <summary>
    /// The second crest stands 34 further forward, a quarter lower and lighter, over the first. For
    /// a height of 90 from y 196, the tips are at y 106 and 128.5.
    /// </summary>
    private static void TwinCrest(PlanKit k, float x, float y, float h)
    {
        for (int i = 0; i < 2; i++)
        {
            float ox = x + i * 34;
            var crest = new BodyShape().Poly(12, ox - 30, y + 20, ox + 6, y - h * (1 - 0.25f * i), ox + 26, y - h * 0.5f, ox + 34, y + 20);
            k.Part(crest, i == 0 ? k.OrnamentColor : Tone.Lighten(k.OrnamentColor, 0.15f), 0.7f);
        }
    }

    private static void HeadFeathers(PlanKit k, float x, float y, float size)
    {
        for (int i = 0; i < 3; i++)
        {
            // Negative angles point up: the first feather leans back and the third is almost
            // upright, each longer than the one before.
            float a = -2.2f + i * 0.35f;
            float len = (46 + 10 * i) * size;
            var s = new BodyShape();
            s.Tube(x + i * 10, y, 9, x + i * 10 + MathF.Cos(a) * len * 0.6f, y + MathF.Sin(a) * len * 0.6f, 11,
                x + i * 10 + MathF.Cos(a) * len, y + MathF.Sin(a) * len, 4);
            k.Part(s, i == 1 ? Tone.Lighten(k.Mark, 0.2f) : k.Mark, 0.6f);
        }
    }

    private static void TailFeathers(PlanKit k, float x, float y, float size)
    {
        for (int i = 0; i < 3; i++)
        {
            // The middle feather points straight back and the others 0.42 radians to either side,
            // all from one root.
            float a = MathF.PI + (i - 1) * 0.42f;
            float len = 70 * size;
            var s = new BodyShape();
            s.Tube(x + 40, y + 10, 8, x + 40 + MathF.Cos(a) * len * 0.55f, y + 10 + MathF.Sin(a) * len * 0.55f, 15,
                x + 40 + MathF.Cos(a) * len, y + 10 + MathF.Sin(a) * len, 4);
            k.Part(s, i == 1 ? Tone.Lighten(k.Mark, 0.2f) : k.Mark, 0.6f);
        }
    }

}
