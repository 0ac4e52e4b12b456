using DinoDeck.Rooms;

namespace DinoDeck.Services;

/// <summary>
/// The network carrying the puzzle mode's multiplayer rooms: rooms made and joined by a code, events (a code
/// and an array of values) sent to every player of the room, the sender included, and one play scene
/// started for the whole room. Everything it reports is raised from <see cref="DispatchPending"/>, which the
/// game calls once a frame on the main thread, so no handler ever runs on a network thread.
/// </summary>
public interface IRoomTransport
{
    bool InRoom { get; }

    /// <summary>The room's code, or empty outside a room.</summary>
    string RoomCode { get; }

    /// <summary>The local player's actor number in the room.</summary>
    int LocalActor { get; }

    /// <summary>
    /// The lowest actor number in the room. That player sends the room's picture, its clock and game state and the
    /// player list, and starts the game; the room refuses those events from anyone else.
    /// </summary>
    int MasterActor { get; }

    /// <summary>The actor numbers in the room, lowest first.</summary>
    IReadOnlyList<int> Actors { get; }

    /// <summary>The room asked for was made or joined.</summary>
    event Action? Entered;

    /// <summary>A room could not be made or joined, or the room was lost with its server.</summary>
    event Action<RoomRefusal>? Refused;

    /// <summary>Every event of the room as it arrives, with the actor the server saw send it.</summary>
    event Action<RoomEvent>? Received;

    /// <summary>The room's master started a play scene for everyone.</summary>
    event Action<string>? SceneStarted;

    /// <summary>An event this player sent was refused by the room, and why.</summary>
    event Action<string>? Rejected;

    void CreateRoom(string code, int maxPlayers);

    void JoinRoom(string code);

    void LeaveRoom();

    void Send(byte code, object?[] values);

    void StartSceneForRoom(string sceneName);

    /// <summary>Raises what arrived since the last call. Main thread only.</summary>
    void DispatchPending();
}
