using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// The palette and skin paints of one species, from the same values the card picture uses: body
/// colour on the back and sides, belly colour underneath, the marking colour in the pattern and on
/// ornaments. Paints work in body-length units, so a big dinosaur has the same number of stripes.
/// </summary>
internal sealed class DinoLook
{
    public static readonly Color Horn = Color.FromRgb(0xF4EAD2);
    public static readonly Color EyeWhite = Color.FromRgb(0xFAFAF6);
    public static readonly Color Pupil = Color.FromRgb(0x16161E);
    public static readonly Color Mouth = Color.FromRgb(0x8E2A36);
    public static readonly Color Tongue = Color.FromRgb(0xE8707E);
    public static readonly Color Teeth = Color.FromRgb(0xFFFDF4);

    public DinoLook(DinoSpecies species)
    {
        Species = species;
        Body = species.Body;
        Belly = species.Belly;
        Marking = species.Marking;
        // The iris ring tells the card class apart at a glance, even on a plain-coloured dinosaur.
        Iris = species.Class switch
        {
            CardClass.Vip => Color.FromRgb(0xFFC83A),
            CardClass.Mirror => Color.FromRgb(0x4AD8FF),
            CardClass.Epic => Color.FromRgb(0xFF4A2E),
            _ => Color.FromRgb(0x7A5230),
        };
        Skin = BuildSkin(species);
    }

    public DinoSpecies Species { get; }
    public Color Body { get; }
    public Color Belly { get; }
    public Color Marking { get; }
    public Color Iris { get; }

    /// <summary>Body colour with the belly underneath and the species' pattern over the back.</summary>
    public VertexPaint Skin { get; }

    /// <summary>Marking colour fading into the body colour toward <paramref name="baseY"/>, for crests, sails and plates.</summary>
    public VertexPaint Ornament(float baseY, float tipY) =>
        VertexPaints.Gradient(Vector3.UnitY, baseY, tipY, Color.Lerp(Body, Marking, 0.45f), Marking);

    public static VertexPaint Solid(Color c) => VertexPaints.Solid(c);

    private static VertexPaint BuildSkin(DinoSpecies s)
    {
        // The back is a touch darker than the flanks: it reads as form even under flat light.
        var back = Shade(s.Body, 0.86f);
        VertexPaint baseSkin = (p, n) =>
        {
            var top = Color.Lerp(s.Body, back, VertexPaints.SmoothStep(0.55f, 0.95f, n.Y));
            return Color.Lerp(s.Belly, top, VertexPaints.SmoothStep(-0.55f, -0.05f, n.Y));
        };
        VertexPaint patterned = s.Pattern switch
        {
            DinoPattern.Stripes => VertexPaints.Stripes(baseSkin, new Vector3(0, 0.3f, 1f), 0.17f, 0.36f, s.Marking),
            DinoPattern.Bands => VertexPaints.Stripes(baseSkin, Vector3.UnitZ, 0.34f, 0.42f, Color.Lerp(s.Body, s.Marking, 0.8f)),
            DinoPattern.Spots => VertexPaints.Spots(baseSkin, 0.12f, 0.045f, s.Marking, seed: 17 + s.Id, chance: 0.8f),
            _ => (p, n) => Color.Lerp(baseSkin(p, n), s.Marking, 0.55f * VertexPaints.SmoothStep(0.82f, 0.97f, n.Y)),
        };
        // Patterns stay on the back and flanks, never on the belly or the feet.
        return VertexPaints.Mix(baseSkin, patterned,
            (p, n) => VertexPaints.SmoothStep(-0.3f, 0.05f, n.Y) * VertexPaints.SmoothStep(0.16f, 0.3f, p.Y));
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
