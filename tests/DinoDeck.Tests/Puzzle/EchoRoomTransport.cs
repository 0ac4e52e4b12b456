using DinoDeck.Rooms;
using DinoDeck.Services;

namespace DinoDeck.Tests.Puzzle;

/// <summary>
/// A room kept in the test: the local player is actor 1 and master, <see cref="Others"/> sit beside it, and what
/// it sends comes back to it (as a hub relays to its sender) on the next dispatch. The test can hand in any event
/// from any actor, or drop the connection.
/// </summary>
internal sealed class EchoRoomTransport : IRoomTransport
{
    private readonly Queue<Action> _pending = new();
    private int _winner = -1;

    public List<int> Others { get; } = [];

    /// <summary>Everything the local player sent, in order.</summary>
    public List<RoomEvent> Sent { get; } = [];

    public bool InRoom { get; private set; }
    public string RoomCode { get; private set; } = "";
    public int LocalActor => InRoom ? 1 : 0;
    public int MasterActor => InRoom ? 1 : 0;
    public IReadOnlyList<int> Actors => InRoom ? [1, .. Others] : [];

    public event Action? Entered;
    public event Action<RoomRefusal>? Refused;
    public event Action<RoomEvent>? Received;
    public event Action<string>? SceneStarted;
    public event Action<string>? Rejected { add { } remove { } }

    public void CreateRoom(string code, int maxPlayers) => _pending.Enqueue(() =>
    {
        InRoom = true;
        RoomCode = code;
        Entered?.Invoke();
    });

    public void JoinRoom(string code) => _pending.Enqueue(() => Refused?.Invoke(RoomRefusal.NoSuchRoom));

    public void LeaveRoom() => InRoom = false;

    public void Send(byte code, object?[] values)
    {
        Sent.Add(new RoomEvent(1, code, values));
        if (code == RoomEventCode.EndGame)
        {
            if (_winner == -1) _winner = 1;
            values[1] = _winner;
        }
        From(1, code, values);
    }

    public void From(int sender, byte code, object?[] values) => _pending.Enqueue(() =>
    {
        if (InRoom) Received?.Invoke(new RoomEvent(sender, code, values));
    });

    public void StartSceneForRoom(string sceneName) => _pending.Enqueue(() => SceneStarted?.Invoke(sceneName));

    public void DropConnection() => _pending.Enqueue(() =>
    {
        InRoom = false;
        Refused?.Invoke(RoomRefusal.ConnectionLost);
    });

    public void DispatchPending()
    {
        while (_pending.TryDequeue(out var next)) next();
    }
}
