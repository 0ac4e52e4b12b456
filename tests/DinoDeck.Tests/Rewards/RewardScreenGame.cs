using DinoDeck.Core;
using DinoDeck.Rewards;
using DinoDeck.Tests.Core;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Rewards;

/// <summary>The main scene over a store on disk, which a test can restart as a new run of the game would.</summary>
internal sealed class RewardScreenGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public RewardScreenGame() => Game = Launch();

    public DinoDeckGame Game { get; private set; }

    public World World => Game.World;

    public ProgressStore Store => Game.Store;

    /// <summary>Closes the store and starts the game again over the same file.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = Launch();
    }

    public void RunFor(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.Step();
    }

    public GameObject Find(string path) => World.Find(path, includeHidden: true) ?? throw new InvalidOperationException("no " + path);

    public void Tap(string path) => Find(path).GetComponent<Button>()!.Click();

    public int Coins => Store.ReadInt(StoreKeys.GAME_TOTAL_COIN);

    public void Dispose()
    {
        Game.Dispose();
        RewardedVideo.Videos = new DinoDeck.Services.NoRewardedVideos();
        _folder.Dispose();
    }

    private DinoDeckGame Launch()
    {
        var store = ProgressStore.OpenFile(_folder.File("progress.db"), () => new DateTime(2026, 12, 21));
        // Past the first launch's tutorials, so the scene settles as a returning player's.
        store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD, 1);
        store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD_Tuto_2, 1);
        store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 3);
        var game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), store, seed: 7);
        game.Start();
        for (int i = 0; i < 90; i++) game.World.Step();
        return game;
    }
}
