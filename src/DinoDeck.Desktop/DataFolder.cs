namespace DinoDeck.Desktop;

/// <summary>Where the game keeps its store, logs and puzzle files.</summary>
public static class DataFolder
{
    /// <summary>--data-dir, else $XDG_DATA_HOME/dinodeck, else ~/.local/share/dinodeck.</summary>
    public static string Resolve(string? dataDirOption)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "dinodeck");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "dinodeck");
    }

    /// <summary>
    /// Where made pictures and sounds are kept between runs: --cache-dir, else a "cache" folder inside --data-dir
    /// (so a test or CI run with its own data folder shares nothing with the player's), else
    /// $XDG_CACHE_HOME/dinodeck, else ~/.cache/dinodeck.
    /// </summary>
    public static string ResolveCache(string? cacheDirOption, string? dataDirOption)
    {
        if (!string.IsNullOrWhiteSpace(cacheDirOption)) return Path.GetFullPath(cacheDirOption);
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.Combine(Path.GetFullPath(dataDirOption), "cache");
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "dinodeck");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "dinodeck");
    }

    /// <summary>Creates the folder and proves it can be written; the message says why not.</summary>
    public static bool TryPrepare(string path, out string error)
    {
        try
        {
            Directory.CreateDirectory(path);
            // An empty file proves the folder can be written without needing room on the disk: a full disk
            // still starts, read-only, and says so.
            string probe = Path.Combine(path, ".write-test");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"the data folder '{path}' cannot be used: {e.Message}";
            return false;
        }
    }
}
