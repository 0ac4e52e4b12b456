
namespace DinoDeck.Content;

/// <summary>
/// Procedural clips for every dinosaur model: a pose is a pure function of model, clip and time,
/// so the same fight replays identically and tests can sample any moment.
/// "idle" and "walk" loop; "attack", "hit" and "death" play once and hold their last pose.
/// </summary>
public static class DinoAnimator
{
    /// <summary>Seconds into "attack" when the jaws are open widest and the projectile should leave the mouth.</summary>
    /// <remarks>
    /// The gun fires 0.2 s after an attack starts and the attack clip is usually played at speed 1.5;
    /// 0.3 s of clip at that speed is those 0.2 s, so the shot leaves the open mouth.
    /// </remarks>
    public const float AttackMoment = 0.3f;

    public const float AttackLength = 0.6f;
    public const float HitLength = 0.35f;
    public const float DeathLength = 1.0f;
    public const float IdleLength = 2.4f;

    public static bool IsLooping(string clip) => clip is DinoClip.Idle or DinoClip.Walk;

    /// <summary>Length of one play (or one loop) of a clip at speed 1.</summary>
    public static float LengthOf(DinoModel model, string clip) => clip switch
    {
        DinoClip.Idle => IdleLength,
        DinoClip.Walk => model.WalkPeriod,
        DinoClip.Attack => AttackLength,
        DinoClip.Hit => HitLength,
        DinoClip.Death => DeathLength,
        _ => throw new ArgumentException($"no clip named \"{clip}\"", nameof(clip)),
    };

    public static PartPose[] Sample(DinoModel model, string clip, float time)
    {
        var pose = new PartPose[model.Parts.Count];
        Sample(model, clip, time, pose);
        return pose;
    }

    /// <summary>Writes the pose of every part at <paramref name="time"/> seconds into the clip; allocates nothing.</summary>
    public static void Sample(DinoModel model, string clip, float time, Span<PartPose> pose)
    {
        if (pose.Length < model.Parts.Count) throw new ArgumentException("one pose per part", nameof(pose));
        pose[..model.Parts.Count].Fill(PartPose.Rest);
        if (!float.IsFinite(time) || time < 0) time = 0;
        var rig = model.Rig;
        float s = model.Species.Size * DinoModelFactory.UnitScale;
        switch (clip)
        {
            case DinoClip.Idle: Idle(model, rig, s, time % IdleLength, pose); break;
            case DinoClip.Walk: Walk(model, rig, s, time % model.WalkPeriod / model.WalkPeriod, pose); break;
            case DinoClip.Attack: Attack(model, rig, s, MathF.Min(time, AttackLength), pose); break;
            case DinoClip.Hit: Hit(rig, s, MathF.Min(time, HitLength), pose); break;
            case DinoClip.Death: Death(model, rig, s, MathF.Min(time, DeathLength), pose, LyingDrop(model)); break;
            default: throw new ArgumentException($"no clip named \"{clip}\"", nameof(clip));
        }
    }

    private static Quaternion Euler(float pitch, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);

    private static void Turn(Span<PartPose> pose, int part, float pitch, float yaw = 0, float roll = 0)
    {
        if (part < 0) return;
        pose[part] = pose[part] with { Rotation = Quaternion.Normalize(Quaternion.Concatenate(pose[part].Rotation, Euler(pitch, yaw, roll))) };
    }

    private static void Move(Span<PartPose> pose, int part, Vector3 offset)
    {
        if (part < 0) return;
        pose[part] = pose[part] with { Offset = pose[part].Offset + offset };
    }

    private static float Smooth(float a, float b, float t) => t <= a ? 0 : t >= b ? 1 : ((t - a) / (b - a)) * ((t - a) / (b - a)) * (3 - 2 * ((t - a) / (b - a)));

    /// <summary>Rises over [a, b], holds until c, falls back to 0 by d.</summary>
    private static float Envelope(float t, float a, float b, float c, float d) => Smooth(a, b, t) * (1 - Smooth(c, d, t));

    private static float HipHeight(DinoModel model) => model.Parts[model.Rig.Body].Pivot.Y;

    private static void Idle(DinoModel model, DinoRig rig, float s, float t, Span<PartPose> pose)
    {
        float w = 2 * MathF.PI * t / IdleLength;
        float breath = MathF.Sin(w * 2);
        pose[rig.Body] = pose[rig.Body] with { Scale = new Vector3(1 + 0.018f * breath, 1 + 0.022f * breath, 1) };
        // Scaling about the hips would push the feet into the ground; lift by as much.
        Move(pose, rig.Body, new Vector3(0, HipHeight(model) * 0.022f * breath, 0));
        Turn(pose, rig.Neck, 0.03f * MathF.Sin(w * 2 + 0.4f), 0.1f * MathF.Sin(w));
        Turn(pose, rig.Head, 0.06f * MathF.Sin(w * 3), 0.12f * MathF.Sin(w + 0.7f), 0.05f * MathF.Sin(w + 0.3f));
        Turn(pose, rig.Jaw, 0.04f + 0.04f * MathF.Sin(w * 2));
        for (int i = 0; i < rig.Tail.Length; i++) Turn(pose, rig.Tail[i], 0.02f * MathF.Sin(w * 2 - i), 0.09f * MathF.Sin(w - i * 0.6f));
        foreach (var (arm, left) in rig.Arms) Turn(pose, arm, 0.12f * MathF.Sin(w * 2 + (left ? 0 : 1.2f)));
    }

    private static void Walk(DinoModel model, DinoRig rig, float s, float p, Span<PartPose> pose)
    {
        float w = 2 * MathF.PI * p;
        bool biped = model.Gait == DinoGait.Biped;
        bool stately = model.Species.Plan == DinoBodyPlan.Sauropod;
        float swing = biped ? 0.5f : stately ? 0.26f : 0.36f;
        foreach (var leg in rig.Legs)
        {
            // Trot: each hind leg moves with the opposite fore leg. Long-necks amble, one leg at a time.
            float phase = (leg.Left ? 0 : MathF.PI) + (leg.Front ? (stately ? MathF.PI / 2 : MathF.PI) : 0);
            float a = MathF.Sin(w + phase);
            float lift = MathF.Max(0, MathF.Cos(w + phase));
            Turn(pose, leg.Upper, -swing * a);
            Turn(pose, leg.Lower, (biped ? 0.75f : 0.55f) * lift * lift + (biped ? 0.1f : 0) * a);
        }
        float bob = biped ? 0.028f : 0.016f;
        Move(pose, rig.Body, new Vector3(0, s * bob * (MathF.Cos(2 * w) - 1), 0));
        Turn(pose, rig.Body, (biped ? 0.03f : 0.015f) * MathF.Cos(2 * w), 0.05f * MathF.Sin(w), 0.045f * MathF.Sin(w));
        Turn(pose, rig.Neck, (stately ? 0.03f : 0.06f) * MathF.Cos(2 * w + 0.5f), -0.05f * MathF.Sin(w));
        Turn(pose, rig.Head, -0.05f * MathF.Cos(2 * w + 0.8f), -0.03f * MathF.Sin(w));
        Turn(pose, rig.Jaw, 0.05f);
        for (int i = 0; i < rig.Tail.Length; i++)
            Turn(pose, rig.Tail[i], 0.03f * MathF.Cos(2 * w - i), 0.13f * MathF.Sin(w - 0.8f * (i + 1)));
        foreach (var (arm, left) in rig.Arms) Turn(pose, arm, 0.35f * MathF.Sin(w + (left ? MathF.PI : 0)));
    }

    private static void Attack(DinoModel model, DinoRig rig, float s, float t, Span<PartPose> pose)
    {
        float wind = Envelope(t, 0f, 0.17f, 0.17f, 0.28f);
        float lunge = Envelope(t, 0.15f, AttackMoment, 0.37f, AttackLength);
        float jaw = Envelope(t, 0.06f, AttackMoment, 0.4f, 0.58f);
        bool biped = model.Gait == DinoGait.Biped;
        bool butts = model.Species.Plan is DinoBodyPlan.Horned or DinoBodyPlan.DomeHead;
        float k = biped ? 1f : 0.6f;
        Move(pose, rig.Body, new Vector3(0, -s * 0.03f * (wind + lunge), s * (-0.05f * wind + 0.11f * lunge) * k));
        Turn(pose, rig.Body, (-0.14f * wind + 0.16f * lunge) * k);
        Turn(pose, rig.Neck, -0.25f * wind + (butts ? 0.22f : 0.16f) * lunge);
        // Biters keep the head level at the moment of the shot so it leaves the mouth straight ahead;
        // horned and dome-headed ones duck into a head-butt instead.
        Turn(pose, rig.Head, -0.3f * wind + (butts ? 0.3f : -0.2f) * lunge, 0, 0.08f * wind);
        Turn(pose, rig.Jaw, 0.7f * jaw);
        for (int i = 0; i < rig.Tail.Length; i++) Turn(pose, rig.Tail[i], 0.06f * wind + 0.08f * lunge, 0.1f * wind * MathF.Sin(t * 30 - i));
        foreach (var leg in rig.Legs)
        {
            // A braced stance: one leg forward, one back, knees bent into the lunge.
            float stance = (leg.Left ? -0.18f : 0.14f) * (biped ? 1 : 0.5f);
            Turn(pose, leg.Upper, stance * lunge + 0.1f * wind);
            Turn(pose, leg.Lower, 0.15f * (wind + lunge));
        }
        foreach (var (arm, _) in rig.Arms) Turn(pose, arm, -0.6f * lunge + 0.3f * wind);
    }

    private static void Hit(DinoRig rig, float s, float t, Span<PartPose> pose)
    {
        float e = Smooth(0f, 0.05f, t) * (1 - Smooth(0.05f, HitLength, t));
        float wobble = MathF.Sin(t * 38) * (1 - t / HitLength) * Smooth(0f, 0.04f, t);
        pose[rig.Body] = pose[rig.Body] with { Scale = new Vector3(1 + 0.09f * e, 1 - 0.09f * e, 1 + 0.05f * e) };
        Move(pose, rig.Body, new Vector3(0, 0, -s * 0.07f * e));
        Turn(pose, rig.Body, -0.14f * e, 0, 0.07f * wobble);
        Turn(pose, rig.Neck, -0.2f * e, 0.1f * wobble);
        Turn(pose, rig.Head, -0.28f * e, 0.18f * wobble);
        Turn(pose, rig.Jaw, 0.4f * e);
        for (int i = 0; i < rig.Tail.Length; i++) Turn(pose, rig.Tail[i], -0.08f * e, 0.12f * wobble);
        foreach (var (arm, _) in rig.Arms) Turn(pose, arm, -0.5f * e);
    }

    private static void Death(DinoModel model, DinoRig rig, float s, float t, Span<PartPose> pose, float drop)
    {
        float rear = Envelope(t, 0f, 0.14f, 0.14f, 0.3f);
        float fallT = Math.Clamp((t - 0.2f) / 0.55f, 0f, 1f);
        float fall = fallT * fallT; // falls faster and faster, like a toy tipping over
        float bounce = t > 0.75f ? MathF.Sin(MathF.PI * (t - 0.75f) / 0.25f) * (1 - (t - 0.75f) / 0.25f) : 0f;
        float limp = Smooth(0.25f, 0.85f, t);
        float roll = MathF.PI / 2 * fall - 0.16f * bounce;
        var body = pose[rig.Body];
        pose[rig.Body] = body with
        {
            Rotation = Quaternion.Normalize(Quaternion.Concatenate(Euler(-0.22f * rear), Euler(0, 0, roll))),
            Offset = new Vector3(0, -drop * fall + s * 0.03f * bounce, -s * 0.04f * rear),
        };
        Turn(pose, rig.Neck, -0.2f * rear + 0.1f * limp, -0.3f * limp);
        Turn(pose, rig.Head, -0.25f * rear, -0.25f * limp, 0.1f * limp);
        Turn(pose, rig.Jaw, 0.35f * rear + 0.45f * limp);
        for (int i = 0; i < rig.Tail.Length; i++) Turn(pose, rig.Tail[i], 0, 0.14f * limp);
        foreach (var leg in rig.Legs)
        {
            Turn(pose, leg.Upper, (leg.Front ? -0.25f : 0.2f) * limp, 0, -0.25f * limp);
            Turn(pose, leg.Lower, 0.25f * limp);
        }
        foreach (var (arm, _) in rig.Arms) Turn(pose, arm, -0.4f * limp);
    }

    /// <summary>How far the root must sink for the fallen model to rest on the ground, found from its own meshes.</summary>
    private static float LyingDrop(DinoModel model)
    {
        if (model.LyingDrop is { } known) return known;
        var pose = new PartPose[model.Parts.Count];
        pose.AsSpan().Fill(PartPose.Rest);
        Death(model, model.Rig, model.Species.Size * DinoModelFactory.UnitScale, DeathLength, pose, 0f);
        var world = new Matrix4x4[model.Parts.Count];
        model.ComputeWorldMatrices(pose, world);
        float drop = model.BoundsOf(world).Min.Y;
        model.LyingDrop = drop;
        return drop;
    }
}
