/*
 * Checks that a Wallet spends and credits correctly, judging each outcome by the number left in
 * the store. Coins writes a balance under the coin key and wraps a new wallet round the same
 * store, so a test acts on the wallet and then reads that key back. The two dialog tests also
 * build a World with a CoinCounter and step it before spending. They hand the counter to no
 * wallet; Spend has to reach it by itself.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;
using Engine.Core;

namespace DinoDeck.Tests.Rewards;

public sealed class WalletTests
{
    private readonly ProgressStore _store = ProgressStore.InMemory();

    /// <summary>
    /// Overwrites the stored balance on each call, so calling it twice in one test starts the
    /// second spend from a known amount.
    /// </summary>
    private Wallet Coins(int balance)
    {
        _store.WriteInt(StoreKeys.GAME_TOTAL_COIN, balance);
        return new Wallet(_store, StoreKeys.GAME_TOTAL_COIN);
    }

    [Theory]
    [InlineData(500, 300, true, 200)]
    [InlineData(300, 300, true, 0)] // the last coin may be spent
    [InlineData(299, 300, false, 299)] // one short buys nothing and costs nothing
    [InlineData(-50, 0, false, -50)] // an edited negative balance buys not even what is free
    public void A_spend_takes_the_price_only_when_the_balance_covers_it(int balance, int price, bool bought, int after)
    {
        var coins = Coins(balance);
        Assert.Equal(bought, coins.TrySpend(price));
        Assert.Equal(after, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
    }

    [Theory]
    [InlineData(500, 11310L, 11810)]
    [InlineData(int.MaxValue - 10, 100L, int.MaxValue)] // a win near the top used to wrap to a debt
    [InlineData(2_000_000_000, 2_000_000_000L, int.MaxValue)]
    [InlineData(7, long.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100L, int.MinValue)]
    [InlineData(0, long.MinValue, int.MinValue)]
    public void Credits_stop_at_the_ends_of_the_int_range(int balance, long amount, int after)
    {
        // With 7 and long.MaxValue the sum overflows even a long, so widening the balance before
        // adding would not be enough to pass that row.
        Coins(balance).Credit(amount);
        Assert.Equal(after, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
    }

    [Theory]
    [InlineData(NotEnoughOffer.FreeCard, false, true)]
    [InlineData(NotEnoughOffer.FreeCoins, true, false)]
    public void A_short_spend_opens_the_not_enough_dialog_with_its_offer(NotEnoughOffer offer, bool coinOffer, bool cardOffer)
    {
        var world = new World();
        CoinCounter counter;
        using (world.Building())
        {
            counter = world.CreateObject("UI_Manager").AddComponent<CoinCounter>();
            counter.NotEnouchCoin_Dialog = Hidden(world, "NotEnouchCoin_Dialog");
            counter.BTN_FREE_COIN_OBJ = Hidden(world, "BTN_FREE_COIN_OBJ");
            counter.BTN_FREE_CARD_OBJ = Hidden(world, "BTN_FREE_CARD_OBJ");
        }
        world.Step();

        // The other offer first, so each button has to change for this one.
        Coins(100).Spend(101, offer == NotEnoughOffer.FreeCard ? NotEnoughOffer.FreeCoins : NotEnoughOffer.FreeCard);
        // Closed again after the first refusal, so finding it open below proves that the second
        // spend opened it.
        counter.NotEnouchCoin_Dialog!.SetActive(false);
        Assert.False(Coins(100).Spend(101, offer));

        Assert.True(counter.NotEnouchCoin_Dialog.ActiveSelf);
        Assert.Equal(coinOffer, counter.BTN_FREE_COIN_OBJ!.ActiveSelf);
        Assert.Equal(cardOffer, counter.BTN_FREE_CARD_OBJ!.ActiveSelf);
        Assert.Equal(100, _store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
    }

    [Fact]
    public void An_affordable_spend_leaves_the_dialog_closed()
    {
        var world = new World();
        CoinCounter counter;
        using (world.Building())
        {
            counter = world.CreateObject("UI_Manager").AddComponent<CoinCounter>();
            counter.NotEnouchCoin_Dialog = Hidden(world, "NotEnouchCoin_Dialog");
        }
        world.Step();

        // Price equals balance, the tightest spend that still succeeds.
        Assert.True(Coins(300).Spend(300, NotEnoughOffer.FreeCoins));
        Assert.False(counter.NotEnouchCoin_Dialog!.ActiveSelf);
    }

    /// <summary>
    /// Starts the object inactive, so an active state seen later comes from the code under test.
    /// </summary>
    private static GameObject Hidden(World world, string name)
    {
        var o = world.CreateObject(name);
        o.SetActive(false);
        return o;
    }
}
