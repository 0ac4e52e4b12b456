namespace DinoDeck.Puzzle.Upload;

/// <summary>
/// One folder as the file browser shows it: its sub-folders and its PNG and JPEG files, each sorted by name
/// (hidden ones left out), or the message that says why it cannot be shown.
/// </summary>
public sealed record FolderListing(string Folder, IReadOnlyList<string> Folders, IReadOnlyList<string> Files, string Message)
{
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];

    public bool Ok => Message.Length == 0;

    public static bool IsPictureName(string name) =>
        PictureExtensions.Contains(Path.GetExtension(name), StringComparer.OrdinalIgnoreCase);

    public static FolderListing Read(string folder) => Read(folder, Directory.EnumerateDirectories, Directory.EnumerateFiles);

    /// <summary>Lists <paramref name="folder"/> through the given enumerations (the disk's, or a test's that refuses).</summary>
    internal static FolderListing Read(string folder, Func<string, IEnumerable<string>> folders, Func<string, IEnumerable<string>> files)
    {
        try
        {
            var shownFolders = folders(folder).Where(Shown).Order(NaturalNameOrder.Instance).ToList();
            var pictures = files(folder).Where(f => Shown(f) && IsPictureName(f)).Order(NaturalNameOrder.Instance).ToList();
            return new FolderListing(folder, shownFolders, pictures, "");
        }
        catch (UnauthorizedAccessException)
        {
            return Refused(folder, "You do not have permission to open this folder.");
        }
        catch (DirectoryNotFoundException)
        {
            return Refused(folder, "This folder does not exist.");
        }
        catch (Exception e) when (e is IOException or ArgumentException or System.Security.SecurityException)
        {
            return Refused(folder, "This folder could not be read.");
        }
    }

    private static FolderListing Refused(string folder, string message) => new(folder, [], [], message);

    private static bool Shown(string path) => !Path.GetFileName(path).StartsWith('.');
}
