namespace DinoDeck.Rooms;

/// <summary>The names on the wire between the game and the room hub.</summary>
public static class RoomHubMethods
{
    /// <summary>Where the game looks for a room server unless told otherwise, and where it starts its own.</summary>
    public const string DefaultServerUrl = "http://127.0.0.1:47400";

    public const string Path = "/rooms";

    // The game calls these.
    public const string Create = "Create";
    public const string Join = "Join";
    public const string Leave = "Leave";
    public const string Send = "Send";
    public const string StartScene = "StartScene";

    // The hub calls these: (code, actor, members), (refusal), (members), (sender, event code, values), (scene), (event code, reason).
    public const string Joined = "Joined";
    public const string Refused = "Refused";
    public const string Members = "Members";
    public const string Event = "Event";
    public const string Scene = "Scene";
    public const string Rejected = "Rejected";
}
