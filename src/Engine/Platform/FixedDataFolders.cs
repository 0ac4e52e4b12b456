/*
 * Holds the two folder paths given at construction and returns them unchanged, without checking or
 * creating them.
 */
namespace Engine.Platform;

public sealed class FixedDataFolders : IDataFolders
{
    public FixedDataFolders(string persistentDataPath, string contentPath)
    {
        PersistentDataPath = persistentDataPath;
        ContentPath = contentPath;
    }

    public string PersistentDataPath { get; }
    public string ContentPath { get; }
}
