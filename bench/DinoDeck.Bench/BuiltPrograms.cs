namespace DinoDeck.Bench;

/// <summary>Finds the Release builds of the game and of the bare window the speed table compares it with.</summary>
internal static class BuiltPrograms
{
    public const string BuildHint =
        "build both in Release first: dotnet build -c Release src/DinoDeck.Desktop && dotnet build -c Release bench/BareWindow";

    public static string? Game => Find(Path.Combine("src", "DinoDeck.Desktop", "bin", "Release", "net10.0", "DinoDeck.Desktop"));

    public static string? BareWindow => Find(Path.Combine("bench", "BareWindow", "bin", "Release", "net10.0", "BareWindow"));

    /// <summary>The checkout's root (where DinoDeck.slnx is), for scenario files.</summary>
    public static string? Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "DinoDeck.slnx"))) return dir.FullName;
            return null;
        }
    }

    private static string? Find(string relative)
    {
        if (Root is not { } root) return null;
        string candidate = Path.Combine(root, relative);
        return File.Exists(candidate) ? candidate : null;
    }
}
