/*
 * Keeps rooms in a concurrent dictionary keyed by code, with the Room object itself as the lock
 * over its members, flags and data. The dictionary settles which codes are taken; the lock settles
 * what happens inside one room, so an operation looks the room up first and locks it second. A
 * room lives from CreateAsync until LeaveAsync takes out its last member.
 */
using System.Collections.Concurrent;

namespace DinoDeck.Rooms.Server;

/// <summary>The rooms of a single hub process, in memory.</summary>
public sealed class MemoryRoomRegistry : IRoomRegistry
{
    private readonly ConcurrentDictionary<string, Room> _rooms = new(StringComparer.Ordinal);

    public int OpenRooms => _rooms.Count;

    public Task<Seat> CreateAsync(string code, int maxPlayers, string connectionId)
    {
        var room = new Room(maxPlayers);
        // The creator is seated before TryAdd publishes the room, because JoinAsync takes an empty
        // room for a closed one.
        room.Members.Add(room.NextActor++);
        if (!_rooms.TryAdd(code, room)) return Task.FromResult(Seat.Refused(RoomRefusal.CodeTaken));
        return Task.FromResult(new Seat(null, 1, [1]));
    }

    public Task<Seat> JoinAsync(string code, string connectionId)
    {
        if (!_rooms.TryGetValue(code, out var room)) return Task.FromResult(Seat.Refused(RoomRefusal.NoSuchRoom));
        lock (room)
        {
            // A room emptied while this join was on its way is gone, even if the dictionary still held it.
            if (room.Members.Count == 0) return Task.FromResult(Seat.Refused(RoomRefusal.NoSuchRoom));
            if (room.Started) return Task.FromResult(Seat.Refused(RoomRefusal.GameStarted));
            if (room.Members.Count >= room.MaxPlayers) return Task.FromResult(Seat.Refused(RoomRefusal.RoomFull));
            // Numbers are not reused: if actor 2 leaves, the next to join is 3, so a newcomer
            // never ranks below someone already seated.
            int actor = room.NextActor++;
            room.Members.Add(actor);
            return Task.FromResult(new Seat(null, actor, [.. room.Members]));
        }
    }

    public Task<int[]> LeaveAsync(string code, int actor)
    {
        if (!_rooms.TryGetValue(code, out var room)) return Task.FromResult(Array.Empty<int>());
        lock (room)
        {
            room.Members.Remove(actor);
            // Removing by code and room together spares a newer room that has since taken the same
            // code.
            if (room.Members.Count == 0) _rooms.TryRemove(new KeyValuePair<string, Room>(code, room));
            return Task.FromResult(room.Members.ToArray());
        }
    }

    public Task<int[]> MembersAsync(string code) => Locked(code, room => room.Members.ToArray(), []);

    public Task StartGameAsync(string code) => Locked(code, room =>
    {
        room.Started = true;
        room.Winner = -1;
        return 0;
    }, 0);

    public Task<int> ClaimWinnerAsync(string code, int actor) => Locked(code, room =>
    {
        if (room.Winner == -1) room.Winner = actor;
        return room.Winner;
    }, actor);

    public Task SetRoomDataAsync(string code, byte[] data) => Locked(code, room => room.Data = data, null);

    public Task<byte[]?> RoomDataAsync(string code) => Locked(code, room => room.Data, null);

    /// <summary>
    /// Runs the action under the room's lock, or returns absent when the code has no room; a claim
    /// on a missing room thus returns the claimant.
    /// </summary>
    private Task<T> Locked<T>(string code, Func<Room, T> action, T absent)
    {
        if (!_rooms.TryGetValue(code, out var room)) return Task.FromResult(absent);
        lock (room) return Task.FromResult(action(room));
    }

    private sealed class Room(int maxPlayers)
    {
        public readonly int MaxPlayers = maxPlayers;
        public readonly SortedSet<int> Members = [];
        public int NextActor = 1;
        public bool Started;
        public int Winner = -1;
        public byte[]? Data;
    }
}
