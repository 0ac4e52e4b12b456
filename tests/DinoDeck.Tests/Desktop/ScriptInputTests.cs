/*
 * Covers the path from a script file to its exit code. ScriptFile.TryRead refuses unusable files
 * with a reason, ScriptParser.Parse splits lines into a verb and words or throws with the line
 * number, and ScriptRunner carries the commands out. Parse errors come before any command runs,
 * whereas a failed check shows up as exit code 1.
 */
using DinoDeck.Core;
using DinoDeck.Desktop.Scripting;
using DinoDeck.Tests.Core;
using Engine.Core;

namespace DinoDeck.Tests.Desktop;

/// <summary>Scripts from anywhere: what cannot be a script is refused with a reason, and checks compare exactly.</summary>
public sealed class ScriptInputTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first value is mostly a label, since the temporary folder belongs to a test instance and
    /// its paths are unknown when this static data is made.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "folder", "is a folder" },
        { "/dev/zero", "is a device or longer than" },
        { "oversized", "is a device or longer than" },
        { "missing", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void What_cannot_be_a_script_is_refused_with_its_reason(string what, string reason)
    {
        string path = what switch
        {
            "folder" => _folder.Path,
            "oversized" => _folder.File("huge.txt"),
            "missing" => _folder.File("missing.txt"),
            _ => what,
        };
        // One line is 7 bytes. Division rounds down, so the extra repeat is what takes the file
        // past the limit: a limit of 100 would give 15 lines, or 105 bytes.
        if (what == "oversized") File.WriteAllText(path, string.Concat(Enumerable.Repeat("wait 1\n", ScriptFile.MaxBytes / 7 + 1)));

        Assert.False(ScriptFile.TryRead(path, out _, out string error));
        Assert.Contains(path, error);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// The accented letter takes two bytes in UTF-8, so reading byte by byte as characters would
    /// change the text.
    /// </summary>
    [Fact]
    public void A_script_file_reads_as_its_text()
    {
        string path = _folder.File("ok.txt");
        File.WriteAllText(path, "wait 1\ntap Zoë\n");
        Assert.True(ScriptFile.TryRead(path, out string text, out _));
        Assert.Equal("wait 1\ntap Zoë\n", text);
    }

    /// <summary>
    /// Quotes keep spaces inside a word, repeated spaces between words add no empty one, and an
    /// empty pair of quotes still counts as a word. The expected words are joined with a bar, so
    /// "label|" means label followed by an empty word.
    /// </summary>
    [Theory]
    [InlineData("drag \"Piece (3)\" \"TransPiece (3)\"", "drag", "Piece (3)|TransPiece (3)")]
    [InlineData("tap  \"Canvas/Play Panel\"", "tap", "Canvas/Play Panel")]
    [InlineData("drag Piece_1 \"TransPiece (1)\"", "drag", "Piece_1|TransPiece (1)")]
    [InlineData("expect-text label \"\"", "expect-text", "label|")]
    [InlineData("set-string KEY a b", "set-string", "KEY|a|b")]
    public void A_name_in_double_quotes_is_one_word_without_its_quotes(string line, string verb, string words)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal(verb, command.Verb);
        Assert.Equal(words.Split('|'), command.Args);
    }

    [Fact]
    public void An_unclosed_quote_stops_the_script_before_it_starts()
    {
        // The valid first line shows that lines are counted from 1 and that a later error stops
        // the whole script.
        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 1\ndrag \"Piece (3) TransPiece"));
        Assert.Equal(2, error.Line);
    }

    /// <summary>
    /// These paths hold control characters, and they are refused while parsing, before the earlier
    /// wait could run.
    /// </summary>
    [Theory]
    [InlineData("dump-store /tmp/a\0b")]
    [InlineData("dump-scene out\u0007.txt")]
    [InlineData("screenshot \0")]
    [InlineData("drop photo\u0007.png")]
    public void A_path_no_file_can_have_stops_the_script_before_it_starts(string line)
    {
        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 1\n" + line));
        Assert.Equal(2, error.Line);
    }

    /// <summary>
    /// No tolerance is applied: 0.10000001 parses to the float just above 0.1 and fails. Negative
    /// zero equals zero, but NaN never equals itself under ==, so its match needs separate
    /// handling.
    /// </summary>
    [Theory]
    [InlineData("NAN", "NaN", true)]
    [InlineData("NAN", "0", false)]
    [InlineData("TENTH", "0.1", true)]
    [InlineData("TENTH", "0.10000001", false)]
    [InlineData("TENTH", "NaN", false)]
    [InlineData("BIG", "Infinity", true)]
    [InlineData("BIG", "3.4028235E+38", false)]
    [InlineData("ZERO", "-0", true)]
    public void A_float_check_is_exact_and_a_stored_nan_matches_nan(string key, string expected, bool passes)
    {
        var store = ProgressStore.InMemory();
        store.WriteFloat("NAN", float.NaN);
        store.WriteFloat("TENTH", 0.1f);
        store.WriteFloat("BIG", float.PositiveInfinity);
        store.WriteFloat("ZERO", 0f);
        var runner = new ScriptRunner(new World(), store, ScriptParser.Parse($"expect-store {key} {expected}"), TextWriter.Null);

        // Advance returns false once the script has ended, and the exit code is read after that.
        while (runner.Advance())
        {
        }

        Assert.Equal(passes ? 0 : 1, runner.ExitCode);
    }
}
