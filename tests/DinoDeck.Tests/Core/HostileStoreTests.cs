/*
 * Builds hostile files by name from Fixtures, and Cases pairs each name with the outcome that
 * opening must have. The test makes the file, takes a snapshot of the folder, opens the store and
 * then checks the folder and the store against that outcome. Unless the file was refused, it opens
 * the path a second time to see that what is there now is accepted. Fixtures write through raw
 * SQLite, not through ProgressStore, so they can break rules the store itself would keep.
 */
using DinoDeck.Core;
using Microsoft.Data.Sqlite;

namespace DinoDeck.Tests.Core;

/// <summary>
/// Whatever sits where the save should be, opening it never crashes and never rewrites it: a file SQLite
/// finds corrupt or that is not our save is set aside byte for byte, a file we may not read is refused and
/// left alone, and a save of ours (today's included) opens with its values.
/// </summary>
public sealed class HostileStoreTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the name of the set-aside copy predictable, as it ends in this date and
    /// time.
    /// </summary>
    private static readonly DateTime DamageTime = new(2026, 12, 23, 10, 15, 0);

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Pooled connections keep their files open after being disposed, and an open file can stop
        // the folder from being deleted, so the pools are emptied first.
        SqliteConnection.ClearAllPools();
        _folder.Dispose();
    }

    /// <summary>
    /// SetAside: the file is renamed and an empty store starts in its place. Refused: opening
    /// throws and nothing is moved. Opened: the file is used where it is.
    /// </summary>
    public enum Outcome { SetAside, Refused, Opened }

    /// <summary>
    /// The table layout the store accepts as its own; fixtures start from it and change one thing,
    /// so that one thing decides the outcome.
    /// </summary>
    private const string OurTable = "CREATE TABLE entries (key TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, value) WITHOUT ROWID";
    /// <summary>
    /// The 700 coins are what the Opened cases must read back.
    /// </summary>
    private const string Coins = "INSERT INTO entries VALUES ('GAME_TOTAL_COIN', 'int', 700)";

    /// <summary>
    /// Each action gets a path where nothing exists yet and leaves the hostile thing there. The
    /// theory passes only the name, so a new fixture needs a row in Cases too or it never runs.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Fixtures = new()
    {
        ["random bytes"] = path => File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray()),
        ["empty file"] = path => File.WriteAllBytes(path, []),
        ["another program's database"] = path => Sqlite(path, "CREATE TABLE people (name TEXT)", "INSERT INTO people VALUES ('Ann')"),
        ["our table, another program's mark"] = path => Sqlite(path, "PRAGMA application_id = 305419896", OurTable, Coins),
        ["our table beside others"] = path => Sqlite(path, OurTable, Coins, "CREATE TABLE extra (x)"),
        ["entries without a key column"] = path => Sqlite(path, "CREATE TABLE entries (name TEXT, type TEXT, value)",
            "INSERT INTO entries VALUES ('GAME_TOTAL_COIN', 'int', 700)"),
        ["a row with a null key"] = path => Sqlite(path, "CREATE TABLE entries (key TEXT PRIMARY KEY, type TEXT NOT NULL, value)",
            "INSERT INTO entries VALUES (NULL, 'int', 1)", Coins),
        ["an unknown format, unmarked"] = path => Sqlite(path, OurTable, Coins, "PRAGMA user_version = 5"),
        ["a newer format of ours"] = path => Sqlite(path, OurTable, Coins, "PRAGMA application_id = 1145326385", "PRAGMA user_version = 2"),
        ["a folder"] = path => Directory.CreateDirectory(path),
        ["a broken link"] = path => File.CreateSymbolicLink(path, path + ".gone"),
        ["a side file we cannot open"] = path =>
        {
            TodaysStore(path);
            // A folder takes the name SQLite needs for its write-ahead log, so the save itself is
            // sound but cannot be opened.
            Directory.CreateDirectory(path + "-wal");
        },
        ["a path SQLite cannot take"] = path =>
        {
            // SQLite itself cannot make it there either; the store is written nearby and moved in.
            string nearby = Path.Combine(Path.GetTempPath(), "dinodeck-tests", Guid.NewGuid().ToString("N") + ".db");
            TodaysStore(nearby);
            // Moving the one file is enough: closing the last connection folds the write-ahead log
            // into the database and removes the side files.
            File.Move(nearby, path);
        },
        ["today's save"] = TodaysStore,
        ["a row with a null value"] = path => Sqlite(path, OurTable, Coins, "INSERT INTO entries VALUES ('LOST', 'int', NULL)"),
    };

    /// <summary>
    /// A file that is damaged or foreign is set aside; one that is a newer save of ours, or that
    /// cannot be reached at all, is refused, because moving it could cost the player a good save.
    /// An empty file counts as a new store.
    /// </summary>
    public static TheoryData<string, Outcome> Cases => new()
    {
        { "random bytes", Outcome.SetAside },
        { "another program's database", Outcome.SetAside },
        { "our table, another program's mark", Outcome.SetAside },
        { "our table beside others", Outcome.SetAside },
        { "entries without a key column", Outcome.SetAside },
        { "a row with a null key", Outcome.SetAside },
        { "an unknown format, unmarked", Outcome.SetAside },
        { "a newer format of ours", Outcome.Refused },
        { "a folder", Outcome.Refused },
        { "a broken link", Outcome.Refused },
        { "a side file we cannot open", Outcome.Refused },
        { "a path SQLite cannot take", Outcome.Refused },
        { "empty file", Outcome.Opened },
        { "today's save", Outcome.Opened },
        { "a row with a null value", Outcome.Opened },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_store_file_is_set_aside_refused_or_opened_and_never_rewritten(string fixture, Outcome expected)
    {
        // SQLite takes paths of up to 512 bytes; the folder itself is fine for .NET.
        string folder = fixture == "a path SQLite cannot take"
            ? Directory.CreateDirectory(Path.Combine(_folder.Path, new string('d', 200), new string('e', 200), new string('f', 200))).FullName
            : _folder.Path;
        // The three folder names of 200 letters take the path past 600 bytes, over SQLite's limit,
        // while each name alone stays within the 255 that file systems commonly allow.
        string path = Path.Combine(folder, "progress.db");
        Fixtures[fixture](path);
        SqliteConnection.ClearAllPools();
        // Taken after the fixture is complete and before the store opens, so a later difference
        // comes from the store.
        var before = Snapshot(folder);

        ProgressStore? store = null;
        // The exception is kept as a value so one test body can judge all three outcomes. When
        // opening throws, store stays null, which using accepts.
        var refusal = Record.Exception(() => store = ProgressStore.OpenFile(path, () => DamageTime));
        using (store)
        {
            string aside = path + ".damaged-20261223-101500";
            switch (expected)
            {
                case Outcome.Refused:
                    Assert.IsType<StoreUnavailableException>(refusal);
                    Assert.Contains("left as it is", refusal.Message);
                    // Compares only what was there before, so a side file left by the attempt is
                    // allowed, but an entry that changed or vanished fails the test.
                    Assert.Equal(before, Snapshot(folder).Where(e => before.ContainsKey(e.Key)).ToDictionary());
                    Assert.False(File.Exists(aside));
                    break;
                case Outcome.SetAside:
                    Assert.Null(refusal);
                    Assert.Empty(store!.Entries());
                    // The original path now holds the fresh store, so the old content is looked
                    // for under the new name.
                    Assert.Equal(before[path], Describe(aside));
                    Assert.Equal(aside, store.SetAsidePath);
                    Assert.Contains("progress.db.damaged-20261223-101500", store.Notice);
                    break;
                default:
                    Assert.Null(refusal);
                    Assert.Null(store!.SetAsidePath);
                    Assert.Null(store.Notice);
                    Assert.False(File.Exists(aside));
                    // An empty file has no coins to give back and reads as 0; the other Opened
                    // fixtures hold 700.
                    Assert.Equal(fixture == "empty file" ? 0 : 700, store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
                    // A row whose value is NULL counts as no entry, yet it does not cost the
                    // player the rest of the save.
                    Assert.False(store.HasKey("LOST"));
                    break;
            }
        }

        if (expected != Outcome.Refused)
        {
            // What was opened or started fresh is now a save of ours that opens as one.
            using var again = ProgressStore.OpenFile(path, () => DamageTime);
            // A second set-aside here would mean the first opening left a file the store does not
            // recognise, and progress would be lost at each start.
            Assert.Null(again.SetAsidePath);
        }
    }

    /// <summary>A store exactly as the game wrote it before its files carried a mark.</summary>
    private static void TodaysStore(string path) =>
        Sqlite(path, "PRAGMA journal_mode = WAL", OurTable, "PRAGMA user_version = 1", Coins,
            "INSERT INTO entries VALUES ('PLAYER_NAME_SAVED', 'string', 'Zoë')");

    /// <summary>
    /// Runs the statements one by one in the given order. With pooling off, disposing the
    /// connection really closes the file, so the fixture can be moved or opened afterwards.
    /// </summary>
    private static void Sqlite(string path, params string[] statements)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    // Every entry of the folder with what identifies its content: bytes, a link's target, or "folder".
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).ToDictionary(e => e, Describe);

    private static string Describe(string entry)
    {
        var info = new FileInfo(entry);
        // The link test comes first because a broken link has no bytes to read, and
        // Directory.Exists would follow a link to its target.
        if (info.LinkTarget != null) return "link to " + info.LinkTarget;
        if (Directory.Exists(entry)) return "folder";
        return Convert.ToHexString(File.ReadAllBytes(entry));
    }
}
