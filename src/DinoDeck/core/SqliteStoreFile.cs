using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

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
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertType;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteParameter _deleteKey;
    private bool _durable;

    private SqliteStoreFile(SqliteConnection connection)
    {
        _connection = connection;

        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO entries(key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertType = _upsert.Parameters.Add("$type", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM entries WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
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
            Execute(_connection, durable ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            _durable = durable;
        }

        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        foreach (var change in changes)
        {
            if (change.Kind == StoreValueKind.None)
            {
                _deleteKey.Value = change.Key;
                _delete.ExecuteNonQuery();
                continue;
            }

            _upsertKey.Value = change.Key;
            _upsertType.Value = TypeName(change.Kind);
            if (change.Kind == StoreValueKind.String)
            {
                _upsertValue.SqliteType = SqliteType.Text;
                _upsertValue.Value = change.Text ?? string.Empty;
            }
            else
            {
                _upsertValue.SqliteType = SqliteType.Integer;
                _upsertValue.Value = change.Number;
            }

            _upsert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose()
    {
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
