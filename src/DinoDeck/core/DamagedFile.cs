using System.Globalization;

namespace DinoDeck.Core;

/// <summary>
/// Keeps a damaged file for a look instead of overwriting it: it is moved, next to where it was, to
/// "name.damaged-yyyyMMdd-HHmmss", or "…-2", "…-3" when a file or folder of that name is already there.
/// </summary>
internal static class DamagedFile
{
    /// <summary>Moves the file (or a folder standing where a file belongs) aside and returns its new path.</summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be moved.</exception>
    public static string MoveAside(string path, DateTime stamp)
    {
        string baseName = $"{path}.damaged-{stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string aside = baseName;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{baseName}-{n}";

        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }
}
