namespace Engine.Raylib;

/// <summary>
/// Finds a bundled font file: in the given folder, else in assets/fonts beside the program (where the
/// desktop build copies it), else in assets/fonts of a folder above (running from a build tree).
/// </summary>
internal static class FontLocator
{
    public static string? Find(string fileName, string? directory)
    {
        if (Path.IsPathRooted(fileName)) return File.Exists(fileName) ? fileName : null;
        if (directory != null)
        {
            var given = Path.Combine(directory, fileName);
            return File.Exists(given) ? given : null;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts", fileName);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
