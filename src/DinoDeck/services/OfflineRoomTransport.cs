/*
 * Answers each query with a fixed value and ignores each command, so game code can run unchanged
 * without a network.
 */
using DinoDeck.Rooms;

namespace DinoDeck.Services;

/// <summary>No network: a room is never entered, so nothing is sent or received.</summary>
public sealed class OfflineRoomTransport : IRoomTransport
{
    public bool InRoom => false;

    public string RoomCode => "";

    public int LocalActor => 0;

    /// <summary>
    /// Equal to LocalActor, so comparing the two means nothing unless InRoom is true.
    /// </summary>
    public int MasterActor => 0;

    public IReadOnlyList<int> Actors => [];

    /// <summary>
    /// Empty accessors drop the handler, since no event is raised here.
    /// </summary>
    public event Action? Entered { add { } remove { } }

    public event Action<RoomRefusal>? Refused { add { } remove { } }

    public event Action<RoomEvent>? Received { add { } remove { } }

    public event Action<string>? SceneStarted { add { } remove { } }

    public event Action<string>? Rejected { add { } remove { } }

    public void CreateRoom(string code, int maxPlayers) { }

    public void JoinRoom(string code) { }

    public void LeaveRoom() { }

    public void Send(byte code, object?[] values) { }

    public void StartSceneForRoom(string sceneName) { }

    public void DispatchPending() { }
}
