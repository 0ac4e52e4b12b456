
/*
 * Turns a species into the measurements for its body plan. GaitOf settles two or four legs first,
 * looking at size only for the Crested plan, and For then switches on the plan together with that
 * gait, which is how one plan can own two rows. Apart from that choice, size does not alter the
 * numbers.
 */
namespace DinoDeck.Content;

/// <summary>
/// The measurements of a body plan at body-length scale (the torso about one unit long), before the
/// species' size is applied. Toy proportions: heads and eyes big, legs short and thick.
/// </summary>
internal sealed record DinoProportions(
    float HindHeight,
    float FrontHeight,
    float TorsoBack,
    float TorsoFront,
    Vector2 TorsoRadius,
    float NeckBaseZ,
    float NeckBaseRise,
    Vector3 HeadPivot,
    float HeadScale,
    Vector2 NeckRadius,
    float TailLength,
    float TailRadius,
    float TailLift,
    float LegRadius,
    float ArmLength)
{
    /// <summary>The hadrosaurs and their kin: the small ones run on two legs, the big ones walk on four.</summary>
    public static DinoGait GaitOf(DinoSpecies s) => s.Plan switch
    {
        DinoBodyPlan.Raptor or DinoBodyPlan.Theropod or DinoBodyPlan.SailBack or DinoBodyPlan.DomeHead => DinoGait.Biped,
        DinoBodyPlan.Crested => s.Size < 0.75f ? DinoGait.Biped : DinoGait.Quadruped,
        _ => DinoGait.Quadruped,
    };

    /// <summary>
    /// The values are positional and follow the record's parameters, so the Raptor row starts with
    /// HindHeight 0.5, FrontHeight 0 and a torso from -0.42 to 0.48. Two-legged rows have
    /// FrontHeight 0 and a positive ArmLength; four-legged rows have the reverse. A Crested species
    /// of size 0.7 takes the Biped row, while one of exactly 0.75 falls to the row below it. The
    /// last row catches the plans not named above and is four-legged, matching the default in
    /// GaitOf, so a new two-legged plan needs an entry in both switches.
    /// </summary>
    public static DinoProportions For(DinoSpecies s) => (s.Plan, GaitOf(s)) switch
    {
        (DinoBodyPlan.Raptor, _) => new(0.5f, 0, -0.42f, 0.48f, new(0.21f, 0.24f), 0.4f, 0.14f,
            new(0, 0.96f, 0.66f), 1.15f, new(0.12f, 0.1f), 1.3f, 0.15f, 0.08f, 0.115f, 0.24f),
        (DinoBodyPlan.Theropod, _) => new(0.56f, 0, -0.45f, 0.5f, new(0.27f, 0.3f), 0.38f, 0.2f,
            new(0, 1.08f, 0.62f), 1.45f, new(0.16f, 0.15f), 1.1f, 0.2f, 0.05f, 0.145f, 0.12f),
        (DinoBodyPlan.SailBack, _) => new(0.52f, 0, -0.45f, 0.5f, new(0.24f, 0.27f), 0.4f, 0.16f,
            new(0, 0.95f, 0.7f), 1.15f, new(0.13f, 0.11f), 1.25f, 0.18f, 0.06f, 0.13f, 0.2f),
        (DinoBodyPlan.DomeHead, _) => new(0.5f, 0, -0.42f, 0.45f, new(0.24f, 0.27f), 0.38f, 0.16f,
            new(0, 0.98f, 0.6f), 1.3f, new(0.13f, 0.12f), 1.0f, 0.17f, 0.04f, 0.13f, 0.16f),
        (DinoBodyPlan.Crested, DinoGait.Biped) => new(0.48f, 0, -0.42f, 0.45f, new(0.22f, 0.25f), 0.38f, 0.14f,
            new(0, 0.95f, 0.62f), 1.15f, new(0.12f, 0.1f), 1.05f, 0.16f, 0.05f, 0.12f, 0.2f),
        (DinoBodyPlan.Crested, _) => new(0.5f, 0.4f, -0.45f, 0.45f, new(0.26f, 0.29f), 0.38f, 0.2f,
            new(0, 1.02f, 0.74f), 1.15f, new(0.13f, 0.11f), 1.05f, 0.17f, 0.05f, 0.1f, 0),
        (DinoBodyPlan.Sauropod, _) => new(0.55f, 0.6f, -0.5f, 0.5f, new(0.32f, 0.33f), 0.42f, 0.22f,
            new(0, 1.55f, 1.02f), 0.95f, new(0.17f, 0.085f), 1.4f, 0.2f, 0.1f, 0.12f, 0),
        (DinoBodyPlan.Horned, _) => new(0.4f, 0.36f, -0.45f, 0.45f, new(0.31f, 0.3f), 0.4f, 0.14f,
            new(0, 0.66f, 0.66f), 1.4f, new(0.17f, 0.15f), 0.7f, 0.17f, 0.03f, 0.1f, 0),
        (DinoBodyPlan.Plated, _) => new(0.5f, 0.34f, -0.45f, 0.45f, new(0.27f, 0.31f), 0.4f, 0.1f,
            new(0, 0.56f, 0.72f), 0.95f, new(0.14f, 0.1f), 0.95f, 0.17f, 0.05f, 0.1f, 0),
        _ => new(0.3f, 0.28f, -0.47f, 0.47f, new(0.4f, 0.24f), 0.42f, 0.08f,
            new(0, 0.44f, 0.7f), 1.1f, new(0.15f, 0.13f), 0.85f, 0.16f, 0.02f, 0.1f, 0),
    };
}
