namespace DinoDeck.Rooms.Server;

/// <summary>A place in a room, or why there was none.</summary>
public readonly record struct Seat(RoomRefusal? Refusal, int Actor, int[] Members)
{
    public static Seat Refused(RoomRefusal refusal) => new(refusal, 0, []);
}
