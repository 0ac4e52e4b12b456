using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// What every body plan needs while it builds a rig: the species' colours, repeatable per-id
/// variations of proportion, and shortcuts for the usual kinds of part.
/// </summary>
internal sealed class PlanKit
{
    private static readonly Color Ivory = Color.FromRgb(0xF6E7C4);

    public PlanKit(DinoSpecies species)
    {
        Species = species;
        Rig = new DinoRig();
        Body = species.Body;
        Belly = species.Belly;
        Mark = species.Marking;
        Far = Tone.Darken(species.Body, 0.24f);
        Orn = species.Ornament;
    }

    public DinoSpecies Species { get; }
    public DinoRig Rig { get; }
    public Color Body { get; }
    public Color Belly { get; }
    public Color Mark { get; }
    public Color Far { get; }
    public float Orn { get; }

    /// <summary>Horn and claw colour.</summary>
    public Color Horn => Ivory;

    /// <summary>Ornaments (sails, plates, frills) mix the body colour with the marking colour.</summary>
    public Color OrnamentColor => Tone.Mix(Mark, Body, 0.25f);

    /// <summary>A proportion factor near 1, varying by ±<paramref name="spread"/> from id to id.</summary>
    public float Vary(int channel, float spread) => 1 + spread * Jitter.Signed(Species.Id * 31 + 7, channel);

    /// <summary>0..1, repeatable per id.</summary>
    public float Pick(int channel) => Jitter.Unit(Species.Id * 131 + 3, channel);

    public bool Predator => Species.Plan is DinoBodyPlan.Raptor or DinoBodyPlan.Theropod or DinoBodyPlan.SailBack;

    public Color Iris => Predator ? Color.FromRgb(0xF2A81E) : Color.FromRgb(0x6A4A2A);

    /// <summary>The main body with its belly and pattern; the spine runs tail tip to neck.</summary>
    public RigPart MainBody(BodyShape shape, Spine spine, float bellyFrom = 0.12f, float bellyTo = 1f)
    {
        var part = new RigPart(shape, Body)
        {
            Belly = new VectorPath().AddTube(spine.Offset(0.62f, 0.58f, bellyFrom, bellyTo)),
            BellyColor = Belly,
            Pattern = DinoPatterns.For(Species.Pattern, spine, 0.12f, 0.85f, Species.Id),
            PatternColor = Mark,
        };
        return Rig.Add(part);
    }

    public RigPart Part(BodyShape shape, Color color, float volume = 1f) => Rig.Add(new RigPart(shape, color) { Volume = volume });

    /// <summary>A part in the body colour whose underside along <paramref name="spine"/> is belly-coloured.</summary>
    public RigPart SkinPart(BodyShape shape, Spine? spine, float bellyAlong = 0.7f, float bellyScale = 0.5f)
    {
        var part = new RigPart(shape, Body);
        if (spine != null)
        {
            part.Belly = new VectorPath().AddTube(spine.Offset(bellyAlong, bellyScale));
            part.BellyColor = Belly;
        }
        return Rig.Add(part);
    }

    /// <summary>A horn or spike: an ivory cone from a base to a tip.</summary>
    public RigPart Spike(float bx, float by, float baseRadius, float tx, float ty, Color? color = null)
    {
        var shape = new BodyShape();
        float dx = tx - bx, dy = ty - by, len = MathF.Max(1e-3f, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len * baseRadius, ny = dx / len * baseRadius;
        shape.Poly(4, bx - nx, by - ny, tx, ty, bx + nx, by + ny);
        return Part(shape, color ?? Horn, 0.6f);
    }

    /// <summary>A biped leg: drumstick thigh, shin and a three-toed foot ending at (footX, ground).</summary>
    public BodyShape BipedLeg(float hipX, float hipY, float thigh, float footX, float shin, float foot)
    {
        float g = DinoRig.GroundY;
        var s = new BodyShape();
        s.Ellipse(hipX, hipY + thigh * 0.3f, thigh * 0.78f, thigh, -0.25f);
        float kneeX = hipX + thigh * 0.25f, kneeY = hipY + thigh * 0.95f;
        float ankleX = footX - foot * 1.4f, ankleY = g - foot * 1.5f;
        s.Tube(kneeX, kneeY, shin, (kneeX + ankleX) / 2 - shin * 0.3f, (kneeY + ankleY) / 2, shin * 0.8f, ankleX, ankleY, foot * 1.05f);
        s.Tube(ankleX, ankleY, foot * 1.05f, ankleX + foot * 0.3f, g - foot, foot, footX, g - foot * 0.8f, foot * 0.8f);
        return s;
    }

    /// <summary>A pillar leg of a four-footed animal, with a flat round foot on the ground.</summary>
    public BodyShape PillarLeg(float topX, float topY, float topRadius, float footX, float footRadius)
    {
        float g = DinoRig.GroundY;
        var s = new BodyShape();
        s.Tube(topX, topY, topRadius, (topX + footX) / 2, (topY + g) / 2, footRadius * 1.05f, footX, g - footRadius * 0.95f, footRadius);
        s.Ellipse(footX + footRadius * 0.12f, g - footRadius * 0.55f, footRadius * 1.12f, footRadius * 0.6f);
        return s;
    }
}
