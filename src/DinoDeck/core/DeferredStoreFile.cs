namespace DinoDeck.Core;

/// <summary>
/// The store file of a run that started on a full disk: the values were read, but the file could not
/// be opened for writing. Every flush tries to open it again, so saving resumes on its own once there
/// is room, and until then each failed flush keeps its keys pending like any other failed write.
/// </summary>
internal sealed class DeferredStoreFile : IStoreBackend
{
    private readonly string _fullPath;
    private SqliteStoreFile? _file;

    public DeferredStoreFile(string fullPath) => _fullPath = fullPath;

    public void Write(IReadOnlyList<StoreChange> changes, bool durable)
    {
        try
        {
            _file ??= SqliteStoreFile.OpenForWriting(_fullPath);
        }
        catch (Exception ex) when (SqliteStoreFile.IsDiskFull(ex, _fullPath))
        {
            throw new IOException(SqliteStoreFile.Describe(ex, _fullPath), ex);
        }

        _file.Write(changes, durable);
    }

    public void Dispose() => _file?.Dispose();
}
