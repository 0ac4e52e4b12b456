/*
 * Turns script text into a list of commands whose shape has been checked. Parse takes each line
 * through StripComment, Words and Validate, and the first bad line throws a ScriptParseException
 * carrying its number, so a caller gets the whole list or nothing. Program parses before it
 * prepares the data folder or opens the store. The checks cover argument counts and formats only;
 * whether a named object or scene exists is not looked at here. ToKey is the companion of the key
 * check, turning an accepted name into the engine's key.
 */
using System.Globalization;

namespace DinoDeck.Desktop.Scripting;

/// <summary>
/// Reads an automation script: one command a line, '#' starts a comment. Every line is checked before
/// anything runs, so a malformed script never touches the store.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Lower case, because IsKey lowers its input before looking here. A name added here needs its
    /// own arm in ToKey, or it would fall through to the arithmetic on its first letter.
    /// </summary>
    private static readonly string[] Keys = { "escape", "f1", "f2", "f3", "f11", "enter", "backspace", "space", "tab" };

    /// <summary>
    /// Empty text, or text with only comments, gives an empty list.
    /// </summary>
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = StripComment(lines[n]).Trim();
            // Skipped lines still advance n, so messages give the line's place in the text. Past
            // this point the line starts with a visible character, so Words returns at least one
            // word and parts[0] exists.
            if (line.Length == 0) continue;
            var parts = Words(line, n + 1);
            var command = new ScriptCommand(n + 1, parts[0], parts.Skip(1).ToArray());
            Validate(command);
            commands.Add(command);
        }
        return commands;
    }

    /// <summary>
    /// The words of a line, split at spaces; a word in double quotes ("Piece (3)") keeps its spaces and loses its
    /// quotes. An unclosed quote is a malformed line.
    /// </summary>
    public static List<string> Words(string line, int lineNumber)
    {
        // Worked example: tap "Piece (3)" gives the two words tap and Piece (3).
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i])) { i++; continue; }
            if (line[i] == '"')
            {
                // The search starts after the opening quote, so "" is found closed at once and
                // adds an empty word.
                int close = line.IndexOf('"', i + 1);
                if (close < 0) throw new ScriptParseException(lineNumber, $"a quoted name is not closed; found '{line}'");
                words.Add(line[(i + 1)..close]);
                i = close + 1;
                continue;
            }
            // Only a quote that begins a word is special; one further in is an ordinary character,
            // so ab"c stays one word with its quote.
            int end = i;
            while (end < line.Length && !char.IsWhiteSpace(line[end])) end++;
            words.Add(line[i..end]);
            i = end;
        }
        return words;
    }

    // A '#' inside a text argument (a colour such as #FFCC00) is kept; only '#' at the start or after a space comments.
    private static string StripComment(string line)
    {
        // "wait 1 # rest" is cut to "wait 1 ", and Parse trims the space left behind; in
        // "color=#FFCC00" the character before '#' is not a space, so the line stays whole.
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    /// <summary>
    /// Throws at the first rule the command breaks and returns normally otherwise. A new verb needs
    /// a case here and a place in the default's list of names.
    /// </summary>
    private static void Validate(ScriptCommand c)
    {
        int count = c.Args.Count;
        switch (c.Verb)
        {
            case "wait":
                // The count comes first in these conditions because && then stops before reading
                // an argument that is not there.
                Expect(c, count == 1 && IsNonNegativeNumber(c.Args[0]), "expected 'wait SECONDS' with a number of seconds (0 or more)");
                break;
            case "advance-clock":
                Expect(c, count == 1 && IsNumber(c.Args[0]), "expected 'advance-clock SECONDS' with a number of seconds (negative sets the clock back)");
                break;
            case "tap" or "press" or "release":
                // One argument is a name and two must both be numbers, so a name with a space has
                // to be quoted: tap Piece (3) is refused, tap "Piece (3)" passes.
                Expect(c, count == 1 || (count == 2 && IsNumber(c.Args[0]) && IsNumber(c.Args[1])),
                    $"expected '{c.Verb} NAME' or '{c.Verb} X Y' with reference coordinates");
                break;
            case "move":
                Expect(c, count == 2 && IsNumber(c.Args[0]) && IsNumber(c.Args[1]), "expected 'move X Y' with reference coordinates");
                break;
            case "drag":
                Expect(c, count == 2, "expected 'drag FROM TO' with two object names or paths");
                break;
            case "key":
                Expect(c, count == 1 && IsKey(c.Args[0]), "expected 'key KEY' where KEY is escape, f1, f2, f3, f11, enter, backspace, space, tab, a letter or a digit");
                break;
            case "pause" or "resume" or "quit":
                Expect(c, count == 0, $"expected '{c.Verb}' on its own");
                break;
            case "set-int":
                Expect(c, count == 2 && int.TryParse(c.Args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _), "expected 'set-int KEY N' with a whole number");
                break;
            case "set-float":
                Expect(c, count == 2 && IsNumber(c.Args[1]), "expected 'set-float KEY F' with a number");
                break;
            case "set-string":
                // Only the key is required; the text may be missing or run over several words.
                Expect(c, count >= 1, "expected 'set-string KEY TEXT'");
                break;
            case "load-scene":
                Expect(c, count >= 1, "expected 'load-scene NAME'");
                break;
            case "screenshot" or "dump-store" or "dump-scene":
                Expect(c, count == 1, $"expected '{c.Verb} PATH'");
                // A separate check after the count, since it reads the argument and gives its own
                // message.
                Expect(c, IsPath(c.Args[0]), $"expected '{c.Verb} PATH' with a usable file path (no NUL or other control characters)");
                break;
            case "drop":
                // The words are joined again with single spaces, so a path holding spaces passes
                // without quotes.
                Expect(c, count >= 1 && IsPath(c.Rest(0)), "expected 'drop PATH' with a usable file path");
                break;
            case "expect-store":
                Expect(c, count >= 2, "expected 'expect-store KEY VALUE'");
                break;
            case "expect-shown" or "expect-hidden":
                Expect(c, count == 1, $"expected '{c.Verb} NAME'");
                break;
            case "expect-text":
                Expect(c, count >= 2, "expected 'expect-text NAME TEXT'");
                break;
            case "wait-for":
                Expect(c, count >= 2 && IsNonNegativeNumber(c.Args[1]), "expected 'wait-for NAME SECONDS [TEXT]' with a number of seconds (0 or more)");
                break;
            case "wait-while":
                Expect(c, count >= 3 && IsNonNegativeNumber(c.Args[1]), "expected 'wait-while NAME SECONDS TEXT' with a number of seconds (0 or more)");
                break;
            default:
                throw new ScriptParseException(c.Line, $"unknown command '{c.Verb}'; expected one of wait, advance-clock, tap, press, release, move, drag, key, pause, resume, quit, set-int, set-float, set-string, load-scene, screenshot, drop, expect-store, expect-shown, expect-hidden, expect-text, wait-for, wait-while, dump-store, dump-scene");
        }
    }

    /// <summary>
    /// The "found" part is rebuilt from the words, so it shows them without their quotes and with
    /// single spaces between them.
    /// </summary>
    private static void Expect(ScriptCommand c, bool ok, string message)
    {
        if (!ok) throw new ScriptParseException(c.Line, $"{message}; found '{c.Verb}{(c.Args.Count > 0 ? " " + string.Join(' ', c.Args) : "")}'");
    }

    /// <summary>
    /// The finite check refuses "NaN", "Infinity" and values too large for a float, such as 1e39.
    /// </summary>
    private static bool IsNumber(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v);

    private static bool IsNonNegativeNumber(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= 0;

    /// <summary>
    /// Checks only the form of the path and does not ask whether the file exists; relative paths
    /// pass.
    /// </summary>
    private static bool IsPath(string s)
    {
        if (s.Any(char.IsControl)) return false;
        try
        {
            // Called for its exceptions, the result being dropped; an empty path throws
            // ArgumentException and so is refused.
            Path.GetFullPath(s);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    /// <summary>
    /// Single characters are limited to ASCII because ToKey counts from 'a' and '0'.
    /// </summary>
    private static bool IsKey(string s)
    {
        s = s.ToLowerInvariant();
        return Keys.Contains(s) || (s.Length == 1 && char.IsAsciiLetterOrDigit(s[0]));
    }

    /// <summary>
    /// Expects a name that IsKey accepts; an empty one would fail at s[0]. Letters and digits are
    /// found by offset, which relies on the engine's keys running in order from A and from D0: "C"
    /// becomes 'c' - 'a' = 2, so Key.A + 2, and "7" becomes Key.D0 + 7. The named keys must be
    /// matched first, since "f1" would otherwise be read as the letter f.
    /// </summary>
    public static Engine.Input.Key ToKey(string s)
    {
        s = s.ToLowerInvariant();
        return s switch
        {
            "escape" => Engine.Input.Key.Escape,
            "f1" => Engine.Input.Key.F1,
            "f2" => Engine.Input.Key.F2,
            "f3" => Engine.Input.Key.F3,
            "f11" => Engine.Input.Key.F11,
            "enter" => Engine.Input.Key.Enter,
            "backspace" => Engine.Input.Key.Backspace,
            "space" => Engine.Input.Key.Space,
            "tab" => Engine.Input.Key.Tab,
            _ when char.IsAsciiDigit(s[0]) => Engine.Input.Key.D0 + (s[0] - '0'),
            _ => Engine.Input.Key.A + (s[0] - 'a'),
        };
    }
}
