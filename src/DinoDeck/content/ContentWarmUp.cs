using DinoDeck.Content.Art;

namespace DinoDeck.Content;

/// <summary>
/// Starts making, on two workers the moment the program starts, only what the first frame cannot do without:
/// the splash's logo when the run opens on it, the loading cover's pictures, then the arenas, the table and the
/// first dinosaur the scene build puts in the world. The workers are otherwise idle while the runtime starts, the store opens and the window comes
/// up. Everything else — the rest of the UI kit, the cards, the sounds — is read from the content cache or
/// made where it is first needed (the scene's sound loader, the frame behind the cover, the background
/// warm-ups a second after start-up), so the first frame does not share the processor with it.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>The picture the loading cover shows of the player's dinosaur.</summary>
    public const int CoverCard = 25;

    /// <param name="splashFirst">The run opens on the splash, whose first frame shows the studio's logo.</param>
    public static void Start(bool splashFirst)
    {
        Action[] jobs =
        [
            .. splashFirst ? [() => _ = PromoArt.CompanyLogo.Image] : Array.Empty<Action>(),
            () => ArtLibrary.Shared.Ui(UiSprite.DeckBackground),
            () => ArtLibrary.Shared.Ui(UiSprite.Glow),
            () => ArtLibrary.Shared.Icon(CoverCard),
            () => ArtLibrary.Shared.Ui(UiSprite.Star),
            () => ArenaCatalogue.Get(0),
            () => ArenaCatalogue.Get(1),
            () => ArenaCatalogue.Get(2),
            () => BattleTable.Build(),
            () => DinoModelFactory.Build(0),
        ];
        _ = Task.Run(() => Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 2 }, job => job()));
    }
}
