/*
 * Checks that LumoraSettings.Read and PreferencesFile fall back to defaults or null answers when
 * their file is missing or malformed, and log one line only in the malformed case. Both theories
 * share the Files rows; Write turns a row into a file and LinesAbout counts the log lines naming
 * its path.
 */
using Brackwater.Sandbox;
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

/// <summary>The kit's settings file and the preferences file: whatever they hold, the defaults and at most one line.</summary>
public sealed class ConfigurationFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kit-files-").FullName;
    private readonly LogCapture _log = new();

    /// <summary>
    /// Null content means no file is written, which is not malformed. The last three rows are valid
    /// JSON but count as malformed because the root is not an object.
    /// </summary>
    public static TheoryData<string?, bool> Files => new()
    {
        { null, false },
        { "{ not json", true },
        { "null", true },
        { "[1, 2]", true },
        { "\"a string\"", true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_malformed_settings_file_means_the_defaults_and_one_line(string? content, bool malformed)
    {
        var path = Write(content);
        var settings = LumoraSettings.Read(path);
        Assert.Equal(new LumoraSettings().logLevel, settings.logLevel);
        Assert.Equal(new LumoraSettings().adSettings.interstitialInterval, settings.adSettings.interstitialInterval);
        Assert.Equal(malformed ? 1 : 0, LinesAbout(path));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_malformed_preferences_file_knows_no_answers_and_says_so_once(string? content, bool malformed)
    {
        var path = Write(content);
        var preferences = new PreferencesFile(path);
        Assert.Null(preferences.ReadInt(Privacy.GdprAppliesKey));
        Assert.Null(preferences.ReadString(Privacy.TcStringKey));
        // Two reads went through the same object, so a malformed file must be reported once and
        // not once per read.
        Assert.Equal(malformed ? 1 : 0, LinesAbout(path));
    }

    [Fact]
    public void A_well_formed_preferences_file_gives_its_answers_without_a_line()
    {
        var path = Write("""{ "IABTCF_gdprApplies": 1, "IABTCF_TCString": "CPabc" }""");
        var preferences = new PreferencesFile(path);
        Assert.Equal(1, preferences.ReadInt(Privacy.GdprAppliesKey));
        Assert.Equal("CPabc", preferences.ReadString(Privacy.TcStringKey));
        Assert.Equal(0, LinesAbout(path));
    }

    private string Write(string? content)
    {
        // The unique name keeps LinesAbout from counting lines about another file. The path is
        // returned even when nothing is written there.
        var path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".json");
        if (content != null) File.WriteAllText(path, content);
        return path;
    }

    private int LinesAbout(string path) => _log.Lines.Count(l => l.Contains(path));

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
