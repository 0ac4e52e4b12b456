using DinoDeck.Puzzle.Scores;
using Engine.Diagnostics;
using Engine.Images;

namespace DinoDeck.Puzzle.Board;

/// <summary>The player's profile of the mode: the name in the store, the picture as a PNG in "profilePicData.json".</summary>
public sealed partial class MatchManager
{
    public string? userName;
    public Sprite? profilePicture;

    private FileHandler? _files;

    private FileHandler Files => _files ??= FileHandler.Of(World.Services);

    public string? GetUserName()
    {
        var store = ProgressStore.Instance;
        userName = store.HasKey(StoreKeys.UserName_) ? store.ReadString(StoreKeys.UserName_) : null;
        return userName;
    }

    /// <summary>Keeps the name; none removes it.</summary>
    public void SetUserName(string? name)
    {
        userName = name;
        if (name == null) ProgressStore.Instance.Remove(StoreKeys.UserName_);
        else ProgressStore.Instance.WriteString(StoreKeys.UserName_, name);
    }

    /// <summary>The kept picture, read afresh; none (logged) when there is no file or it does not hold a picture.</summary>
    public Sprite? GetProfilePic()
    {
        profilePicture = null;
        string problem;
        var data = File.Exists(Files.GetPath(PuzzleFiles.ProfilePicture)) ? Files.ReadFromJSON<ProfilePictureData>(PuzzleFiles.ProfilePicture) : null;
        if (data == null) problem = "no profile file";
        else if (ImageDecoder.TryDecode(data.bytes, out var image, out problem)) profilePicture = new Sprite("profile picture", image);
        if (profilePicture == null) Log.Debug("Profile picture not found " + problem);
        return profilePicture;
    }

    /// <summary>Saves the name and the picture; a missing picture leaves the kept one.</summary>
    public void SetProfileDetails(string? name, Sprite? picture)
    {
        SetUserName(name);
        if (picture == null) return;
        Files.SaveObjectToJSON(new ProfilePictureData(PngEncoder.Encode(CopyOf(picture, opaque: false))), PuzzleFiles.ProfilePicture);
    }

    /// <summary>Log-out: the picture file goes (a missing one is no fault) and the name with it.</summary>
    public void ForgetProfile()
    {
        try
        {
            File.Delete(Files.GetPath(PuzzleFiles.ProfilePicture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The profile picture could not be removed: " + e.Message);
        }
        SetUserName(null);
        profilePicture = null;
    }
}
