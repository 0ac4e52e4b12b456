/*
 * Checks how the puzzle's JSON files are written, read, set aside when damaged and protected from
 * a broken write. xUnit makes a new instance for each test case, so the constructor and Dispose
 * give each one its own temporary folder and FileHandler. The handler's clock is fixed, which
 * makes the names of damaged copies predictable. The tests compare raw file text as well as the
 * values read back, so a change of format shows up even if reading still works.
 */
using DinoDeck.Puzzle.Scores;
using DinoDeck.Tests.Core;
using Engine.Diagnostics;

namespace DinoDeck.Tests.Puzzle;

public sealed class PuzzleFilesTests : IDisposable
{
    /// <summary>
    /// The exact text expected for one record: the difficulty by name, the scores as plain numbers,
    /// no white space. It also serves as the intact old file in the cut-off write test.
    /// </summary>
    private const string TeamJson = "{\"Items\":[{\"teamNumber\":3,\"gameDifficulty\":\"Easy\",\"isCompleted\":true,\"scores\":[41.5,57.25]}]}";
    /// <summary>
    /// Gives the 20261225-101500 in the names of damaged files. It stands still, so two damaged
    /// files in one test fall in the same second.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 25, 10, 15, 0);

    private readonly TempFolder _folder = new();
    private readonly FileHandler _files;

    public PuzzleFilesTests() => _files = new FileHandler(_folder.Path, () => Now);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_files_are_written_in_their_formats_and_read_back()
    {
        var records = new List<TeamScoreData> { new(3, PuzzleDifficulty.Easy, true, [41.5f, 57.25f]), new(3, PuzzleDifficulty.Hard, true, [33.2f]) };
        // One record is enough to match TeamJson; the save of both below must then replace the
        // file, not add to it.
        Assert.True(_files.SaveToJSON(records.Take(1), PuzzleFiles.TeamScores));
        Assert.Equal(TeamJson, File.ReadAllText(_folder.File(PuzzleFiles.TeamScores)));

        _files.SaveToJSON(records, PuzzleFiles.TeamScores);
        var read = _files.ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores);
        // Compared as text, so the scores count by their values and not by the identity of the
        // collection. The two records share team 3 and differ in difficulty, so both must survive.
        Assert.Equal(records.Select(Describe), read.Select(Describe));

        // The bytes must appear as a list of numbers, not as Base64 text, which a later test
        // treats as damage. The sample includes 0 and 255, the ends of the byte range.
        _files.SaveObjectToJSON(new ProfilePictureData([137, 80, 78, 71, 0, 255]), PuzzleFiles.ProfilePicture);
        Assert.Equal("{\"bytes\":[137,80,78,71,0,255]}", File.ReadAllText(_folder.File(PuzzleFiles.ProfilePicture)));
        Assert.Equal([137, 80, 78, 71, 0, 255], _files.ReadFromJSON<ProfilePictureData>(PuzzleFiles.ProfilePicture)!.bytes);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    public void A_missing_or_empty_file_reads_as_no_records_and_stays(string? content)
    {
        string path = _folder.File(PuzzleFiles.TeamScores);
        // Null stands for a file that is not there. An object without Items counts as empty,
        // unlike one whose Items is null, which the next test expects to be set aside.
        if (content != null) File.WriteAllText(path, content);

        Assert.Empty(_files.ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores));
        Assert.Null(_files.ReadFromJSON<ProfilePictureData>(PuzzleFiles.ProfilePicture));
        Assert.Equal(content != null, File.Exists(path));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    [Theory]
    [InlineData(PuzzleFiles.TeamScores, "not json at all")]
    [InlineData(PuzzleFiles.TeamScores, "{\"Items\":[{\"teamNumber\":3,\"gameDifficulty\":\"Easy\",\"isCompl")] // cut off
    [InlineData(PuzzleFiles.TeamScores, "[{\"teamNumber\":3}]")]
    [InlineData(PuzzleFiles.TeamScores, "{\"Items\":null}")]
    [InlineData(PuzzleFiles.TeamScores, "{\"Items\":[null]}")]
    [InlineData(PuzzleFiles.TeamScores, "{\"Items\":[{\"teamNumber\":3,\"gameDifficulty\":\"Easy\",\"isCompleted\":true}]}")]
    [InlineData(PuzzleFiles.TeamScores, "{\"Items\":[{\"teamNumber\":\"3\",\"gameDifficulty\":\"Easy\",\"isCompleted\":true,\"scores\":[]}]}")]
    [InlineData(PuzzleFiles.TeamScores, "{\"Items\":[{\"teamNumber\":3,\"gameDifficulty\":null,\"isCompleted\":true,\"scores\":[]}]}")]
    [InlineData(PuzzleFiles.ProfilePicture, "{\"bytes\":[137,80,300]}")]
    [InlineData(PuzzleFiles.ProfilePicture, "{\"bytes\":\"iVBORw0=\"}")]
    public void A_damaged_file_is_set_aside_whole_logged_and_read_as_empty(string name, string content)
    {
        string path = _folder.File(name);
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        // Each file has its own empty result: the list reader gives no records, the object reader
        // gives null.
        bool empty = name == PuzzleFiles.TeamScores
            ? _files.ReadListFromJSON<TeamScoreData>(name).Count == 0
            : _files.ReadFromJSON<ProfilePictureData>(name) is null;

        Assert.True(empty);
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".damaged-20261225-101500"));
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains(name) && l.Contains(".damaged-20261225-101500"));

        // A second damaged file in the same second does not replace the first one kept.
        File.WriteAllText(path, content);
        // With the clock standing still the plain name is already taken, so the second copy must
        // get the suffix -2. The picture reader is used for both file names here.
        _files.ReadFromJSON<ProfilePictureData>(name);
        Assert.True(File.Exists(path + ".damaged-20261225-101500-2"));
    }

    [Fact]
    public void A_write_cut_off_part_way_leaves_the_old_file_whole()
    {
        string path = _folder.File(PuzzleFiles.TeamScores);
        File.WriteAllText(path, TeamJson);

        // The exception from the writing callback must come through to the caller, with the
        // half-written bytes never having reached the real path.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("{\"Items\":[{\"teamNu"u8);
            throw new IOException("the disk went away");
        }));

        Assert.Equal(TeamJson, File.ReadAllText(path));
        // The real file is alone in the folder, so the failed write also cleaned up its temporary
        // file.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));

        // What a killed run leaves behind, a half-written temporary file, is neither read nor in the way.
        File.WriteAllText(AtomicFile.TemporaryPath(path), "{\"Items\":[{\"team");
        // One record read means the intact file was used, not the half-written one beside it. The
        // save that follows must get past the leftover, and the last check finds it gone.
        Assert.Single(_files.ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores));
        Assert.True(_files.SaveToJSON(new[] { new TeamScoreData(4, PuzzleDifficulty.Hard, true, [99f]) }, PuzzleFiles.TeamScores));
        Assert.Equal(4, _files.ReadListFromJSON<TeamScoreData>(PuzzleFiles.TeamScores).Single().teamNumber);
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_not_thrown()
    {
        // A plain file sits where the folder should be, so nothing can be created under that path.
        // This makes the write fail without changing any permissions.
        string blocked = _folder.File("blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var log = new LogCapture();

        Assert.False(new FileHandler(blocked, () => Now).SaveToJSON(new[] { 1f }, PuzzleFiles.TeamScores));
        Assert.Contains(log.At(LogLevel.Error), l => l.Contains(PuzzleFiles.TeamScores));
    }

    /// <summary>
    /// One line for each record, such as "3 Easy True 41.5 57.25" where the culture writes a
    /// decimal point. Both sides of a comparison go through it, so the culture does not matter.
    /// </summary>
    private static string Describe(TeamScoreData r) => $"{r.teamNumber} {r.gameDifficulty} {r.isCompleted} {string.Join(' ', r.scores)}";
}
