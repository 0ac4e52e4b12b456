namespace DinoDeck.Rooms;

/// <summary>
/// What each room event may carry, checked on values made plain by <see cref="RoomValues"/>. Only the room's
/// master (its lowest actor number present) sends the room's picture, clock, game state and player list; a player
/// speaks only for itself wherever an event names an actor. A whole number sent where a time belongs is turned into
/// a float in place, so every receiver reads one type.
/// </summary>
public static class RoomEventRules
{
    /// <summary>Null when the event may go to the room, else why not, for its sender.</summary>
    public static string? Check(byte code, object?[] values, int sender, bool senderIsMaster)
    {
        bool masterOnly = code is RoomEventCode.UpdateData or RoomEventCode.TimerSync or RoomEventCode.GameState or RoomEventCode.ListPlayers;
        if (masterOnly && !senderIsMaster) return $"only the room's master sends event {code}";
        return code switch
        {
            RoomEventCode.UpdateData => CheckUpdateData(values),
            RoomEventCode.TimerSync => Count(values, 1) ?? Seconds(values, 0),
            RoomEventCode.EndGame => Count(values, 2) ?? Seconds(values, 0) ?? OwnActor(values, 1, sender),
            RoomEventCode.NewPlayer => Count(values, 3) ?? Name(values, 0) ?? OwnActor(values, 1, sender) ?? Png(values, 2, RoomLimits.ProfilePngBytes),
            RoomEventCode.GameState => Count(values, 1) ?? (values[0] is bool ? null : "[0] must be true or false"),
            RoomEventCode.ListPlayers => CheckPlayerList(values),
            RoomEventCode.LeaveGame => Count(values, 1) ?? OwnActor(values, 0, sender),
            _ => $"there is no event {code}",
        };
    }

    private static string? CheckUpdateData(object?[] values)
    {
        if (Count(values, 7) is { } count) return count;
        if (Name(values, 5) is { } difficulty) return difficulty;
        if (values[6] is not int jodoType || jodoType is not (0 or 1)) return "[6] must be 0 (own picture) or 1 (team set)";
        if (jodoType == 1)
        {
            if (values[0] is not int team || team < 0 || team >= RoomLimits.TeamNumbers) return "[0] must be a team number";
            return null;
        }
        if (Png(values, 0, RoomLimits.PicturePngBytes) is { } picture) return picture;
        for (int i = 1; i <= 4; i++)
        {
            if (Float(values, i) is { } scale) return scale;
        }
        return null;
    }

    private static string? CheckPlayerList(object?[] values)
    {
        if (values.Length is 0 or > RoomLimits.MaxPlayers) return $"a player list has 1 to {RoomLimits.MaxPlayers} players";
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is not object?[] player) return $"[{i}] must be a player";
            string? problem = Count(player, 4) ?? Name(player, 0) ?? Actor(player, 1) ?? Seconds(player, 2) ?? Png(player, 3, RoomLimits.ProfilePngBytes);
            if (problem != null) return $"player [{i}]: {problem}";
        }
        return null;
    }

    private static string? Count(object?[] values, int count) =>
        values.Length == count ? null : $"the event carries {count} values, not {values.Length}";

    private static string? Name(object?[] values, int i)
    {
        if (values[i] is not string text || text.Length is 0 or > RoomLimits.NameLength) return $"[{i}] must be a text of 1 to {RoomLimits.NameLength} characters";
        return text.Any(char.IsControl) ? $"[{i}] holds a control character" : null;
    }

    private static string? Actor(object?[] values, int i) => values[i] is int actor && actor >= 1 ? null : $"[{i}] must be an actor number";

    private static string? OwnActor(object?[] values, int i, int sender) =>
        values[i] is int actor && actor == sender ? null : $"[{i}] must be the sender's own actor number";

    private static string? Float(object?[] values, int i)
    {
        if (values[i] is int whole) values[i] = (float)whole;
        return values[i] is float f && float.IsFinite(f) ? null : $"[{i}] must be a number";
    }

    private static string? Seconds(object?[] values, int i) =>
        Float(values, i) ?? ((float)values[i]! >= 0 ? null : $"[{i}] must not be negative");

    private static string? Png(object?[] values, int i, int limit)
    {
        if (values[i] is not byte[] png) return $"[{i}] must be a PNG picture";
        if (png.Length > limit) return $"[{i}] is larger than {limit} bytes";
        return PngSignature.LooksValid(png) ? null : $"[{i}] is not a PNG picture";
    }
}
