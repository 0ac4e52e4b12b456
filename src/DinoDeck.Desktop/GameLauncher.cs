using Brackwater;
using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using DinoDeck.Rooms.Client;
using DinoDeck.Scenes;
using DinoDeck.Services;
using Engine.Core;
using Engine.Hosting;
using Engine.Audio;
using Engine.Platform;
using Engine.Raylib;

namespace DinoDeck.Desktop;

/// <summary>Wires one run: services, the game, the host (window or headless), the script and the dumps.</summary>
public sealed class GameLauncher
{
    /// <summary>The run ended with changes that could not be saved (a full disk).</summary>
    public const int UnsavedExitCode = 4;

    private readonly CommandLineOptions _options;
    private readonly ProgressStore _store;
    private readonly string _dataDir;
    private readonly IReadOnlyList<ScriptCommand>? _script;
    private readonly Task<LumoraSettings> _kitSettings;
    private readonly MainThreadHandOff? _mainThread;

    /// <param name="kitSettings">The ad kit's settings, being read (<see cref="AdKitWiring.ReadSettings"/>).</param>
    /// <param name="mainThread">A window run's way to the thread that opened the window; null runs headless.</param>
    public GameLauncher(CommandLineOptions options, ProgressStore store, string dataDir, IReadOnlyList<ScriptCommand>? script,
        Task<LumoraSettings> kitSettings, MainThreadHandOff? mainThread)
    {
        _kitSettings = kitSettings;
        _mainThread = mainThread;
        _options = options;
        _store = store;
        _dataDir = dataDir;
        _script = script;
    }

    public int Run()
    {
        bool headless = _options.Headless;
        var quit = new WindowQuitHandler();
        var services = new PlatformServices
        {
            // Scripts move the clock (advance-clock); a fixed --now starts it where asked, else it follows the machine.
            LocalClock = _options.Now != null ? new SettableLocalClock(_options.Now.Value) : new ShiftedLocalClock(new SystemLocalClock()),
            DataFolders = new FixedDataFolders(_dataDir, AppContext.BaseDirectory),
            Quit = quit,
            // A phone would vibrate; the desktop gives the view a short shake instead.
            Haptics = headless ? new RecordingHaptics() : new ScreenShakeHaptics(),
            AudioDevice = headless ? new NullAudioDevice() : RaylibAudioDevice.OpenOrSilent(),
        };
        // Rooms go over the network; every other outside service is still the headless stand-in.
        using var rooms = new SignalRRoomTransport(_options.RoomsUrl);
        var outside = new OutsideServices { RoomTransport = rooms };
        var game = new DinoDeckGame(services, _store, _options.Seed, outside);
        AdKitWiring.Wire(game, _kitSettings.GetAwaiter().GetResult(), _options, _dataDir, harness: headless || _script != null);
        string scene = _options.StartScene;
        if (!game.World.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"there is no scene named \"{scene}\"; known scenes: {string.Join(", ", game.World.Scenes.RegisteredNames.Select(n => $"\"{n}\""))}");
            return 2;
        }
        game.Start(scene);

        var runner = _script != null ? new ScriptRunner(game.World, _store, _script, Console.Out) : null;
        if (runner != null) runner.WorldToReference = obj => WorldToReference(game.World, obj);
        int exitCode;
        if (headless)
        {
            exitCode = RunHeadless(game, runner, quit, rooms);
            game.World.NotifyQuit();
        }
        else
        {
            // The window host sends the quit notification itself on every way out.
            exitCode = WindowRun.Run(game, runner, _options, _mainThread!);
        }
        (services.AudioDevice as IDisposable)?.Dispose();
        _store.Flush();
        if (exitCode == 0 && _store.PendingCount > 0) exitCode = UnsavedProgress();
        if (_options.DumpStore) Console.Out.Write(_store.DumpJsonLines());
        if (_options.DumpScene) Console.Out.Write(SceneDump.Write(game.World));
        return exitCode;
    }

    /// <summary>A run must not end as a success when the player's last changes never reached the disk.</summary>
    private int UnsavedProgress()
    {
        Console.Error.WriteLine($"DinoDeck quit with {_store.PendingCount} change(s) unsaved: {_store.SaveFailure ?? "the save file is closed"}");
        return UnsavedExitCode;
    }

    /// <summary>Where a 3D object appears on screen, through the main camera; null when it is behind the camera.</summary>
    private static System.Numerics.Vector2? WorldToReference(World world, GameObject obj)
    {
        var camera = Engine.Rendering.Camera.Main(world);
        if (camera == null) return null;
        var p = camera.WorldToScreenPoint(obj.Transform.Position);
        return p.Z > 0 ? new System.Numerics.Vector2(p.X, p.Y) : null;
    }

    private int RunHeadless(DinoDeckGame game, ScriptRunner? runner, WindowQuitHandler quit, SignalRRoomTransport rooms)
    {
        // In a room the other players are processes on the wall clock, so the run keeps their time.
        var host = new HeadlessHost(game.World) { KeepsRealTime = () => rooms.InRoom };
        bool scriptDone = runner == null;
        long frames = 0;
        host.BeforeFrame = () =>
        {
            // Headless frames draw nothing; the first one that has run is the counterpart of the window's first drawn frame.
            if (frames++ == 1) StartupClock.ReportFirstFrame("headless");
            if (!scriptDone && !runner!.Advance())
            {
                scriptDone = true;
                // A script without a run length ends the run when it ends.
                if (_options.FrameLimit == null || runner.ExitCode != 0 || runner.QuitRequested) return false;
            }
            return true;
        };
        // With neither a script nor a length, a headless run goes on until the game quits.
        host.Run(_options.FrameLimit, () => quit.QuitRequested || (runner?.QuitRequested ?? false));
        if (_options.ScreenshotPath != null) Console.Out.WriteLine("--screenshot skipped (headless run)");
        return runner?.ExitCode ?? 0;
    }
}
