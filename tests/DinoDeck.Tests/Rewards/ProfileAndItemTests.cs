/*
 * Tests the rules behind names, portraits, puzzle locks and item buttons without a scene. Names go
 * through a store file that can be reopened, while the other rules take plain values. Item buttons
 * are values too: a press returns a new state and an outcome, the release continues from that
 * state, and the caller takes the price from the coins.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

public class ProfileAndItemTests
{
    [Fact]
    public void Default_names_are_written_once()
    {
        using var rig = new RewardStoreRig();
        ProfileRules.EnsureDefaultNames(rig.Store);
        Assert.Equal(("YOU", "Verad"), (rig.Store.ReadString(StoreKeys.PLAYER_NAME_SAVED), rig.Store.ReadString(StoreKeys.OPPO_RANDOM_NAME)));

        // A saved name has to survive both the reopening and a second call for defaults, which may
        // fill only what is missing.
        Assert.True(ProfileRules.SaveName(rig.Store, "Zoë"));
        rig.Restart();
        ProfileRules.EnsureDefaultNames(rig.Store);
        Assert.Equal("Zoë", rig.Store.ReadString(StoreKeys.PLAYER_NAME_SAVED));
    }

    /// <summary>
    /// Blank input, with or without spaces, is refused, so the default written just before stays.
    /// </summary>
    [Theory]
    [InlineData("Rex", "Rex")]
    [InlineData("", "YOU")]
    [InlineData("   ", "YOU")]
    public void An_empty_name_keeps_the_old_one(string typed, string saved)
    {
        using var rig = new RewardStoreRig();
        ProfileRules.EnsureDefaultNames(rig.Store);
        ProfileRules.SaveName(rig.Store, typed);
        Assert.Equal(saved, rig.Store.ReadString(StoreKeys.PLAYER_NAME_SAVED));
    }

    /// <summary>
    /// With six pictures the last index is 5. For a stored 6 the player keeps picture 3, the one
    /// showing, while the opponent is clamped to 5; -1 gives 3 and 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(6, 3, 5)]   // past the pictures: the player's stays, the opponent's is the last
    [InlineData(-1, 3, 0)]
    public void Portrait_indexes_stay_inside_the_pictures(int stored, int playerShows, int opponentShows) =>
        Assert.Equal((playerShows, opponentShows), (ProfileRules.PlayerPortrait(stored, 6, showing: 3), ProfileRules.OpponentPortrait(stored, 6)));

    /// <summary>
    /// Four locks guard five levels: level 0 is open from the start, and level n opens once n locks
    /// are lifted.
    /// </summary>
    [Theory]
    [InlineData(0, "O....")]
    [InlineData(2, "OOO..")]
    [InlineData(4, "OOOOO")]
    [InlineData(9, "OOOOO")]
    public void Puzzle_levels_open_as_locks_are_lifted(int unlocked, string levels) =>
        Assert.Equal(levels, string.Concat(Enumerable.Range(0, 5).Select(l => PuzzleLocks.LevelClickable(l, lockCount: 4, unlocked) ? 'O' : '.')));

    /// <summary>
    /// Holds one item, refills by three and costs 110.
    /// </summary>
    private static ItemButtonState OneItem(bool video = false) => new(2, 1, 3, 110, video, false, false);

    /// <summary>p = press and release off the item row (place), r = press and release over it (cancel),
    /// b = press on the empty button (buy) then release. The count after each step is expected.</summary>
    [Theory]
    [InlineData("p b p", 500, "0 3 2", 390)]
    [InlineData("r r p", 500, "1 1 0", 500)]
    [InlineData("p b", 50, "0 0", 50)]          // not enough coins: the button stays empty
    public void Items_are_placed_cancelled_and_refilled_for_coins(string steps, int coins, string counts, int coinsAfter)
    {
        var button = OneItem();
        var seen = new List<int>();
        foreach (var step in steps.Split(' '))
        {
            var (pressed, press) = ItemButtonRules.Press(button, coins);
            Assert.Equal(step != "b" ? ItemPress.Picked : coins >= button.BuyPrice ? ItemPress.Bought : ItemPress.NotEnoughCoins, press);
            if (press == ItemPress.Bought) coins -= button.BuyPrice;
            var (released, release) = ItemButtonRules.Release(pressed, overItemRow: step == "r");
            // The release that ends a buying press must not place an item, or the refill would
            // show 2 instead of 3.
            Assert.Equal(step switch { "p" => ItemRelease.Placed, "r" => ItemRelease.Cancelled, _ => press == ItemPress.Bought ? ItemRelease.AfterPurchase : ItemRelease.Nothing }, release);
            // An empty button with a video offer asks for the video instead of selling, so the
            // offer is cleared to keep the next press a purchase.
            button = released with { WatchVideo = false };
            Assert.Equal((button.TotalItem <= 0, button.TotalItem > 0), (button.BuyRequired, button.BadgeShown));
            seen.Add(button.TotalItem);
        }

        Assert.Equal(counts, string.Join(' ', seen));
        Assert.Equal(coinsAfter, coins);
    }

    [Fact]
    public void An_empty_button_with_a_video_offer_asks_for_the_video_and_a_refill_restores_it()
    {
        // 10,000 coins would easily cover the price of 110, which shows that the video offer comes
        // before buying.
        var empty = OneItem(video: true) with { TotalItem = 0, BuyRequired = true };
        Assert.True(empty.VideoOfferShown);
        Assert.Equal(ItemPress.VideoOffer, ItemButtonRules.Press(empty, 10_000).Press);

        var refilled = ItemButtonRules.Refilled(empty);
        Assert.Equal((3, false, true), (refilled.TotalItem, refilled.BuyRequired, refilled.BadgeShown));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 0)]
    public void A_new_button_draws_its_refill_price_and_offer(int objId, int items)
    {
        // A fixed seed makes the draws repeatable, and 3000 of them are enough to meet both ends
        // of the price range, such as 50 and 69 for objId 1 or 150 and 207 for objId 3.
        GameRandom.Seed(objId);
        var buttons = Enumerable.Range(0, 3000).Select(_ => ItemButtonRules.Start(objId, items)).ToList();

        Assert.Equal((objId * 50, objId * 69), (buttons.Min(b => b.BuyPrice), buttons.Max(b => b.BuyPrice)));
        // A button that starts with items refills by that number; an empty one draws 1, 2 or 3.
        Assert.Equal(items > 0 ? [items] : [1, 2, 3], buttons.Select(b => b.GenItem).Distinct().Order());
        Assert.Equal([false, true], buttons.Select(b => b.WatchVideo).Distinct().Order());
        Assert.All(buttons, b => Assert.Equal(items <= 0, b.BuyRequired));
    }
}
