namespace DinoDeck.Content;

/// <summary>
/// Builds the 3D dinosaur of a card id from its catalogue species. Each model is made once and then
/// shared, so a battle that spawns the same card again pays nothing.
/// </summary>
public static class DinoModelFactory
{
    private static readonly DinoModel?[] Cache = new DinoModel?[DinoCatalogue.Count];
    private static readonly Lock CacheLock = new();

    public static DinoModel Build(int cardId)
    {
        if (!DinoCatalogue.IsValid(cardId))
            throw new ArgumentOutOfRangeException(nameof(cardId), cardId, "no dinosaur has this card id");
        lock (CacheLock)
        {
            return Cache[cardId] ??= Create(DinoCatalogue.Get(cardId));
        }
    }

    /// <summary>Model units per proportion unit: brings the torso, caps included, to about one unit at Size 1.</summary>
    internal const float UnitScale = 0.8f;

    internal static DinoModel Create(DinoSpecies species)
    {
        var look = new DinoLook(species);
        var d = DinoProportions.For(species);
        var gait = DinoProportions.GaitOf(species);
        var rig = new RigBuilder(species.Size * UnitScale, look);
        var skeleton = DinoBodies.Build(rig, d, gait);
        var (head, mouth) = DinoHeads.Build(rig, skeleton.Neck, d.HeadPivot, d.HeadScale);
        switch (species.Plan)
        {
            case DinoBodyPlan.SailBack:
                DinoOrnaments.Sail(rig, skeleton.Body, skeleton.Torso);
                break;
            case DinoBodyPlan.Plated:
                DinoOrnaments.Plates(rig, skeleton.Body, skeleton.Torso, skeleton.Tail[^1], skeleton.TailLine);
                break;
            case DinoBodyPlan.Armoured:
                DinoOrnaments.Club(rig, skeleton.Tail[^1], skeleton.TailLine);
                break;
            case DinoBodyPlan.Raptor:
                DinoOrnaments.RaptorCrest(rig, head, d.HeadPivot, d.HeadScale);
                break;
        }
        // Heavy animals take longer strides; the long-necks slowest of all.
        float period = gait == DinoGait.Biped ? 0.5f + 0.22f * species.Size : 0.7f + 0.3f * species.Size;
        if (species.Plan == DinoBodyPlan.Sauropod) period *= 1.2f;
        return new DinoModel(species, gait, rig.Parts, mouth, period);
    }
}
