using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Rooms;

/// <summary>The order of a room's ranking board.</summary>
public static class RoomRanking
{
    /// <summary>Finished players by time, fastest first (ties keep their order), then those still playing in list order.</summary>
    public static List<PlayerInfo> SortPlayers(List<PlayerInfo> players)
    {
        // OrderBy is stable, which is what keeps equal times and the unfinished in their order.
        var sorted = players.Where(p => p.score != 0).OrderBy(p => p.score).Concat(players.Where(p => p.score == 0)).ToList();
        if (sorted.Count > 0) Log.Debug("Adding to Sorted List: " + sorted[0].name);
        return sorted;
    }
}
