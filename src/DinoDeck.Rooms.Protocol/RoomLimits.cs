namespace DinoDeck.Rooms;

/// <summary>The sizes a room accepts. A whole list of players with their pictures must fit in one message.</summary>
public static class RoomLimits
{
    public const int MaxPlayers = 5;

    /// <summary>The largest message the hub reads: a room picture with room to spare.</summary>
    public const int MessageBytes = 4 * 1024 * 1024;

    /// <summary>The room's puzzle picture, as PNG.</summary>
    public const int PicturePngBytes = 3 * 1024 * 1024;

    /// <summary>A player's profile picture, as PNG; five of them travel in one list.</summary>
    public const int ProfilePngBytes = 512 * 1024;

    public const int NameLength = 32;

    /// <summary>Team sets are numbered from 0; no set list is anywhere near this long.</summary>
    public const int TeamNumbers = 1000;

    public const int SceneNameLength = 64;
}
