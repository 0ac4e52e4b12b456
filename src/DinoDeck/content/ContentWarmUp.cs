using DinoDeck.Content.Art;

namespace DinoDeck.Content;

/// <summary>
/// Starts making, on two workers the moment the program starts, only what the first frame cannot do without:
/// the splash's logo when the run opens on it; else the loading cover's pictures, then the arenas, the table and
/// the first dinosaur the scene build puts in the world. The workers are otherwise idle while the runtime starts,
/// the store opens and the window comes up. Everything else — the rest of the UI kit, the cards, the sounds — is read from the content cache or
/// made where it is first needed (the scene's sound loader, the frame behind the cover, the background
/// warm-ups a second after start-up), so the first frame does not share the processor with it.
/// </summary>
public static class ContentWarmUp
{
    /// <summary>The picture the loading cover shows of the player's dinosaur.</summary>
    public const int CoverCard = 25;

    /// <summary>
    /// Starts making what the first frame shows. A run that opens on the splash makes only the logo now, and the
    /// game scene's share once the splash is on screen (<see cref="StartBehindSplash"/>): before it, those workers
    /// would only compete with the start-up for the processor.
    /// </summary>
    /// <param name="splashFirst">The run opens on the splash, whose first frame shows the studio's logo.</param>
    public static void Start(bool splashFirst) => Run(splashFirst ? [() => _ = PromoArt.CompanyLogo.Image] : GameSceneJobs());

    /// <summary>The game scene's first pictures and meshes, made while the splash shows.</summary>
    public static void StartBehindSplash() => Run(GameSceneJobs());

    private static Action[] GameSceneJobs() =>
    [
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

    private static void Run(Action[] jobs) =>
        _ = Task.Run(() => Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 2 }, job => job()));
}
