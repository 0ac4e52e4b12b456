using DinoDeck.Content.Art;
using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Puzzle.Teams;

/// <summary>
/// The ten teams' picture lists: the painted pictures of each team, and for teams 1 to 5 the library file
/// that carries its sixth picture, read from the content folder. A file that is missing or does not decode
/// adds no picture.
/// </summary>
public sealed class TeamSetPictures
{
    private readonly List<Sprite>[] _lists = Enumerable.Range(1, TeamSets.Count)
        .Select(team => Enumerable.Range(0, TeamPictures.Count).Select(i => TeamPictures.Get(team, i)).ToList()).ToArray();

    /// <summary>The last library file asked for, and its bytes when it could be read.</summary>
    public string LastPath { get; private set; } = "";
    public byte[]? LastBytes { get; private set; }

    /// <summary>The pictures of team 1..10 in set order; empty for any other number.</summary>
    public IReadOnlyList<Sprite> For(int team) => team is >= 1 and <= TeamSets.Count ? _lists[team - 1] : [];

    /// <summary>Appends library files 6–10 from <paramref name="contentPath"/> to teams 1–5.</summary>
    public void AppendLibraryFiles(string contentPath)
    {
        for (int number = LibraryPictures.FirstTeamFile; number <= LibraryPictures.LastTeamFile; number++)
        {
            string path = Path.Combine(contentPath, LibraryPictures.Folder, LibraryPictures.FileName(number));
            Log.Debug("imagePath" + path);
            LastPath = path;
            LastBytes = null;
            if (TryRead(path, out var sprite)) _lists[LibraryPictures.TeamOf(number) - 1].Add(sprite);
        }
    }

    private bool TryRead(string path, out Sprite sprite)
    {
        sprite = null!;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"\"{Path.GetFileName(path)}\" could not be read: {e.Message}");
            return false;
        }
        LastBytes = bytes;
        if (!ImageDecoder.TryDecode(bytes, out var image, out string error))
        {
            Log.Warning($"\"{Path.GetFileName(path)}\" is not a picture: {error}");
            return false;
        }
        sprite = new Sprite(Path.GetFileNameWithoutExtension(path), image);
        return true;
    }
}
