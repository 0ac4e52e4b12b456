namespace DinoDeck.Services;

/// <summary>
/// One room event as received: the actor who sent it, its code and its values. Whole numbers arrive as int and
/// other numbers as float, so receivers cast.
/// </summary>
public readonly record struct RoomEvent(int Sender, byte Code, object?[] Values);
