using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DinoDeck.Core;

/// <summary>
/// The store's file: one SQLite database in WAL mode with a single table of typed values.
/// Opening it sets a damaged file aside instead of overwriting it, so a player's progress is
/// never lost silently and can still be rescued by hand.
/// </summary>
internal sealed class SqliteStoreFile : IStoreBackend
{
    private const int SchemaVersion = 1;

    // SQLite result codes (primary codes, without the extended bits).
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private bool _durable;

    private SqliteStoreFile(SqliteConnection connection)
    {
        _connection = connection;
        // Flushes run once a second for the whole session, so they use prepared statements on
        // the raw handle: ADO.NET's per-command and per-transaction overhead doubled their cost.
        _db = connection.Handle ?? throw new InvalidOperationException("connection has no handle");
        _begin = Prepare("BEGIN");
        _commit = Prepare("COMMIT");
        _upsert = Prepare(
            "INSERT INTO entries(key, type, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
        _delete = Prepare("DELETE FROM entries WHERE key = ?1");
    }

    public string Path => _connection.DataSource;

    /// <summary>
    /// Opens or creates the store file and returns it with every row it holds. A file that is
    /// not a readable database of ours is moved aside (with its side files) and a fresh one is
    /// created in its place.
    /// </summary>
    /// <exception cref="StoreUnavailableException">The folder is not usable, or a damaged file
    /// could not be moved out of the way.</exception>
    public static SqliteStoreFile Open(string path, Func<DateTime> timestampForQuarantine, List<StoreChange> rows)
    {
        string fullPath;
        try
        {
            fullPath = System.IO.Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new StoreUnavailableException($"The save file path \"{path}\" is not valid.", ex);
        }

        EnsureFolderWritable(fullPath);

        if (File.Exists(fullPath) || Directory.Exists(fullPath))
        {
            try
            {
                ReadExisting(fullPath, rows);
            }
            catch (Exception ex) when (IsDamage(ex))
            {
                rows.Clear();
                string aside = MoveAside(fullPath, timestampForQuarantine());
                Log.Warning(
                    $"Progress store {fullPath} is damaged ({FirstLine(ex.Message)}); " +
                    $"it was moved aside to {aside} and a fresh store was started.");
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw new StoreUnavailableException(
                    $"The save file {fullPath} cannot be read: {FirstLine(ex.Message)}", ex);
            }
        }

        try
        {
            return OpenForWriting(fullPath);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new StoreUnavailableException(
                $"The save file {fullPath} cannot be opened for saving: {FirstLine(ex.Message)}", ex);
        }
    }

    public void Write(IReadOnlyList<StoreChange> changes, bool durable)
    {
        if (durable != _durable)
        {
            // In WAL mode NORMAL survives a killed process but may lose the last commits to a
            // power cut; FULL also syncs the log at commit. Pause and quit are when the OS may
            // take the app away for good, so those flushes pay for the sync.
            Check(raw.sqlite3_exec(_db, durable ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL"));
            _durable = durable;
        }

        Step(_begin);
        try
        {
            foreach (var change in changes)
            {
                if (change.Kind == StoreValueKind.None)
                {
                    Check(raw.sqlite3_bind_text(_delete, 1, change.Key));
                    Step(_delete);
                    continue;
                }

                Check(raw.sqlite3_bind_text(_upsert, 1, change.Key));
                Check(raw.sqlite3_bind_text(_upsert, 2, TypeName(change.Kind)));
                Check(change.Kind == StoreValueKind.String
                    ? raw.sqlite3_bind_text(_upsert, 3, change.Text ?? string.Empty)
                    : raw.sqlite3_bind_int(_upsert, 3, change.Number));
                Step(_upsert);
            }

            Step(_commit);
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(_db) == 0)
                raw.sqlite3_exec(_db, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    internal static string TypeName(StoreValueKind kind) => kind switch
    {
        StoreValueKind.Int => "int",
        StoreValueKind.Float => "float",
        StoreValueKind.String => "string",
        _ => "none",
    };

    private static SqliteConnection Connect(string fullPath, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = mode,
            // A pooled connection would keep the file open after a failed check, and the damaged
            // file could not be renamed on every platform.
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks and reads an existing file through a read-only connection: a writing connection
    /// would, on closing, fold or delete the -wal side file of a damaged store, destroying part
    /// of what is meant to be kept aside.
    /// </summary>
    private static void ReadExisting(string fullPath, List<StoreChange> rows)
    {
        using var connection = Connect(fullPath, SqliteOpenMode.ReadOnly);
        string integrity = Scalar(connection, "PRAGMA integrity_check")?.ToString() ?? "";
        if (integrity != "ok")
            throw new InvalidDataException($"integrity check failed: {integrity}");

        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > SchemaVersion)
            throw new InvalidDataException($"written by a newer version of the game (format {version})");

        long tables = Convert.ToInt64(
            Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'entries'"),
            CultureInfo.InvariantCulture);
        if (tables > 0)
            Load(connection, fullPath, rows);
    }

    private static SqliteStoreFile OpenForWriting(string fullPath)
    {
        var connection = Connect(fullPath, SqliteOpenMode.ReadWriteCreate);
        try
        {
            string mode = Scalar(connection, "PRAGMA journal_mode = WAL")?.ToString() ?? "";
            if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"Progress store {fullPath}: write-ahead logging unavailable, using journal mode '{mode}'.");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS entries (key TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, value) WITHOUT ROWID");
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
            return new SqliteStoreFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Load(SqliteConnection connection, string fullPath, List<StoreChange> rows)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            string type = reader.GetString(1);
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

    private static bool IsDamage(Exception ex) => ex switch
    {
        InvalidDataException => true,
        SqliteException sql => (sql.SqliteErrorCode & 0xFF) is SqliteError or SqliteCorrupt or SqliteCantOpen
            or SqliteFormat or SqliteNotADatabase,
        _ => false,
    };

    private static void EnsureFolderWritable(string fullPath)
    {
        string folder = System.IO.Path.GetDirectoryName(fullPath) ?? ".";
        try
        {
            Directory.CreateDirectory(folder);
            string probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StoreUnavailableException(
                $"The save folder {folder} cannot be written: {FirstLine(ex.Message)}", ex);
        }
    }

    private static string MoveAside(string fullPath, DateTime stamp)
    {
        string baseName = $"{fullPath}.damaged-{stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = baseName;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{baseName}-{n}";

        try
        {
            if (Directory.Exists(fullPath))
                Directory.Move(fullPath, aside);
            else
                File.Move(fullPath, aside);

            // The side files belong to the damaged file; left behind, SQLite would try to
            // replay them into the fresh store.
            foreach (string suffix in SideFileSuffixes)
            {
                if (File.Exists(fullPath + suffix))
                    File.Move(fullPath + suffix, aside + suffix, overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException(
                $"The save file {fullPath} is damaged and could not be moved aside: {FirstLine(ex.Message)}", ex);
        }

        return aside;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_db, sql, out sqlite3_stmt statement));
        return statement;
    }

    private void Step(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (rc != raw.SQLITE_DONE) Check(rc);
    }

    private void Check(int rc)
    {
        if (rc is raw.SQLITE_OK or raw.SQLITE_DONE) return;
        throw new SqliteException($"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'.", rc);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return (end < 0 ? message : message[..end]).Trim();
    }
}
