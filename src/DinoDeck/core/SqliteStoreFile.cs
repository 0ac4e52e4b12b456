using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace DinoDeck.Core;

/// <summary>
/// The store's file: one SQLite database in WAL mode with a single table of typed values.
/// Opening it sets a damaged or foreign file aside instead of overwriting it, and leaves alone a
/// file it may not read, so a player's progress is never lost silently and can be rescued by hand.
/// </summary>
internal sealed class SqliteStoreFile : IStoreBackend
{
    internal const int SchemaVersion = 1;

    // Marks the file as ours in its header, so another program's database is never read as a save.
    // Stores written before the mark existed carry 0 and are recognised by their table instead.
    internal const int ApplicationId = 0x44444B31;

    // SQLite result codes (primary codes, without the extended bits).
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    // errno of a write to a full file system, as .NET reports it in an IOException's HResult.
    private const int NoSpaceLeft = 28;

    // Below this much free room an I/O error is taken for a full disk: SQLite's shared-memory file alone
    // needs 32 KiB, and it reports failing to grow it as a plain I/O error.
    private const long RoomNeeded = 64 * 1024;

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
    /// Opens or creates the store file, fills <paramref name="rows"/> with every row it holds, and
    /// returns it ready for writing. A file SQLite finds corrupt, or one that is not a store of ours,
    /// is moved aside with its side files (the new name comes back in <paramref name="setAside"/>) and
    /// a fresh one is created in its place. A file that cannot be read for any other reason (a folder,
    /// a broken link, no permission, an unreadable side file) may well hold the player's progress: it
    /// is left as it is and the open is refused. On a full disk the values are read and null comes
    /// back with the reason in <paramref name="cannotWrite"/>: the caller runs read-only and retries.
    /// </summary>
    /// <exception cref="StoreUnavailableException">The store cannot be used and was not touched.</exception>
    public static SqliteStoreFile? Open(string path, Func<DateTime> timestampForQuarantine, List<StoreChange> rows,
        out string? setAside, out string? cannotWrite)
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
        setAside = null;
        cannotWrite = null;
        if (StoreFileReader.PathIsTaken(fullPath))
        {
            try
            {
                StoreFileReader.ReadExisting(fullPath, rows);
            }
            catch (Exception ex) when (IsDamage(ex))
            {
                rows.Clear();
                setAside = MoveAside(fullPath, timestampForQuarantine());
                Log.Warning(
                    $"Progress store {fullPath} is damaged or not a save of this game ({FirstLine(ex.Message)}); " +
                    $"it was moved aside to {setAside} and a fresh store was started.");
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw new StoreUnavailableException(
                    $"The save file {fullPath} cannot be read ({Describe(ex, fullPath)}); it was left as it is.", ex);
            }
        }

        try
        {
            return OpenForWriting(fullPath);
        }
        catch (Exception ex) when (IsDiskFull(ex, fullPath))
        {
            cannotWrite = Describe(ex, fullPath);
            Log.Error($"Progress store {fullPath}: {cannotWrite}; starting read-only, changes stay in memory until they can be saved.");
            return null;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException(
                $"The save file {fullPath} cannot be opened for saving ({Describe(ex, fullPath)}).", ex);
        }
    }

    /// <summary>
    /// Opens an existing or new store file for writing: write-ahead logging, the table, and the marks that
    /// tell the file is ours. Meant for a path <see cref="Open"/> has checked.
    /// </summary>
    public static SqliteStoreFile OpenForWriting(string fullPath)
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
            // Written only when different, so reopening a healthy store on a full disk needs no page.
            if (Number(connection, "PRAGMA application_id") != ApplicationId)
                Execute(connection, $"PRAGMA application_id = {ApplicationId}");
            if (Number(connection, "PRAGMA user_version") != SchemaVersion)
                Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
            return new SqliteStoreFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when the failure is the disk having no room left, the one failure worth waiting out.</summary>
    public static bool IsDiskFull(Exception ex, string fullPath) => ex switch
    {
        SqliteException sql => (sql.SqliteErrorCode & 0xFF) == SqliteFull
            || ((sql.SqliteErrorCode & 0xFF) == SqliteIoError && HasNoRoom(fullPath)),
        IOException io => (io.HResult & 0xFFFF) == NoSpaceLeft || (io.InnerException is { } inner && IsDiskFull(inner, fullPath)),
        _ => false,
    };

    /// <summary>A failure as a short phrase fit to show the player.</summary>
    public static string Describe(Exception ex, string fullPath) => IsDiskFull(ex, fullPath) ? "the disk is full" : FirstLine(ex.Message);

    private static bool HasNoRoom(string fullPath)
    {
        try
        {
            return new DriveInfo(System.IO.Path.GetDirectoryName(fullPath) ?? fullPath).AvailableFreeSpace < RoomNeeded;
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(IReadOnlyList<StoreChange> changes, bool durable)
    {
        try
        {
            WriteInTransaction(changes, durable);
        }
        catch (SqliteException ex) when (IsDiskFull(ex, Path))
        {
            throw new IOException(Describe(ex, Path), ex);
        }
    }

    private void WriteInTransaction(IReadOnlyList<StoreChange> changes, bool durable)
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

    internal static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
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

    // SQLite opened the file and found it corrupt, or its SQL does not fit our table. Failures to open or
    // read at all (no permission, a folder, a locked or unreadable side file, a path SQLite cannot take)
    // say nothing about the data and are not damage.
    private static bool IsDamage(Exception ex) => ex switch
    {
        InvalidDataException => true,
        SqliteException sql => (sql.SqliteErrorCode & 0xFF) is SqliteError or SqliteCorrupt or SqliteFormat or SqliteNotADatabase,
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
        try
        {
            string aside = DamagedFile.MoveAside(fullPath, stamp);

            // The side files belong to the damaged file; left behind, SQLite would try to
            // replay them into the fresh store.
            foreach (string suffix in SideFileSuffixes)
            {
                if (File.Exists(fullPath + suffix))
                    File.Move(fullPath + suffix, aside + suffix, overwrite: true);
            }

            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException(
                $"The save file {fullPath} is damaged and could not be moved aside: {FirstLine(ex.Message)}", ex);
        }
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

    internal static long Number(SqliteConnection connection, string sql) =>
        Convert.ToInt64(Scalar(connection, sql), CultureInfo.InvariantCulture);

    internal static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    internal static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return (end < 0 ? message : message[..end]).Trim();
    }
}
