/*
 * Models the trunk and legs of a figure as a tree of rigid parts, each with a joint to turn about.
 * Build adds the body first, since the neck, the first tail segment and the limbs need its index
 * as their parent, then picks one of two limb builders by gait. Joints and meshes are both given
 * in model space, with Y up, +Z ahead and the ground at zero, so a mesh is not drawn relative to
 * its joint. The part indices and curves come back in a Skeleton.
 */
using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>Torso, neck, tail and limbs of both gaits; ornaments and heads are added by their own builders.</summary>
internal static class DinoBodies
{
    /// <summary>
    /// Body, Neck and Tail hold indices handed out by the rig, with Tail ordered from base to tip.
    /// The two spines are in model space, and the two heights are where the torso's centre line
    /// ends.
    /// </summary>
    public sealed record Skeleton(int Body, int Neck, int[] Tail, Spine Torso, Spine TailLine, float TorsoBackY, float TorsoFrontY);

    public static Skeleton Build(RigBuilder rig, DinoProportions d, DinoGait gait)
    {
        var s = rig.Look.Species;
        bool biped = gait == DinoGait.Biped;
        // The back height is taken from the hind legs plus a margin, so the hip joints lie inside
        // the trunk. A biped's chest rises from there by NeckBaseRise, while a quadruped's follows
        // its front legs.
        float backY = d.HindHeight + (biped ? 0.07f : 0.1f);
        float frontY = biped ? backY + d.NeckBaseRise : d.FrontHeight + 0.12f;
        // The sine is 0 at both ends and 1 halfway, so a plated back rises by the full 0.07 at t =
        // 0.5 and the torso's ends stay at backY and frontY.
        float arch = s.Plan == DinoBodyPlan.Plated ? 0.07f : s.Plan == DinoBodyPlan.Sauropod ? 0.04f : 0f;
        // Positions along the torso; k gives the share of TorsoRadius at the same index, so both
        // arrays must keep the same length.
        float[] f = [0f, 0.22f, 0.5f, 0.78f, 1f];
        float[] k = biped ? [0.6f, 0.93f, 1f, 0.9f, 0.64f] : [0.68f, 0.96f, 1f, 0.95f, 0.74f];
        var torso = new Spine(
            f.Select(t => new Vector3(0, backY + (frontY - backY) * t + arch * MathF.Sin(MathF.PI * t), d.TorsoBack + (d.TorsoFront - d.TorsoBack) * t)).ToArray(),
            k.Select(x => d.TorsoRadius * x).ToArray());

        var hip = new Vector3(0, backY, 0);
        int body = rig.Add("body", -1, hip, b =>
        {
            // The skin's stripes are painted vertex by vertex, so the rings along the torso stay close enough to
            // catch every stripe; around it 14 sides are a smooth outline at the size a figure stands on its card.
            var (pts, rad) = torso.Slice(0, 1, 16);
            b.AddTube(pts, rad, 14, TubeCap.Round, TubeCap.Round, capRings: 3);
            // Scutes need an ornament of 0.8 or more. In the catalogue no theropod below id 36
            // reaches that; Mapusaurus comes closest with 0.75.
            if (s.Plan == DinoBodyPlan.Armoured) DinoOrnaments.Armour(b, rig.Look, torso);
            else if (s.Plan == DinoBodyPlan.Theropod && s.Ornament >= 0.8f) DinoOrnaments.BackScutes(b, rig.Look, torso, 0.15f, 0.85f);
        });

        // The neck starts inside the chest and ends inside the head, so bending never opens a gap.
        var neckBase = new Vector3(0, frontY + 0.03f, d.NeckBaseZ);
        // The head pivot must differ from the neck base, because this vector is normalised below
        // and a zero length would give NaN points.
        var toHead = d.HeadPivot - neckBase;
        var bend = s.Plan == DinoBodyPlan.Sauropod ? new Vector3(0, 0.1f, -0.14f) : new Vector3(0, -0.02f, 0.04f);
        // NeckRadius.X is the thickness at the chest and NeckRadius.Y at the head. The middle
        // leans slightly to the head's value: 0.2 and 0.1 give a half-width of 0.145 there.
        var neckLine = new Spine(
            [neckBase - Vector3.Normalize(toHead) * 0.1f, neckBase, neckBase + toHead * 0.5f + bend, d.HeadPivot, d.HeadPivot + Vector3.Normalize(toHead) * 0.04f],
            [new Vector2(d.NeckRadius.X * 1.05f, d.NeckRadius.X * 1.15f), new Vector2(d.NeckRadius.X, d.NeckRadius.X * 1.1f),
             Vector2.Lerp(new Vector2(d.NeckRadius.X, d.NeckRadius.X * 1.1f), new Vector2(d.NeckRadius.Y, d.NeckRadius.Y * 1.1f), 0.55f),
             new Vector2(d.NeckRadius.Y, d.NeckRadius.Y * 1.1f), new Vector2(d.NeckRadius.Y * 0.95f, d.NeckRadius.Y)]);
        int neck = rig.Add("neck", body, neckBase, b =>
        {
            // Both ends are sunk in the chest and the head, so their caps only need to close the tube; the rings
            // along it stay as close as the stripes need.
            var (pts, rad) = neckLine.Slice(0, 1, s.Plan == DinoBodyPlan.Sauropod ? 12 : 7);
            b.AddTube(pts, rad, 12, TubeCap.Round, TubeCap.Round, capRings: 2);
            if (s.Plan == DinoBodyPlan.Sauropod && s.Ornament >= 0.85f) DinoOrnaments.NeckSpines(b, rig.Look, neckLine);
        });

        // The root lies 0.14 ahead of the torso's rear end, which buries the tail's thick end in
        // the body.
        var root = new Vector3(0, backY + 0.01f, d.TorsoBack + 0.14f);
        float L = d.TailLength, lift = d.TailLift;
        var tailLine = new Spine(
            [root, root + new Vector3(0, lift, -L * 0.33f), root + new Vector3(0, lift * 0.6f, -L * 0.67f), root + new Vector3(0, -lift * 0.2f, -L)],
            [new Vector2(d.TailRadius, d.TailRadius * 1.1f), new Vector2(d.TailRadius * 0.68f, d.TailRadius * 0.76f),
             new Vector2(d.TailRadius * 0.36f, d.TailRadius * 0.4f), new Vector2(0.0f, 0.0f)]);
        float[] cuts = [0f, 0.3f, 0.62f, 1f];
        var tail = new int[3];
        int parent = body;
        for (int i = 0; i < 3; i++)
        {
            // The callback reads these two locals, which are new in each pass, and not i, which
            // all passes of the loop share. Each mesh starts 0.05 before its joint to overlap the
            // one before it: the second covers 0.25 to 0.62.
            float u0 = cuts[i], u1 = cuts[i + 1];
            tail[i] = rig.Add("tail" + (i + 1), parent, tailLine.Point(u0), b =>
            {
                // As many rings as before along the tail, for its stripes; fewer sides around a thinner tube.
                var (pts, rad) = tailLine.Slice(MathF.Max(0, u0 - 0.05f), u1, 7);
                b.AddTube(pts, rad, 10, TubeCap.Round, TubeCap.Round, capRings: 2);
            });
            // Chaining the segments makes a turn at the base carry the rest of the tail along.
            parent = tail[i];
        }

        if (biped) BipedLimbs(rig, d, body, frontY);
        else QuadrupedLimbs(rig, d, body);
        return new Skeleton(body, neck, tail, torso, tailLine, backY, frontY);
    }

    private static void BipedLimbs(RigBuilder rig, DinoProportions d, int body, float frontY)
    {
        var look = rig.Look;
        float H = d.HindHeight, r = d.LegRadius;
        foreach (var (side, name) in new[] { (1f, "l"), (-1f, "r") })
        {
            float x = d.TorsoRadius.X * 0.68f * side;
            var hip = new Vector3(x, H, -0.02f);
            var knee = new Vector3(x * 1.06f, H * 0.5f, 0.1f);
            var ankle = new Vector3(x * 1.06f, 0.08f, -0.02f);
            int upper = rig.Add($"hind_{name}_upper", body, hip, b =>
            {
                var top = hip + new Vector3(0, 0.06f, -0.02f);
                var dir = knee - top;
                // The rotation comes first, while the ellipsoid is still at the origin; the other
                // order would swing it away from the leg. Its half-length is half the thigh plus r
                // * 0.5, so it reaches past both ends and hides the joints.
                b.With(Matrix4x4.CreateFromQuaternion(MeshBuilder.RotationFromY(dir)) * Matrix4x4.CreateTranslation(top + dir * 0.5f),
                    x2 => x2.AddEllipsoid(Vector3.Zero, new Vector3(r * 1.15f, dir.Length() * 0.5f + r * 0.5f, r * 1.25f), 11, 7));
            });
            rig.Add($"hind_{name}_lower", upper, knee, b =>
            {
                b.AddTube([knee, Vector3.Lerp(knee, ankle, 0.5f), ankle], [r * 0.62f, r * 0.52f, r * 0.5f], 8, TubeCap.Round, TubeCap.Round, capRings: 2);
                var foot = new Vector3(ankle.X, 0.05f, 0.04f);
                b.AddBox(foot, new Vector3(r * 1.4f, 0.1f, 0.24f), 0.045f, 1);
                DinoBits.Toes(b, new Vector3(foot.X, 0, foot.Z + 0.1f), r * 0.9f, 0.05f, DinoLook.Horn);
            });
        }
        // Tiny arms for the big-headed predators, longer clawed ones for the raptors.
        float claw = look.Species.Plan == DinoBodyPlan.Raptor ? 0.05f + 0.11f * look.Species.Ornament : 0.04f;
        foreach (var (side, name) in new[] { (1f, "l"), (-1f, "r") })
        {
            var shoulder = new Vector3(d.TorsoRadius.X * 0.72f * side, frontY - 0.07f, d.TorsoFront - 0.12f);
            // The upper arm hangs down and the forearm points ahead. Both belong to one part, so
            // the elbow is a fixed bend.
            var elbow = shoulder + new Vector3(0.03f * side, -d.ArmLength * 0.55f, 0.02f);
            var hand = elbow + new Vector3(0, -0.01f, d.ArmLength * 0.55f);
            rig.Add($"arm_{name}", body, shoulder, b =>
            {
                b.AddTube([shoulder, elbow, hand], [0.055f, 0.042f, 0.036f], 6, TubeCap.Round, TubeCap.Round, capRings: 2);
                for (int i = 0; i < 2; i++)
                {
                    var at = hand + new Vector3((i - 0.5f) * 0.03f * side, 0, 0.01f);
                    // Thickness follows length: a raptor with ornament 0.9 gets claws 0.149 long
                    // with a radius of about 0.034.
                    DinoBits.Horn(b, at, new Vector3(0, -0.4f, 1), -Vector3.UnitY, claw, 0.016f + claw * 0.12f, DinoLook.Horn, 4, 4);
                }
            });
        }
    }

    private static void QuadrupedLimbs(RigBuilder rig, DinoProportions d, int body)
    {
        float r = d.LegRadius;
        foreach (var (front, prefix) in new[] { (false, "hind"), (true, "fore") })
        foreach (var (side, name) in new[] { (1f, "l"), (-1f, "r") })
        {
            float height = front ? d.FrontHeight : d.HindHeight;
            float thick = front ? 1f : 1.12f;
            float x = d.TorsoRadius.X * 0.62f * side;
            float z = front ? d.TorsoFront * 0.6f : d.TorsoBack * 0.55f;
            var joint = new Vector3(x, height, z);
            var knee = new Vector3(x, height * 0.5f, z + (front ? 0.02f : -0.03f));
            var ankle = new Vector3(x, 0.08f, z);
            // The tube begins 0.12 above the joint, inside the trunk, so a swinging leg shows no
            // gap at the top.
            int upper = rig.Add($"{prefix}_{name}_upper", body, joint, b =>
                b.AddTube([joint + new Vector3(0, 0.12f, 0), Vector3.Lerp(joint, knee, 0.4f), knee], [r * 1.45f * thick, r * 1.25f * thick, r * thick], 10, TubeCap.Round, TubeCap.Round, capRings: 2));
            rig.Add($"{prefix}_{name}_lower", upper, knee, b =>
            {
                // The ankle end stays open because it lies at height 0.08, within the foot, which
                // reaches up to 0.11.
                b.AddTube([knee, ankle], [r * thick, r * 0.92f * thick], 10, TubeCap.Round, TubeCap.None, capRings: 2);
                // Capped underneath too: a fallen dinosaur shows its soles.
                b.AddFrustum(ankle with { Y = 0 }, ankle with { Y = 0.11f }, r * 1.28f * thick, r * 1.08f * thick, 10);
                var saved = b.Paint;
                b.Color = DinoLook.Horn;
                for (int i = -1; i <= 1; i++)
                {
                    float a = i * 0.55f;
                    // At angle 0 the nail points straight ahead, and its neighbours sit 0.55
                    // radians to each side. At height 0.035 the foot's radius is about 1.216 * r *
                    // thick, so a centre at 1.22 leaves roughly half of each nail showing.
                    b.AddEllipsoid(new Vector3(ankle.X + MathF.Sin(a) * r * 1.22f * thick, 0.035f, ankle.Z + MathF.Cos(a) * r * 1.22f * thick),
                        new Vector3(0.03f, 0.032f, 0.024f) * (0.8f + r * 2f), 4, 3);
                }
                b.Paint = saved;
            });
        }
    }
}
