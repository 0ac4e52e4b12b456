/*
 * Turns the program's arguments into one object that the start-up code reads. TryParse walks the
 * array once and fills a new instance through private setters, stopping at the first bad argument
 * with a message and false. StartScene, OpensOnSplash and FrameLimit hold nothing of their own:
 * they are worked out from the parsed values at each read. MayOpenWindow looks at the raw array
 * instead, because Program.Main asks it before parsing, to get the display's check going early.
 */
using System.Globalization;

namespace DinoDeck.Desktop;

/// <summary>The desktop program's command line; see README.md for what each option does.</summary>
public sealed class CommandLineOptions
{
    /// <summary>
    /// Setters are private, so values come from TryParse alone. In the nullable ones null means the
    /// option was not given, which leaves the fallback to the reader: the data folder, the clock
    /// and the start scene each have one.
    /// </summary>
    public bool Headless { get; private set; }
    public string? DataDir { get; private set; }
    public string? CacheDir { get; private set; }
    public int? Seed { get; private set; }
    public DateTime? Now { get; private set; }
    public string? Scene { get; private set; }
    public string? ScriptPath { get; private set; }
    public int? Frames { get; private set; }
    public float? Seconds { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? AdsConfigPath { get; private set; }
    public bool DumpStore { get; private set; }
    public bool DumpScene { get; private set; }
    public bool ShowHelp { get; private set; }
    public Uri RoomsUrl { get; private set; } = new(DinoDeck.Rooms.RoomHubMethods.DefaultServerUrl);

    /// <summary>A player's window opens on the splash; scripts and headless runs start where the game is played.</summary>
    public string StartScene => Scene ?? (Headless || ScriptPath != null ? DinoDeckGame.MainSceneName : DinoDeck.Scenes.SplashSceneBuilder.SceneName);

    /// <summary>
    /// Compares the resolved name, so naming the splash with --scene counts as well as getting it
    /// by default.
    /// </summary>
    public bool OpensOnSplash => StartScene == DinoDeck.Scenes.SplashSceneBuilder.SceneName;

    /// <summary>
    /// Shared by MayOpenWindow and TryParse, so the early look and the real parse match the same
    /// spelling.
    /// </summary>
    private const string HeadlessFlag = "--headless";

    /// <summary>Whether these arguments may open a window, known before they are parsed.</summary>
    public static bool MayOpenWindow(string[] args) => !args.Contains(HeadlessFlag);

    public const string Usage =
        "usage: dinodeck [--headless] [--data-dir DIR] [--cache-dir DIR] [--seed N] [--now 2026-12-23T10:00:00]\n" +
        "                [--scene NAME] [--script FILE] [--frames N | --seconds S]\n" +
        "                [--screenshot PATH] [--dump-store] [--dump-scene] [--ads-config FILE]";

    /// <summary>Parses the arguments; a bad one gives a message fit for the console.</summary>
    public static bool TryParse(string[] args, out CommandLineOptions options, out string error)
    {
        // Both out values are set before the loop because every return needs them. After a failure
        // the options hold whatever was read up to the bad argument, so use them only when the
        // result is true.
        options = new CommandLineOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the current option's value by moving the loop's own index on, so the loop does
            // not see it again as an option. The value is taken whatever it starts with, which
            // lets "--seed -5" work. At the end of the array it gives null, and each caller's
            // check turns that into its own message.
            string? Next()
            {
                if (i + 1 >= args.Length) return null;
                return args[++i];
            }
            // Matching is case-sensitive, and an option given twice keeps its last value.
            switch (a)
            {
                case HeadlessFlag: options.Headless = true; break;
                case "--dump-store": options.DumpStore = true; break;
                case "--dump-scene": options.DumpScene = true; break;
                case "-h" or "--help": options.ShowHelp = true; break;
                case "--data-dir":
                    options.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(options.DataDir)) return Fail(out error, "--data-dir needs a folder");
                    break;
                case "--cache-dir":
                    options.CacheDir = Next();
                    if (string.IsNullOrWhiteSpace(options.CacheDir)) return Fail(out error, "--cache-dir needs a folder");
                    break;
                case "--seed":
                    // A missing value reaches TryParse as null and fails like any other bad
                    // number, as does one outside the range of int. A negative seed is accepted.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return Fail(out error, "--seed needs a whole number");
                    options.Seed = seed;
                    break;
                case "--now":
                    // The invariant culture makes a date read the same on every machine. A time
                    // written without an offset is kept as it stands, not shifted to another zone.
                    if (!DateTime.TryParse(Next(), CultureInfo.InvariantCulture, DateTimeStyles.None, out var now))
                        return Fail(out error, "--now needs a local date and time such as 2026-12-23T10:00:00");
                    options.Now = now;
                    break;
                case "--scene":
                    options.Scene = Next();
                    if (string.IsNullOrEmpty(options.Scene)) return Fail(out error, "--scene needs a scene name");
                    break;
                case "--script":
                    options.ScriptPath = Next();
                    if (string.IsNullOrEmpty(options.ScriptPath)) return Fail(out error, "--script needs a file");
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 0)
                        return Fail(out error, "--frames needs a number of frames (0 or more)");
                    options.Frames = frames;
                    break;
                case "--seconds":
                    // The finite check is needed beside the sign check: "NaN" parses, and NaN < 0
                    // is false.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !float.IsFinite(seconds))
                        return Fail(out error, "--seconds needs a number of seconds (0 or more)");
                    // FrameLimit later rounds this up to whole frames: 0.5 gives 30, 0.51 gives
                    // 30.6 and so 31, and 0 gives 0. The tiny amount it subtracts first keeps a
                    // product just above a whole number from adding a frame.
                    options.Seconds = seconds;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Next();
                    if (string.IsNullOrEmpty(options.ScreenshotPath)) return Fail(out error, "--screenshot needs a file path");
                    break;
                case "--rooms-url":
                    // An absolute address may still have another scheme, such as file, so the
                    // scheme is checked too.
                    if (!Uri.TryCreate(Next(), UriKind.Absolute, out var rooms) || (rooms.Scheme != Uri.UriSchemeHttp && rooms.Scheme != Uri.UriSchemeHttps))
                        return Fail(out error, "--rooms-url needs an address such as http://127.0.0.1:47400");
                    options.RoomsUrl = rooms;
                    break;
                case "--ads-config":
                    options.AdsConfigPath = Next();
                    if (string.IsNullOrEmpty(options.AdsConfigPath)) return Fail(out error, "--ads-config needs a file");
                    break;
                default:
                    return Fail(out error, $"unknown option '{a}'");
            }
        }
        // Checked after the loop because the two options may come in either order.
        if (options.Frames != null && options.Seconds != null) return Fail(out error, "give --frames or --seconds, not both");
        return true;
    }

    /// <summary>The run's length in frames at 60 per second, or null to run until the game quits.</summary>
    public int? FrameLimit => Frames ?? (Seconds != null ? (int)Math.Ceiling(Seconds.Value * 60f - 1e-4f) : null);

    /// <summary>
    /// Returns false every time, so a case can set the message and leave TryParse in one statement.
    /// </summary>
    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
