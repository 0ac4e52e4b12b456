/*
 * Maps each refusal to a fixed sentence for the error screen; Launcher.JoinRoom uses it for a
 * badly formed code before asking the match to join.
 */
using DinoDeck.Rooms;

namespace DinoDeck.Puzzle.Rooms;

/// <summary>What the player reads when a room could not be made or joined, or was lost.</summary>
public static class RoomMessages
{
    /// <summary>
    /// Kept apart from For, since no refusal leads to it.
    /// </summary>
    public const string BadData = "A player sent something this game cannot read. The room was left.";

    /// <summary>
    /// The five and the four are written into the texts, not taken from RoomLimits or RoomCodes, so
    /// a change there must be repeated here. A value without its own arm gets the general last
    /// sentence instead of an exception.
    /// </summary>
    public static string For(RoomRefusal refusal) => refusal switch
    {
        RoomRefusal.CodeTaken => "That room code is taken. Please try again.",
        RoomRefusal.NoSuchRoom => "No room has that code. Check it with your friend.",
        RoomRefusal.RoomFull => "That room is full: five players are in it already.",
        RoomRefusal.GameStarted => "That room's game has already started.",
        RoomRefusal.TooManyAttempts => "Too many tries. Wait a few seconds and try again.",
        RoomRefusal.BadCode => "A room code has four letters or digits.",
        RoomRefusal.AlreadyInRoom => "You are already in a room.",
        RoomRefusal.Unreachable => "The room server cannot be reached. Check your connection.",
        RoomRefusal.ConnectionLost => "The connection to the room was lost. Your best times are kept.",
        _ => "The room is not available.",
    };
}
