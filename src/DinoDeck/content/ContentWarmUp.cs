using DinoDeck.Content.Art;

namespace DinoDeck.Content;

/// <summary>
/// Starts making the content the first frames need — the sounds, the arenas, the table, the UI kit, the
/// backdrops and the first cards — on worker threads the moment the program starts. The workers are idle
/// while the runtime starts, the store opens and the window comes up, so the scene build and the first frame
/// find most of it ready. Everything is cached and thread-safe; whatever is not ready yet is simply made
/// where it is first needed.
/// </summary>
public static class ContentWarmUp
{
    public static void Start()
    {
        _ = Task.Run(SoundBank.GenerateAll);
        var jobs = new List<Action>
        {
            // The slowest first: the two backdrops and the arenas.
            () => ArtLibrary.Shared.Ui(UiSprite.HomeBackground),
            () => ArtLibrary.Shared.Ui(UiSprite.DeckBackground),
            () => ArenaCatalogue.Get(0),
            () => ArenaCatalogue.Get(1),
            () => ArenaCatalogue.Get(2),
            () => BattleTable.Build(),
            () => DinoModelFactory.Build(0),
        };
        foreach (var sprite in Enum.GetValues<UiSprite>()) jobs.Add(() => ArtLibrary.Shared.Ui(sprite));
        for (int id = 0; id < 4; id++)
        {
            int card = id;
            jobs.Add(() => ArtLibrary.Shared.Icon(card));
            jobs.Add(() => ArtLibrary.Shared.Card(card));
        }
        foreach (CardClass cls in Enum.GetValues<CardClass>()) jobs.Add(() => ArtLibrary.Shared.StatPlate(cls));
        _ = Task.Run(() => Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, job => job()));
    }
}
