using DinoDeck.Puzzle.Rooms;

namespace DinoDeck.Tests.Puzzle;

public class RoomRankingTests
{
    [Theory]
    // Finished by time, the unfinished after them in list order.
    [InlineData(new float[] { 0, 80, 0, 65 }, new[] { 3, 1, 0, 2 })]
    // Equal times keep the order they came in.
    [InlineData(new float[] { 70, 40, 70, 0, 40 }, new[] { 1, 4, 0, 2, 3 })]
    [InlineData(new float[] { 0, 0 }, new[] { 0, 1 })]
    [InlineData(new float[] { }, new int[] { })]
    public void SortPlayers_ranks_finished_players_by_time_then_the_rest_in_order(float[] scores, int[] expectedOrder)
    {
        var players = scores.Select((s, i) => new PlayerInfo("p" + i, i + 1, s, null)).ToList();

        var sorted = RoomRanking.SortPlayers(players);

        Assert.Equal(expectedOrder.Select(i => players[i]), sorted);
    }
}
