/*
 * Checks the pure functions that add a team's total time to a set of records and look up the best
 * one. Records are threaded through by reassigning the returned value, because WithTime leaves its
 * input as it was.
 */
using DinoDeck.Puzzle.Scores;

namespace DinoDeck.Tests.Puzzle;

public sealed class TeamScoresTests
{
    [Fact]
    public void Each_team_and_difficulty_keeps_its_own_best_five()
    {
        var records = TeamScores.WithTime([], 3, PuzzleDifficulty.Easy, 300);
        // Zero is the answer when no record matches, not a time.
        Assert.Equal(0f, TeamScores.BestOf([], 3, PuzzleDifficulty.Easy));
        Assert.Equal(300f, TeamScores.BestOf(records, 3, PuzzleDifficulty.Easy));

        records = TeamScores.WithTime(records, 3, PuzzleDifficulty.Easy, 350);
        records = TeamScores.WithTime(records, 3, PuzzleDifficulty.Hard, 720);
        records = TeamScores.WithTime(records, 5, PuzzleDifficulty.Easy, 290);
        records = TeamScores.WithTime(records, 3, PuzzleDifficulty.Easy, 280);

        // Records stay in the order they were first created, while scores inside one are sorted:
        // 280 came last but stands first.
        Assert.Equal(
            ["3 Easy True 280 300 350", "3 Hard True 720", "5 Easy True 290"],
            records.Select(r => $"{r.teamNumber} {r.gameDifficulty} {r.isCompleted} {string.Join(' ', r.scores)}"));
        Assert.Equal(280f, TeamScores.BestOf(records, 3, PuzzleDifficulty.Easy));
        Assert.Equal(720f, TeamScores.BestOf(records, 3, PuzzleDifficulty.Hard));
        Assert.Equal(0f, TeamScores.BestOf(records, 5, PuzzleDifficulty.Hard));
    }

    [Fact]
    public void A_later_total_never_changes_the_records_it_was_given()
    {
        var first = TeamScores.WithTime([], 1, PuzzleDifficulty.Easy, 100);
        // The result is dropped on purpose; an in-place change would show up as 90 in the first
        // record.
        TeamScores.WithTime(first, 1, PuzzleDifficulty.Easy, 90);
        Assert.Equal([100f], first[0].scores);
    }
}
