namespace Engine.Platform;

public interface IDataFolders
{
    /// <summary>The app's private, writable folder (store, logs, puzzle files).</summary>
    string PersistentDataPath { get; }

    /// <summary>The read-only folder of shipped content (fonts, pictures).</summary>
    string ContentPath { get; }
}
