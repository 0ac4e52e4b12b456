namespace DinoDeck.Puzzle.Upload;

/// <summary>Where the file browser opens: the desktop's pictures folder, else ~/Pictures, else the home folder.</summary>
public static class PicturesFolder
{
    public static string Default() => Choose(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Directory.Exists);

    public static string Choose(string? xdgPictures, string home, Func<string, bool> exists)
    {
        // The desktop's own settings file writes the folder as "$HOME/…"; the variable may carry it that way too.
        if (!string.IsNullOrWhiteSpace(xdgPictures))
        {
            var expanded = xdgPictures.Replace("$HOME", home);
            if (exists(expanded)) return expanded;
        }
        var pictures = Path.Combine(home, "Pictures");
        if (exists(pictures)) return pictures;
        return exists(home) ? home : Path.GetPathRoot(Path.GetFullPath(".")) ?? "/";
    }
}
