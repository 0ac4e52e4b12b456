
namespace DinoDeck.Content;

/// <summary>
/// How one card id looks: the same values drive its card picture and its 3D model, so the
/// dinosaur that rises on the table is the one printed on the card.
/// </summary>
/// <param name="Size">Relative size, 0.6 for the smallest common card up to about 1.6 for the mightiest.</param>
/// <param name="Ornament">0..1: how large the crest, horns, plates, sail or club are drawn.</param>
public sealed record DinoSpecies(
    int Id,
    string Name,
    CardClass Class,
    DinoBodyPlan Plan,
    Color Body,
    Color Belly,
    Color Marking,
    DinoPattern Pattern,
    float Size,
    float Ornament);
