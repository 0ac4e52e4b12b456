/*
 * Tests the chest rules as calls that take a screen and return the next one, so each test must
 * carry opening.Screen into the following call. The count of boxes since the last rare card lives
 * in the store under RARE_CARD_RWD and outlasts both screens and restarts. Other tests cover the
 * extra openings from the video, taps that open nothing, the key row, key collection and the range
 * of coin amounts.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

public class ChestRulesTests
{
    private const int Boxes = 6;

    private static char Letter(BoxPrize prize) => prize switch { BoxPrize.Coins => 'C', BoxPrize.RareCard => 'R', _ => '-' };

    /// <summary>Opens boxes 1, 2, 3 of one fresh screen per group, restarting the store between screens.</summary>
    [Theory]
    [InlineData(0, "CCC CCR CCC", 3)]
    [InlineData(5, "RCC CCC RCC", 2)]
    [InlineData(3, "CCR CCC CCR", 0)]
    public void Every_sixth_box_ever_opened_is_a_rare_card_across_screens_and_restarts(int storedCounter, string expected, int counterAfter)
    {
        using var rig = new RewardStoreRig();
        // Traced from 5: the first box is the sixth, so it is rare and the count returns to 0.
        // Five coin boxes follow, the next is rare again, and two more leave 2.
        rig.Store.WriteInt(StoreKeys.RARE_CARD_RWD, storedCounter);
        var seen = new List<string>();
        foreach (var _ in expected.Split(' '))
        {
            var screen = ChestRules.Prepare(Boxes);
            var letters = "";
            for (int box = 1; box <= ChestRules.OpeningsPerScreen; box++)
            {
                var opening = ChestRules.Open(screen, box, rig.Store);
                screen = opening.Screen;
                letters += Letter(opening.Prize);
                // Box ids start at 1 while BoxCoins starts at 0. A rare card must pay no coins.
                Assert.Equal(opening.Prize == BoxPrize.Coins ? screen.BoxCoins[box - 1] : 0, opening.Coins);
            }

            seen.Add(letters);
            rig.Restart();
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal(counterAfter, rig.Store.ReadInt(StoreKeys.RARE_CARD_RWD));
    }

    [Theory]
    [InlineData(0, "CCC", "CCR")]
    [InlineData(4, "CRC", "CCR")]
    [InlineData(5, "RCC", "CCR")]
    public void The_video_gives_three_more_boxes_once_and_the_third_is_a_rare_card(int storedCounter, string firstThree, string extraThree)
    {
        using var rig = new RewardStoreRig();
        // From 4 the first three boxes give C, R, C and leave the count at 1. Three more would not
        // reach a sixth box, so the rare card at the end of the extra three has to come from
        // Extend.
        rig.Store.WriteInt(StoreKeys.RARE_CARD_RWD, storedCounter);
        var screen = ChestRules.Prepare(Boxes);
        Assert.False(ChestRules.CanExtend(screen));

        string OpenBoxes(int from)
        {
            var letters = "";
            for (int box = from; box < from + 3; box++)
            {
                var opening = ChestRules.Open(screen, box, rig.Store);
                screen = opening.Screen;
                letters += Letter(opening.Prize);
            }

            return letters;
        }

        Assert.Equal(firstThree, OpenBoxes(1));
        Assert.True(ChestRules.CanExtend(screen));
        screen = ChestRules.Extend(screen, rig.Store);
        Assert.Equal((3, true), (screen.OpeningsLeft, screen.VideoUsed));
        // Box 2 is already open, so this tap must not use up an opening; boxes 4 to 6 still need
        // all three.
        Assert.Equal(BoxPrize.None, ChestRules.Open(screen, 2, rig.Store).Prize);
        Assert.Equal(extraThree, OpenBoxes(4));

        var again = ChestRules.Extend(screen, rig.Store);
        // A refused second extension returns the same instance, and the count stays at the 0 left
        // by the rare card in box 6.
        Assert.Same(screen, again);
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.RARE_CARD_RWD));
    }

    [Theory]
    [InlineData(3, 2, true)]   // a second tap on an open box
    [InlineData(0, 4, true)]   // no opening left
    [InlineData(3, 0, false)]  // no such box
    [InlineData(3, 7, false)]
    public void A_tap_that_opens_nothing_leaves_screen_and_counter_alone(int openingsLeft, int boxId, bool box2Open)
    {
        var screen = ChestRules.Prepare(Boxes) with { OpeningsLeft = openingsLeft, Opened = [false, box2Open, false, false, false, false] };

        // At 5 the next real opening would be a rare card and reset the count, so an unchanged 5
        // shows that the tap was not counted.
        var opening = ChestRules.Open(screen, boxId, boxesSinceRareCard: 5);

        Assert.Equal((BoxPrize.None, 0, 5), (opening.Prize, opening.Coins, opening.BoxesSinceRareCard));
        Assert.Same(screen, opening.Screen);
    }

    [Theory]
    [InlineData(3, "FFF")]
    [InlineData(2, "FFE")]
    [InlineData(0, "EEE")]
    public void The_key_row_shows_a_full_key_per_opening_left(int openingsLeft, string row) =>
        Assert.Equal(row, string.Concat(Enumerable.Range(0, 3).Select(i => ChestRules.KeyFull(i, openingsLeft) ? 'F' : 'E')));

    [Theory]
    [InlineData(0, 1, false, 1)]
    [InlineData(1, 2, false, 2)]
    [InlineData(2, 0, true, 3)]
    public void The_third_key_opens_the_chest_and_starts_the_count_again(int keys, int keysAfter, bool opens, int rowShows)
    {
        // Holding two keys, the third opens the chest and the stored count returns to 0, yet
        // RowShows is 3 so the row can still be drawn full.
        var collected = ChestRules.CollectKey(keys);
        Assert.Equal((keysAfter, opens, rowShows), (collected.Keys, collected.OpensChest, collected.RowShows));
    }

    [Fact]
    public void Box_amounts_span_500_to_998_and_each_screen_draws_anew()
    {
        // The seed makes the draw repeatable. 3000 screens of six boxes give 18000 amounts for at
        // most 499 whole values, enough to expect both ends of the range.
        GameRandom.Seed(10);
        var screens = Enumerable.Range(0, 3000).Select(_ => ChestRules.Prepare(Boxes)).ToList();
        var amounts = screens.SelectMany(s => s.BoxCoins).ToList();

        Assert.Equal((500, 998), (amounts.Min(), amounts.Max()));
        Assert.NotEqual(screens[0].BoxCoins, screens[1].BoxCoins);
        Assert.All(screens, s => Assert.Equal((3, false), (s.OpeningsLeft, s.Opened.Any(o => o))));
    }
}
