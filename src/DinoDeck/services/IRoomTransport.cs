namespace DinoDeck.Services;

/// <summary>
/// The network carrying the puzzle mode's multiplayer rooms: rooms made and joined by a code, events (a code
/// and an array of values) sent to every player of the room, the sender included, and one play scene
/// started for the whole room.
/// </summary>
public interface IRoomTransport
{
    bool InRoom { get; }

    /// <summary>The local player's actor number in the room.</summary>
    int LocalActor { get; }

    /// <summary>Every event of the room as it arrives: its code and its values.</summary>
    event Action<byte, object[]>? Received;

    void CreateRoom(string code, int maxPlayers);

    void JoinRoom(string code);

    void LeaveRoom();

    void Send(byte code, object[] values);

    void StartSceneForRoom(string sceneName);
}
