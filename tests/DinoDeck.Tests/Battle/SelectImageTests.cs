/*
 * Checks an item button through its cycle of placing, running out and refilling. Each test builds
 * a fixture and a button with Button(), then drives it as the UI would, with OnPointerDown
 * followed by OnPointerUp, and reads the counts, badges and picker back. Coins and video requests
 * travel through the static BattleFixture.Store, so a test creates its fixture first and writes
 * the coins afterwards. The price test makes no press, because the text is already filled in when
 * Button() returns.
 */
using DinoDeck.Rewards;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Scenes;
using Engine.Input;
using Engine.UI;

namespace DinoDeck.Tests.Battle;

public class SelectImageTests
{
    /// <summary>
    /// Builds a button holding the given number of items, with a count text inside a badge. The
    /// fields are set before the single Step, so the button's first frame already sees them. A test
    /// with a price text can therefore read it as soon as this returns.
    /// </summary>
    private static (SelectImage Button, Text Count) Button(BattleFixture f, int items, int objId = 2, Text? price = null)
    {
        var obj = f.World.CreateUiObject("Item");
        var button = obj.AddComponent<SelectImage>();
        button.OBJ_ID = objId;
        button.Buy_price_TXT = price;
        button.Total_ITEM = items;
        button.inistatePrefab = parent => BattlePrefabs.HandCard(f.World, "Item_Card", parent);
        button.Buy_obj = obj.CreateChild("Buy_obj");
        var count = obj.CreateChild("Badge").CreateChild("Count").AddComponent<Text>();
        button.Total_ITEM_TXT = count;
        f.World.Step();
        return (button, count);
    }

    [Fact]
    public void Placing_the_last_item_empties_the_button_and_a_bought_refill_is_not_used_by_its_own_release()
    {
        var f = new BattleFixture();
        BattleFixture.Store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 1000);
        var (button, count) = Button(f, 1);
        var press = new PointerEventData();

        button.OnPointerDown(press);
        var item = button.inistateObj!;
        Assert.Same(item, f.Picker.currentPlaceObj);
        Assert.Equal(2, item.GetComponent<DragObject>()!.Weapon_Value);
        button.OnPointerUp(press);

        Assert.Equal((0, true, "0"), (button.Total_ITEM, button.Buy_REQUIRE, count.Content));
        Assert.True(button.Buy_obj!.ActiveSelf);
        Assert.False(count.GameObject.Parent!.ActiveSelf);

        // Selects the coin route. The press buys a refill, and the release of that same press must
        // not place the new item, so the count has to be 1 afterwards, not 0.
        button.IS_WATCH_Video = false;
        button.OnPointerDown(press);
        button.OnPointerUp(press);

        Assert.Equal(1000 - button.Buy_price, BattleFixture.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        // The price is OBJ_ID times 50 to 69, so id 2 costs 100 to 138 coins and leaves 862 to 900
        // of the 1,000.
        Assert.InRange(button.Buy_price, 2 * 50, 2 * 69);
        Assert.Equal((1, false), (button.Total_ITEM, button.Buy_REQUIRE));
        Assert.False(button.Buy_obj.ActiveSelf);
    }

    [Fact]
    public void An_item_let_go_over_the_strip_is_put_back_without_using_a_count()
    {
        var f = new BattleFixture();
        var (button, _) = Button(f, 2);
        // Must be set before the release, which then cancels the placement: the count stays at 2
        // and the picker holds nothing.
        f.Strip.point_enter = true;

        button.OnPointerDown(new PointerEventData());
        var item = button.inistateObj!;
        button.OnPointerUp(new PointerEventData());
        f.World.Step();

        Assert.Equal(2, button.Total_ITEM);
        Assert.True(item.IsRemoved);
        Assert.Null(f.Picker.currentPlaceObj);
    }

    [Fact]
    public void The_refill_price_reads_like_every_other_price()
    {
        var f = new BattleFixture();
        var price = f.World.CreateUiObject("Price").AddComponent<Text>();
        // Twenty times 50 to 69 coins: always past a thousand, where the plain digits and the readable form differ.
        var (button, _) = Button(f, 0, objId: 20, price);

        Assert.Equal(DinoDeck.Core.GameUtility.FormatFloatToReadableString(button.Buy_price), price.Content);
        Assert.EndsWith("K", price.Content);
    }

    /// <summary>
    /// The video case has 1,000 coins, so an unchanged balance shows that asking for a video does
    /// not fall back on coins. In the other case 10 coins cannot cover even the lowest price for id
    /// 2, which is 100.
    /// </summary>
    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 10)]
    public void An_empty_button_refills_only_once_paid_for_by_a_video_or_by_coins(bool video, int coins)
    {
        var f = new BattleFixture();
        BattleFixture.Store.WriteInt("GAME_TOTAL_COIN", coins);
        var (button, count) = Button(f, 0);
        button.IS_WATCH_Video = video;
        var press = new PointerEventData();

        button.OnPointerDown(press);
        button.OnPointerUp(press);

        // Neither a video asked for nor too few coins refills the button or spends anything.
        Assert.Equal((0, true, coins), (button.Total_ITEM, button.Buy_REQUIRE, BattleFixture.Store.ReadInt("GAME_TOTAL_COIN")));
        Assert.Equal(video ? DinoDeck.Rewards.RewardIds.ItemRefill : 0, BattleFixture.Store.ReadInt("REWARD_VIDEO_ADS"));
        Assert.NotEqual(3, DinoDeck.Rewards.RewardIds.ItemRefill);
        if (!video) return;

        // Only this callback grants the refill; the press merely left a request in the store.
        // GEN_ITM then holds the number granted, 1 to 3, and the badge replaces the buy panel.
        button.Video_done_To_Purchase_Success();
        Assert.Equal((button.GEN_ITM, false, button.GEN_ITM.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (button.Total_ITEM, button.Buy_REQUIRE, count.Content));
        Assert.InRange(button.GEN_ITM, 1, 3);
        Assert.True(count.GameObject.Parent!.ActiveSelf);
        Assert.False(button.Buy_obj!.ActiveSelf);
    }
}
