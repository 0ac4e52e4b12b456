namespace DinoDeck.Rooms;

/// <summary>Why a room could not be made or entered, or why the room was lost.</summary>
public enum RoomRefusal
{
    CodeTaken = 1,
    NoSuchRoom = 2,
    RoomFull = 3,
    GameStarted = 4,
    TooManyAttempts = 5,
    BadCode = 6,
    AlreadyInRoom = 7,
    /// <summary>No room server answers at the address, and none could be started there.</summary>
    Unreachable = 20,
    /// <summary>The room server went away.</summary>
    ConnectionLost = 21,
}
