using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Core;

namespace DinoDeck.Tests.Battle;

public class OpponentCardChoiceTests
{
    // b = the player's last card; force = StoreKeys.FORCE_LEVEL_FAIL; fails = StoreKeys.LEVEL_FAIL_COUNT_SEUENCE.
    [Theory]
    [InlineData(10, 1, 0, 0, 0, 0)]    // early levels: always the weakest card
    [InlineData(24, 2, 0, 0, 0, 0)]
    [InlineData(1, 3, 0, 0, 0, 3)]     // b − 2 … b + 2, clipped at 0
    [InlineData(0, 3, 0, 0, 0, 2)]
    [InlineData(24, 3, 0, 0, 22, 25)]  // clipped at the last common id
    [InlineData(12, 9, 0, 1, 10, 14)]  // one loss is not yet a streak
    [InlineData(30, 3, 0, 0, 6, 25)]   // a special card is answered with a common one
    [InlineData(20, 4, 1, 0, 22, 24)]  // stronger battle: b + 2 … b + 4
    [InlineData(0, 1, 1, 0, 2, 4)]     // the stronger rule overrides the early-level help
    [InlineData(46, 8, 1, 0, 48, 48)]  // … and is capped at the last id
    [InlineData(5, 5, 1, 2, 0, 5)]     // a losing streak wins over the stronger rule
    [InlineData(30, 5, 1, 2, 32, 34)]  // … but not against a special card
    [InlineData(0, 6, 0, 3, 0, 0)]
    public void Draws_cover_exactly_the_range_of_the_situation(int b, int level, int force, int fails, int min, int max)
    {
        GameRandom.Seed(b * 1000 + level);
        var seen = new HashSet<int>();
        for (int i = 0; i < 600; i++)
            seen.Add(OpponentCardChoice.Choose(b, level, force, fails, DinoCatalogue.Count));

        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    [Fact]
    public void The_battle_choice_reads_the_level_and_counters_from_the_store()
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        ProgressStore.Instance.WriteInt(StoreKeys.GAME_LEVEL, 6);
        ProgressStore.Instance.WriteInt(StoreKeys.FORCE_LEVEL_FAIL, 1);
        GameRandom.Seed(3);

        var ids = Enumerable.Range(0, 200).Select(_ => OpponentCardChoice.ChooseForBattle(20)).ToHashSet();

        Assert.Equal([22, 23, 24], ids.Order());
    }
}
