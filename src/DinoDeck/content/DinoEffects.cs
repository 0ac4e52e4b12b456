using Engine.Effects;

namespace DinoDeck.Content;

/// <summary>
/// Particle effects of the fight, as data for the engine's burst player: the hit effect of each card
/// id, and the three despawn puffs played when the table is cleared. Sizes are for a dinosaur of
/// Size 1; scale with <see cref="ParticleBurstSpec.Scaled"/>. Directions are in the dinosaur's
/// space (+Z is the way it faces, where hits come from).
/// </summary>
public static class DinoEffects
{
    private static readonly IReadOnlyList<ParticleBurstSpec>[] Hits =
        Enumerable.Range(0, DinoCatalogue.Count).Select(id => BuildHit(DinoCatalogue.Get(id))).ToArray();

    /// <summary>Sparks in the attacker-facing direction and a puff in the dinosaur's own colours.</summary>
    public static IReadOnlyList<ParticleBurstSpec> Hit(int cardId)
    {
        if (!DinoCatalogue.IsValid(cardId)) throw new ArgumentOutOfRangeException(nameof(cardId), cardId, "no such card id");
        return Hits[cardId];
    }

    /// <summary>
    /// The three despawn effects, in the order the dinosaur behaviour's list holds them: a dust
    /// poof for the smallest ids, a sparkling poof, and a magic cloud for the big ones.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<ParticleBurstSpec>> Despawn { get; } =
    [
        [Puff("despawn_dust", 14, [0xF4F0E6, 0xDCD4C4, 0xBFB6A6], 0.5f)],
        [Puff("despawn_sparkle", 18, [0xFFFFFF, 0xEAF6FF, 0xD8E6F4], 0.65f), Stars("despawn_sparkle_stars", 14, [0xFFE680, 0xFFFFFF, 0xFFC83A])],
        [Puff("despawn_magic", 24, [0xE6D8FF, 0xC8B4FF, 0xFFD8F4], 0.85f), Stars("despawn_magic_stars", 22, [0xB48CFF, 0xFF8CE6, 0xFFFFFF, 0x8CE6FF])],
    ];

    private static IReadOnlyList<ParticleBurstSpec> BuildHit(DinoSpecies s)
    {
        Color classSpark = s.Class switch
        {
            CardClass.Vip => Color.FromRgb(0xFFD23A),
            CardClass.Mirror => Color.FromRgb(0x8AF0FF),
            CardClass.Epic => Color.FromRgb(0xFF5A3A),
            _ => Color.FromRgb(0xFFE08A),
        };
        // Bigger dinosaurs throw more sparks; the burst then gets scaled to their size by the player.
        int sparks = 12 + (int)(8 * s.Size);
        return
        [
            new ParticleBurstSpec($"hit_{s.Id}_sparks", sparks, [Color.White, classSpark, Color.Lerp(classSpark, s.Marking, 0.4f)],
                1.6f, 3.4f, 0.25f, 0.5f, 0.07f, 0f, Vector3.UnitZ, 70f, 5f, 1.5f, 0.12f, Additive: true),
            new ParticleBurstSpec($"hit_{s.Id}_puff", 8, [s.Body, s.Belly, Color.Lerp(s.Body, Color.White, 0.5f)],
                0.4f, 1.0f, 0.3f, 0.55f, 0.14f, 0.26f, Vector3.UnitY, 180f, -0.5f, 3f, 0.18f, Additive: false),
        ];
    }

    private static ParticleBurstSpec Puff(string name, int count, int[] colors, float size) =>
        new(name, count, colors.Select(c => Color.FromRgb(c)).ToArray(), 0.5f, 1.4f, 0.45f, 0.8f,
            size * 0.45f, size, new Vector3(0, 1, 0), 100f, -0.6f, 3.5f, 0.35f, Additive: false);

    private static ParticleBurstSpec Stars(string name, int count, int[] colors) =>
        new(name, count, colors.Select(c => Color.FromRgb(c)).ToArray(), 1.2f, 2.6f, 0.5f, 0.9f,
            0.09f, 0f, Vector3.UnitY, 75f, 2.5f, 1.2f, 0.3f, Additive: true);
}
