namespace DinoDeck.Puzzle.Scores;

/// <summary>
/// Replaces a file so that, whenever the process dies, the file is either the old one or the new one, whole:
/// the new content goes to a temporary file beside it, reaches the disk, and is then renamed over the old.
/// </summary>
internal static class AtomicFile
{
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Writes the file through <paramref name="write"/>; if it throws, the old file is untouched and the exception goes on.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporary = TemporaryPath(path);
        try
        {
            // Create truncates a temporary file a killed run may have left half written.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            // A rename within one folder is atomic: readers see the old file or the new, never a mix.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
