using System.Collections;
using System.Globalization;
using System.Numerics;
using DinoDeck.Core;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace DinoDeck.Desktop.Scripting;

/// <summary>
/// Plays a parsed script against a running world, one frame at a time: the host calls
/// <see cref="Advance"/> before each frame and stops when it returns false.
/// </summary>
public sealed class ScriptRunner
{
    private readonly World _world;
    private readonly ProgressStore _store;
    private readonly IEnumerator _steps;

    public ScriptRunner(World world, ProgressStore store, IReadOnlyList<ScriptCommand> commands, TextWriter output)
    {
        _world = world;
        _store = store;
        Output = output;
        _steps = Run(commands);
    }

    public TextWriter Output { get; }

    /// <summary>Saves the frame drawn next; null in headless runs, where screenshots are skipped.</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>Maps a 3D object to the reference point under which it is drawn, for taps on world objects.</summary>
    public Func<GameObject, Vector2?>? WorldToReference { get; set; }

    /// <summary>0 while every check held; 1 after a failed check or a command that could not run.</summary>
    public int ExitCode { get; private set; }

    /// <summary>True once the script asked the game to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Queues the script's next input; false when the script is over.</summary>
    public bool Advance() => ExitCode == 0 && !QuitRequested && _steps.MoveNext();

    private IEnumerator Run(IReadOnlyList<ScriptCommand> commands)
    {
        // The scene's first frame (its start-up) runs before the first line, as it does before a player's first tap.
        yield return null;
        foreach (var c in commands)
        {
            var step = Execute(c);
            while (step.MoveNext()) yield return null;
            if (ExitCode != 0 || QuitRequested) yield break;
        }
    }

    private IEnumerator Execute(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "wait":
                // Game time, not frames: a window's frames are as long as the machine makes them. While the
                // game stands still (speed 0) real time counts instead, so a paused game cannot hang a script.
                double seconds = Number(c.Arg(0));
                double until = _world.Time.Time + seconds - 1e-6, realUntil = _world.Time.RealTime + seconds - 1e-6;
                while (_world.Time.Time < until && (_world.Time.Speed > 0 || _world.Time.RealTime < realUntil)) yield return null;
                break;
            case "advance-clock":
                // The clocks jump and no frame runs, as when the device sleeps or its time is changed.
                if (_world.Services.LocalClock is not IAdjustableClock clock) { Fail(c, "this run's local clock cannot be moved"); yield break; }
                double jump = Number(c.Arg(0));
                clock.Advance(TimeSpan.FromSeconds(jump));
                _world.Time.JumpRealTime(jump);
                break;
            case "tap":
                if (!TryLocate(c, 0, out var tapAt)) yield break;
                _world.Input.PointerMove(tapAt);
                _world.Input.PointerDown(tapAt);
                yield return null;
                _world.Input.PointerUp(tapAt);
                yield return null;
                break;
            case "press":
                if (!TryLocate(c, 0, out var pressAt)) yield break;
                _world.Input.PointerMove(pressAt);
                _world.Input.PointerDown(pressAt);
                yield return null;
                break;
            case "release":
                if (!TryLocate(c, 0, out var releaseAt)) yield break;
                _world.Input.PointerUp(releaseAt);
                yield return null;
                break;
            case "move":
                _world.Input.PointerMove(new Vector2(Number(c.Arg(0)), Number(c.Arg(1))));
                yield return null;
                break;
            case "drag":
                if (!TryLocate(c, 0, out var from) || !TryLocate(c, 1, out var to)) yield break;
                _world.Input.PointerMove(from);
                _world.Input.PointerDown(from);
                yield return null;
                const int steps = 12;
                for (int i = 1; i <= steps; i++)
                {
                    _world.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
                    yield return null;
                }
                _world.Input.PointerUp(to);
                yield return null;
                break;
            case "key":
                _world.Input.KeyDown(ScriptParser.ToKey(c.Arg(0)));
                // A letter or a digit also types itself, as a keyboard does, so a script can fill a text field.
                if (c.Arg(0).Length == 1) _world.Input.Character(c.Arg(0)[0]);
                yield return null;
                break;
            case "pause":
                _world.NotifyPause(true);
                break;
            case "resume":
                _world.NotifyPause(false);
                break;
            case "quit":
                // The host ends the run and sends the quit notification, as closing the window does.
                QuitRequested = true;
                break;
            case "set-int":
                _store.WriteInt(c.Arg(0), int.Parse(c.Arg(1), CultureInfo.InvariantCulture));
                break;
            case "set-float":
                _store.WriteFloat(c.Arg(0), Number(c.Arg(1)));
                break;
            case "set-string":
                _store.WriteString(c.Arg(0), c.Rest(1));
                break;
            case "load-scene":
                if (!_world.Scenes.Load(c.Rest(0))) { Fail(c, $"there is no scene named \"{c.Rest(0)}\""); yield break; }
                yield return null;
                break;
            case "drop":
                // As the desktop hands a drop over: one file, by its full path.
                _world.Input.FileDropped(Path.GetFullPath(c.Rest(0)));
                yield return null;
                break;
            case "screenshot":
                if (Screenshot == null) Output.WriteLine($"line {c.Line}: screenshot skipped (headless run)");
                else Screenshot(c.Arg(0));
                yield return null;
                break;
            case "dump-store":
                WriteFile(c, c.Arg(0), _store.DumpJsonLines());
                break;
            case "dump-scene":
                WriteFile(c, c.Arg(0), SceneDump.Write(_world));
                break;
            case "expect-store":
                CheckStore(c);
                break;
            case "expect-shown" or "expect-hidden":
                CheckShown(c, c.Verb == "expect-shown");
                break;
            case "expect-text":
                CheckText(c);
                break;
            case "wait-for" or "wait-while":
                // Wall time: what it waits on is another process (a room's peer), which no game clock measures.
                var deadline = System.Diagnostics.Stopwatch.StartNew();
                double limit = Number(c.Arg(1));
                string? text = c.Args.Count > 2 ? c.Rest(2) : null;
                bool waitingFor = c.Verb == "wait-for";
                while (waitingFor ? !Shows(c.Arg(0), text) : !ShowsOtherThan(c.Arg(0), text!))
                {
                    if (deadline.Elapsed.TotalSeconds > limit)
                    {
                        Fail(c, waitingFor ? $"'{c.Arg(0)}' did not show{(text != null ? " \"" + text + "\"" : "")} within {limit} s" : $"'{c.Arg(0)}' still read \"{text}\" after {limit} s");
                        yield break;
                    }
                    yield return null;
                }
                break;
        }
    }

    private void CheckStore(ScriptCommand c)
    {
        string key = c.Arg(0), expected = c.Rest(1);
        var entry = _store.Entries().FirstOrDefault(e => e.Key == key);
        if (entry.Key == null) { Fail(c, $"expected {key} = {expected}, found it absent"); return; }
        string found = entry.ValueText;
        bool same = entry.Type == "float"
            ? float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && SameFloat(f, _store.ReadFloat(key))
            : found == expected;
        if (!same) Fail(c, $"expected {key} = {expected}, found {found}");
    }

    // Exact, as floats: "0.1" matches only the float nearest 0.1. A stored NaN is checked with "NaN", which
    // plain comparison would never let pass.
    private static bool SameFloat(float expected, float stored) =>
        expected == stored || (float.IsNaN(expected) && float.IsNaN(stored));

    private void CheckShown(ScriptCommand c, bool shown)
    {
        var obj = _world.Find(c.Arg(0), includeHidden: true);
        if (obj == null)
        {
            if (shown) Fail(c, $"expected '{c.Arg(0)}' shown, found no such object");
            return;
        }
        if (obj.ActiveInHierarchy != shown)
            Fail(c, $"expected '{c.Arg(0)}' {(shown ? "shown" : "hidden")}, found it {(shown ? "hidden" : "shown")}");
    }

    private bool Shows(string name, string? expected)
    {
        var obj = _world.Find(name, includeHidden: true);
        if (obj == null || !obj.ActiveInHierarchy) return false;
        if (expected == null) return true;
        var text = TextOf(obj);
        return text != null && Reads(text, expected);
    }

    /// <summary>True once the object is shown with a text that reads anything but <paramref name="old"/>.</summary>
    private bool ShowsOtherThan(string name, string old)
    {
        var obj = _world.Find(name, includeHidden: true);
        return obj is { ActiveInHierarchy: true } && TextOf(obj) is { } text && !Reads(text, old);
    }

    private static Text? TextOf(GameObject obj) => obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>(includeHidden: true);

    private static bool Reads(Text text, string expected) => text.PlainText == expected || text.Content == expected;

    private void CheckText(ScriptCommand c)
    {
        var obj = _world.Find(c.Arg(0), includeHidden: true);
        var text = obj == null ? null : TextOf(obj);
        if (text == null) { Fail(c, $"expected a text on '{c.Arg(0)}', found none"); return; }
        string expected = c.Rest(1);
        if (!Reads(text, expected))
            Fail(c, $"expected '{c.Arg(0)}' to read \"{expected}\", found \"{text.PlainText}\"");
    }

    private bool TryLocate(ScriptCommand c, int argIndex, out Vector2 point)
    {
        point = default;
        if (c.Verb != "drag" && c.Args.Count == 2)
        {
            point = new Vector2(Number(c.Arg(0)), Number(c.Arg(1)));
            return true;
        }
        string name = c.Arg(argIndex);
        var obj = _world.Find(name);
        if (obj == null) { Fail(c, $"no shown object named '{name}'"); return false; }
        if (obj.RectTransform != null)
        {
            point = obj.RectTransform.ScreenCenter;
            return true;
        }
        var projected = WorldToReference?.Invoke(obj);
        if (projected == null) { Fail(c, $"'{name}' is not on screen"); return false; }
        point = projected.Value;
        return true;
    }

    private void WriteFile(ScriptCommand c, string path, string content)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(c, $"cannot write '{path}': {e.Message}");
        }
    }

    private void Fail(ScriptCommand c, string message)
    {
        Output.WriteLine($"line {c.Line}: {message}");
        ExitCode = 1;
    }

    private static float Number(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
