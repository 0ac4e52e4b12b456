using Microsoft.Extensions.Time.Testing;
using DinoDeck.Core;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Puzzle;

/// <summary>
/// The whole game, headless, started in the jigsaw's home with the tutorial already offered: taps go through
/// the pointer onto the named buttons, and a board is solved by letting each piece go on its slot.
/// </summary>
internal sealed class PuzzleFlowRig : IDisposable
{
    private readonly DinoDeckGame _game;

    /// <param name="store">The store the game starts with (a file's, to see what a restart keeps); in memory without it.</param>
    public PuzzleFlowRig(Action<ProgressStore>? setup = null, Action<string>? prepareDataFolder = null, ProgressStore? store = null,
        DinoDeck.Services.OutsideServices? outside = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("puzzle-rig-").FullName;
        prepareDataFolder?.Invoke(DataFolder);
        store ??= ProgressStore.InMemory();
        store.WriteInt(StoreKeys.hasPlayedBefore, 1);
        setup?.Invoke(store);
        var services = new PlatformServices
        {
            LocalClock = new Engine.Platform.SettableLocalClock(new DateTime(2026, 12, 23, 10, 0, 0)),
            DataFolders = new Engine.Platform.FixedDataFolders(DataFolder, AppContext.BaseDirectory),
            RealClock = RealClock,
        };
        _game = new DinoDeckGame(services, store, seed: 7, outside);
        _game.Start(UIManager.HomeSceneName);
        Run(0.5f);
    }

    /// <summary>The run's own data folder, for the mode's files; removed with the rig.</summary>
    public string DataFolder { get; }

    /// <summary>The machine's clock as the game sees it: each frame takes 1/60 s of it, as in a window at full speed.</summary>
    public FakeTimeProvider RealClock { get; } = new();

    public World World => _game.World;
    public ProgressStore Store => _game.Store;
    public MatchManager Match => MatchManager.Instance!;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            RealClock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            World.Step();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * 60f));

    public GameObject Find(string path) => World.Find(path, includeHidden: true) ?? throw new InvalidOperationException("no " + path);

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public string Text(string path) => Find(path).GetComponent<Text>()!.Content;

    public void Tap(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"no shown {name}");
        var point = target.RectTransform!.ScreenCenter;
        World.Input.PointerMove(point);
        World.Input.PointerDown(point);
        Step();
        World.Input.PointerUp(point);
        Step();
    }

    /// <summary>From the home's title to a running board of the difficulty, with picture <paramref name="puzzleId"/>.</summary>
    public void StartGame(int puzzleId = 0, string difficulty = "Easy")
    {
        Tap("Play_BTN");
        Tap("Puzzle_Picture_" + puzzleId);
        Tap(difficulty);
        Tap("playBtn");
        Step(2);
    }

    /// <summary>
    /// Lets every piece of the running board go on its slot. The pieces snap in the next frame, the match sees
    /// the board solved in the one after, and the congratulations wait a moment.
    /// </summary>
    public void SolveNow()
    {
        foreach (var piece in World.AllObjects().Select(o => o.GetComponent<PiecesScript>()).OfType<PiecesScript>())
            piece.Transform.Position = piece.RightPosition;
        Run(0.2f);
    }

    /// <summary>Lets the clock run to <paramref name="seconds"/> of game time, then lets every piece go on its slot.</summary>
    public void SolveAt(float seconds)
    {
        Step((int)MathF.Round(seconds * 60f) - 1 - (int)(Match.timer * 60f + 0.5f));
        SolveNow();
    }
}
