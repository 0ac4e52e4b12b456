/*
 * Checks how finished picture times are turned into a best time and a list in a progress store,
 * separately for the 9-piece and 16-piece boards. The tests use a fresh in-memory store, write
 * through StoreBestTimes or straight to the store keys, then read back both the raw values and the
 * combined view, so the stored format is pinned as well as the result. AssertKept compares the two
 * halves of that view.
 */
using DinoDeck.Core;
using DinoDeck.Puzzle;
using DinoDeck.Puzzle.Scores;
using DinoDeck.Tests.Core;
using Engine.Diagnostics;

namespace DinoDeck.Tests.Puzzle;

public sealed class StoreBestTimesTests
{
    [Fact]
    public void Each_board_keeps_its_best_time_and_its_latest_records()
    {
        var store = ProgressStore.InMemory();

        // FinishPicture returns true only for a new best: 80 is the first time, 95 is slower, the
        // second 80 merely ties, and 70 beats it.
        Assert.True(StoreBestTimes.FinishPicture(store, PuzzleDifficulty.Easy, 80));
        Assert.False(StoreBestTimes.FinishPicture(store, PuzzleDifficulty.Easy, 95));
        Assert.False(StoreBestTimes.FinishPicture(store, PuzzleDifficulty.Easy, 80));
        Assert.True(StoreBestTimes.FinishPicture(store, PuzzleDifficulty.Easy, 70));
        Assert.True(StoreBestTimes.FinishPicture(store, PuzzleDifficulty.Hard, 200));

        Assert.Equal(70f, store.ReadFloat(StoreKeys.HighScore9x));
        // Only the times that set a best are listed, quickest first; 95 and the repeated 80 left
        // no trace.
        Assert.Equal("{\"list\":[70,80]}", store.ReadString(StoreKeys.HighScore9xList));
        AssertKept(70, [70, 80], StoreBestTimes.Picture(store, PuzzleDifficulty.Easy));
        AssertKept(200, [200], StoreBestTimes.Picture(store, PuzzleDifficulty.Hard));
    }

    [Theory]
    [InlineData("{\"list\":[33.2,47.0,61.8]}", new[] { 33.2f, 47f, 61.8f })]
    [InlineData("not a list", new float[0])]
    [InlineData("{\"list\":[\"33\"]}", new float[0])]
    [InlineData("{\"items\":[33]}", new float[0])]
    [InlineData("null", new float[0])]
    public void A_kept_list_that_is_not_a_list_of_numbers_reads_as_none_and_is_logged(string text, float[] expected)
    {
        var store = ProgressStore.InMemory();
        store.WriteString(StoreKeys.HighScore16xList, text);
        using var log = new LogCapture();

        Assert.Equal(expected, ProgressStoreExtra.GetList(store, StoreKeys.HighScore16xList));
        // A warning naming the key is expected exactly when the text yielded no numbers.
        Assert.Equal(expected.Length == 0, log.At(LogLevel.Warning).Any(l => l.Contains(StoreKeys.HighScore16xList)));
    }

    [Fact]
    public void Team_sets_read_their_store_values_per_board()
    {
        var store = ProgressStore.InMemory();
        // Best and list are separate values: the 16-piece best is not written here, so it reads as
        // 0 although its list holds 600.
        store.WriteFloat(StoreKeys.HighScore9xJodo, 310);
        ProgressStoreExtra.SetList(store, StoreKeys.HighScore9xListJodo, [310, 340]);
        ProgressStoreExtra.SetList(store, StoreKeys.HighScore16xListJodo, [600]);

        AssertKept(310, [310, 340], StoreBestTimes.TeamSet(store, PuzzleDifficulty.Easy));
        AssertKept(0, [600], StoreBestTimes.TeamSet(store, PuzzleDifficulty.Hard));
    }

    private static void AssertKept(float best, float[] list, (float Best, List<float> List) kept)
    {
        Assert.Equal(best, kept.Best);
        Assert.Equal(list, kept.List);
    }
}
