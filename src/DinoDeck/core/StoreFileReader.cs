using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DinoDeck.Core;

/// <summary>
/// Reads a store file found at start-up, deciding on the way whether it is a save of this game: one
/// marked ours in its header (or, from before the mark, unmarked with our one table), read in full;
/// anything else is reported as damage to be set aside, or refused when it cannot be read at all.
/// </summary>
internal static class StoreFileReader
{
    private static readonly string[] EntryColumns = ["key", "type", "value"];

    /// <summary>True when something sits at the store's path, a broken link included.</summary>
    public static bool PathIsTaken(string fullPath) =>
        File.Exists(fullPath) || Directory.Exists(fullPath) || new FileInfo(fullPath).LinkTarget != null;

    /// <summary>
    /// Checks and reads an existing file through a read-only connection: a writing connection
    /// would, on closing, fold or delete the -wal side file of a damaged store, destroying part
    /// of what is meant to be kept aside.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is corrupt or not a store of ours.</exception>
    public static void ReadExisting(string fullPath, List<StoreChange> rows)
    {
        RefuseWhatIsNotAFile(fullPath);
        try
        {
            using var connection = SqliteStoreFile.Connect(fullPath, SqliteOpenMode.ReadOnly);
            Read(connection, fullPath, rows);
        }
        catch (SqliteException ex) when (SqliteStoreFile.IsDiskFull(ex, fullPath) && !HasLog(fullPath))
        {
            // Even a read needs room for the shared-memory file. With no log beside it, the file alone holds
            // every value, and SQLite may read it as it is, without that file.
            rows.Clear();
            using var connection = SqliteStoreFile.Connect(new Uri(fullPath).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            Read(connection, fullPath, rows);
        }
    }

    private static bool HasLog(string fullPath)
    {
        var log = new FileInfo(fullPath + "-wal");
        return log.Exists && log.Length > 0;
    }

    private static void Read(SqliteConnection connection, string fullPath, List<StoreChange> rows)
    {
        string integrity = SqliteStoreFile.Scalar(connection, "PRAGMA integrity_check")?.ToString() ?? "";
        if (integrity != "ok")
            throw new InvalidDataException($"integrity check failed: {integrity}");

        long applicationId = SqliteStoreFile.Number(connection, "PRAGMA application_id");
        long version = SqliteStoreFile.Number(connection, "PRAGMA user_version");
        if (applicationId == SqliteStoreFile.ApplicationId && version > SqliteStoreFile.SchemaVersion)
            throw new StoreUnavailableException(
                $"The save file {fullPath} was written by a newer version of the game (format {version}); it was left as it is.");
        bool ours = applicationId == SqliteStoreFile.ApplicationId || (applicationId == 0 && version is >= 0 and <= SqliteStoreFile.SchemaVersion);
        if (!ours)
            throw new InvalidDataException($"its header marks another program's file (application id {applicationId}, format {version})");
        var tables = TableNames(connection);
        if (tables.Count == 0)
            return;
        if (tables is not ["entries"] || !HasEntryColumns(connection))
            throw new InvalidDataException($"its tables are not those of a save ({string.Join(", ", tables)})");
        Load(connection, fullPath, rows);
    }

    private static void RefuseWhatIsNotAFile(string fullPath)
    {
        if (Directory.Exists(fullPath))
            throw new StoreUnavailableException($"The save file {fullPath} is a folder, not a file; it was left as it is.");
        FileSystemInfo? target;
        try
        {
            target = File.ResolveLinkTarget(fullPath, returnFinalTarget: true);
        }
        catch (IOException ex)
        {
            throw new StoreUnavailableException(
                $"The save file {fullPath} is a link that cannot be followed ({SqliteStoreFile.FirstLine(ex.Message)}); it was left as it is.", ex);
        }

        if (target is { Exists: false })
            throw new StoreUnavailableException(
                $"The save file {fullPath} is a link to {target.FullName}, which does not exist; it was left as it is.");
    }

    private static List<string> TableNames(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!' ORDER BY name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetValue(0) as string ?? "");
        return names;
    }

    // The table as this game creates it: these three columns, the key its primary key and never null.
    private static bool HasEntryColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, \"notnull\", pk FROM pragma_table_info('entries') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        bool keyIsSound = false;
        while (reader.Read())
        {
            string name = reader.GetValue(0) as string ?? "";
            columns.Add(name);
            if (name == "key")
                keyIsSound = reader.GetInt64(1) == 1 && reader.GetInt64(2) == 1;
        }

        return keyIsSound && columns.SequenceEqual(EntryColumns);
    }

    private static void Load(SqliteConnection connection, string fullPath, List<StoreChange> rows)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                Log.Warning($"Progress store {fullPath}: ignored a row without a text key.");
                continue;
            }

            string type = reader.GetValue(1) as string ?? "";
            object value = reader.GetValue(2);
            StoreChange? row = (type, value) switch
            {
                ("int", long n) when n is >= int.MinValue and <= int.MaxValue => new StoreChange(key, StoreValueKind.Int, (int)n, null),
                ("float", long n) when n is >= int.MinValue and <= int.MaxValue => new StoreChange(key, StoreValueKind.Float, (int)n, null),
                ("string", string s) => new StoreChange(key, StoreValueKind.String, 0, s),
                _ => null,
            };
            if (row is { } ok)
                rows.Add(ok);
            else
                Log.Warning($"Progress store {fullPath}: ignored key \"{key}\" with unreadable value (type '{type}').");
        }
    }
}
