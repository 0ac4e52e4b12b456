namespace DinoDeck.Rooms.Server;

/// <summary>
/// The rooms that exist, who sits in them and under which actor number. Each operation is atomic, so codes stay
/// unique and no room takes more players than it allows, however many hub nodes share the registry.
/// </summary>
public interface IRoomRegistry
{
    Task<Seat> CreateAsync(string code, int maxPlayers, string connectionId);

    /// <summary>Refused for a room that does not exist, is full or has started its game.</summary>
    Task<Seat> JoinAsync(string code, string connectionId);

    /// <summary>The actors left in the room; none means the room is closed.</summary>
    Task<int[]> LeaveAsync(string code, int actor);

    /// <summary>The actors in the room, lowest first.</summary>
    Task<int[]> MembersAsync(string code);

    /// <summary>Closes the room to newcomers and clears its winner for the race about to start.</summary>
    Task StartGameAsync(string code);

    /// <summary>The room's winner: the first actor to claim it since the game started.</summary>
    Task<int> ClaimWinnerAsync(string code, int actor);

    /// <summary>The room's last picture event, as its sender's actor and the event's values, for players who join later.</summary>
    Task SetRoomDataAsync(string code, byte[] data);

    Task<byte[]?> RoomDataAsync(string code);
}
