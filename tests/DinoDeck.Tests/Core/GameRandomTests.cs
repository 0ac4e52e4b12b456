/*
 * Tests the static GameRandom, whose one state is shared by its callers; each test therefore seeds
 * it before drawing.
 */
using DinoDeck.Core;

namespace DinoDeck.Tests.Core;

public sealed class GameRandomTests
{
    /// <summary>
    /// Seeds again on each call, so two calls with one seed start from the same point. Mixing four
    /// kinds of draw also fixes how far each moves the sequence.
    /// </summary>
    private static List<string> Draw(int seed)
    {
        GameRandom.Seed(seed);
        var draws = new List<string>();
        for (int i = 0; i < 50; i++)
            draws.Add($"{GameRandom.Range(0, 1000)} {GameRandom.Range(-2f, 2f)} {GameRandom.Value} {GameRandom.Chance(0.5f)}");
        return draws;
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }

    [Fact]
    public void Draws_stay_in_their_ranges_and_cover_them()
    {
        GameRandom.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // The upper bound of the integer range is exclusive: -3 to 5 gives the eight values -3
            // to 4, and 2000 draws must hit them all.
            int card = GameRandom.Range(-3, 5);
            Assert.InRange(card, -3, 4);
            seen.Add(card);
            Assert.InRange(GameRandom.Range(1.5f, 2.5f), 1.5f, 2.5f);
            Assert.InRange(GameRandom.Value, 0f, 1f);
            Assert.False(GameRandom.Chance(0f));
            Assert.True(GameRandom.Chance(1f));
        }

        Assert.Equal(8, seen.Count);
        // An empty range returns its lower bound instead of failing.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }
}
