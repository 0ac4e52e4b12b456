using DinoDeck.Content;
using DinoDeck.Scenes;
using DinoDeck.Services;

namespace DinoDeck;

/// <summary>
/// One run of the game: the world, the store behind it and the scenes. The desktop program and the tests
/// both start the game through this, so a test plays exactly what a player plays.
/// </summary>
public sealed class DinoDeckGame : IDisposable
{
    public const string MainSceneName = "RadeDeva_GamePlay";

    public DinoDeckGame(PlatformServices services, ProgressStore store, int? seed = null, OutsideServices? outside = null)
    {
        Store = store;
        ProgressStore.Instance = store;
        if (seed != null) GameRandom.Seed(seed.Value);
        World = new World(services);
        // Published after the world is made: a new world clears the instances of the one before.
        Outside = outside ?? new OutsideServices();
        OutsideServices.Instance = Outside;
        World.Paused += paused =>
        {
            if (paused) store.OnPause();
        };
        World.Quitting += store.OnQuit;
        GameScenes.RegisterAll(World);
    }

    public World World { get; }
    public ProgressStore Store { get; }
    public OutsideServices Outside { get; }

    /// <summary>Builds the first scene and the objects that live for the whole run.</summary>
    public void Start(string sceneName = MainSceneName)
    {
        if (!World.Scenes.IsRegistered(sceneName))
            throw new ArgumentException($"there is no scene named \"{sceneName}\"; known scenes: {string.Join(", ", World.Scenes.RegisteredNames.Select(n => $"\"{n}\""))}");
        using (World.Building())
        {
            var keeper = World.CreateObject("StoreKeeper");
            keeper.SurvivesSceneChange = true;
            keeper.AddComponent<StoreFlusher>();
            keeper.AddComponent<ArtWarmUpStarter>();
            keeper.AddComponent<RoomEventPump>();
        }
        World.Scenes.LoadNow(sceneName);
    }

    public void Dispose() => Store.Dispose();
}
