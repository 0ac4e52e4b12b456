namespace DinoDeck.Services;

/// <summary>No network: a room is never entered, so nothing is sent or received.</summary>
public sealed class OfflineRoomTransport : IRoomTransport
{
    public bool InRoom => false;

    public int LocalActor => 0;

    public event Action<byte, object[]>? Received { add { } remove { } }

    public void CreateRoom(string code, int maxPlayers) { }

    public void JoinRoom(string code) { }

    public void LeaveRoom() { }

    public void Send(byte code, object[] values) { }

    public void StartSceneForRoom(string sceneName) { }
}
