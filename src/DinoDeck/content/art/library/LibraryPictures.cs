using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The picture library the puzzle mode reads from the read-only content folder: files "1.jpg" to "50.jpg".
/// Files 6 to 10 are the sixth pictures of teams 1 to 5 (the bowled wicket); the rest are the card game's
/// dinosaurs in its four worlds. They are made by <see cref="WriteAll"/> (the ArtPreview tool's "library"
/// mode) and committed, so the game only decodes them.
/// </summary>
public static class LibraryPictures
{
    public const int Count = 50;
    public const int FirstTeamFile = 6;
    public const int LastTeamFile = 10;
    public const int Size = TeamPictures.Size;
    public const int Quality = 85;

    /// <summary>The content folder's path below the program's folder (assets are copied beside the program).</summary>
    public static readonly string Folder = Path.Combine("assets", "content");

    /// <summary>The file name of library picture <paramref name="number"/> (1-based).</summary>
    public static string FileName(int number) => number + ".jpg";

    /// <summary>The team whose set a content file joins, or 0 for a plain library picture.</summary>
    public static int TeamOf(int number) => number is >= FirstTeamFile and <= LastTeamFile ? number - FirstTeamFile + 1 : 0;

    public static RgbaImage Render(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Count);
        int team = TeamOf(number);
        if (team > 0) return TeamPictures.RenderBowled(team);
        // The dinosaurs walk the catalogue in steps of 11 (prime to its 49), so neighbours differ in kind and class.
        int slot = number < FirstTeamFile ? number - 1 : number - 1 - (LastTeamFile - FirstTeamFile + 1);
        int species = slot * 11 % DinoCatalogue.Count;
        var world = (CardClass)(slot % 4);
        return DinoLandscape.Render(Size, species, world, number * 31);
    }

    /// <summary>Paints and writes every library file into <paramref name="directory"/>; returns the paths written.</summary>
    public static IReadOnlyList<string> WriteAll(string directory)
    {
        Directory.CreateDirectory(directory);
        var paths = new string[Count];
        Parallel.For(1, Count + 1, number =>
        {
            string path = Path.Combine(directory, FileName(number));
            File.WriteAllBytes(path, JpegEncoder.Encode(Render(number), Quality));
            paths[number - 1] = path;
        });
        return paths;
    }
}
