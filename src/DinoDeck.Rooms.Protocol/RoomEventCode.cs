/*
 * Numbers the room events; RoomEventRules picks its check by this byte, and RoomHub passes it on
 * to receivers.
 */
namespace DinoDeck.Rooms;

/// <summary>The codes of the room events.</summary>
public static class RoomEventCode
{
    public const byte UpdateData = 0;
    public const byte TimerSync = 1;
    public const byte EndGame = 2;
    public const byte NewPlayer = 3;
    public const byte GameState = 4;
    public const byte ListPlayers = 5;
    public const byte LeaveGame = 6;
}
