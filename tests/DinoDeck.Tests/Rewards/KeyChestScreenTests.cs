/*
 * Opens boxes on the key chest screen of the built main scene and checks keys, coins, the rare
 * card and the video offer. Taps go through the scene's buttons, while the chest component is
 * called directly to start a round or to repeat a video completion. The count of boxes opened
 * lives in the store and survives rounds and restarts, whereas the openings left belong to the
 * component. Coins are compared after running the scene for a while, because the payout follows
 * the taps.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;
using Engine.UI;

namespace DinoDeck.Tests.Rewards;

/// <summary>The chest screen as the main scene builds it: taps on its boxes, its video, and a restart in between.</summary>
public sealed class KeyChestScreenTests : IDisposable
{
    private readonly RewardScreenGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use because a restart builds a new scene; a kept reference would point
    /// into the old one.
    /// </summary>
    private static Key_Reward_Manage Chest => Key_Reward_Manage.instance ?? throw new InvalidOperationException("no chest");

    /// <summary>
    /// Box ids start at 1 and object paths at 0, so box 4 is All_Gift_Box[3] and its amount is
    /// Reward_Value[3].
    /// </summary>
    private void OpenBox(int id) => _game.Tap($"All_Gift_Box[{id - 1}]");

    private bool Shown(string path) => _game.Find(path).ActiveSelf;

    [Fact]
    public void A_mission_s_key_that_is_the_third_opens_the_chest_screen_and_empties_the_row()
    {
        // One stored key plus the first call makes two, which is not enough; the second call makes
        // three, opens the screen and turns the keys into three openings.
        _game.Store.WriteInt(StoreKeys.M_Collected_Key, 1);
        DinoDeck.Battle.UI_Manager.instance!.Key_Collect_From_Mission_Done();
        Assert.False(Shown(DinoDeck.Scenes.ChestScreenBuilder.ScreenName));
        DinoDeck.Battle.UI_Manager.instance!.Key_Collect_From_Mission_Done();
        Assert.True(Shown(DinoDeck.Scenes.ChestScreenBuilder.ScreenName));
        Assert.Equal(0, _game.Store.ReadInt(StoreKeys.M_Collected_Key));
        Assert.Equal(3, Chest.Gift_Collect_Count);
    }

    [Fact]
    public void The_sixth_box_ever_opened_holds_the_rare_card_across_screens_and_restarts()
    {
        Chest.Random_Box_Open();
        int coins = _game.Coins;
        OpenBox(1);
        // The repeated tap must use no opening: boxes 1, 2 and 3 still open, and the stored count
        // is 3, not 4.
        OpenBox(1);
        OpenBox(2);
        OpenBox(3);
        Assert.Equal(3, _game.Store.ReadInt(StoreKeys.RARE_CARD_RWD));
        _game.RunFor(2f);
        coins += Chest.Reward_Value[0] + Chest.Reward_Value[1] + Chest.Reward_Value[2];
        Assert.Equal(coins, _game.Coins);

        Chest.Random_Box_Open();
        OpenBox(5);
        OpenBox(6);
        _game.RunFor(2f);
        coins += Chest.Reward_Value[4] + Chest.Reward_Value[5];
        Assert.Equal(coins, _game.Coins);

        // Five boxes are open by now, so box 4 in the new run is the sixth only if the count was
        // saved.
        _game.Restart();
        Chest.Random_Box_Open();
        var picture = _game.Find("All_CARD_IMG_Obj[3]").GetComponent<Image>()!;
        // An empty picture before the tap proves that the sprite found afterwards was set by this
        // opening.
        Assert.Null(picture.Sprite);
        OpenBox(4);
        Assert.Equal(0, _game.Store.ReadInt(StoreKeys.RARE_CARD_RWD));
        Assert.NotNull(picture.Sprite);
        // The count restarted at 0 with the card, so this box holds coins again; only its amount
        // is added to the balance below.
        OpenBox(1);
        _game.RunFor(2f);
        Assert.True(Shown("All_CARD_Obj[3]"));
        Assert.False(Shown("All_Coin_Obj[3]"));
        Assert.False(Shown("All_Coin_Animation_TXT[3]"));
        Assert.True(Shown("All_Coin_Obj[0]"));
        Assert.Equal(coins + Chest.Reward_Value[0], _game.Coins);
    }

    [Fact]
    public void The_video_after_the_third_opening_gives_three_more_boxes_once_the_third_of_them_a_rare_card()
    {
        RewardedVideo.Videos = new VideoWatchedToTheEnd();
        Chest.Random_Box_Open();
        int coins = _game.Coins;
        for (int id = 1; id <= 3; id++) OpenBox(id);
        _game.RunFor(1.1f);
        Assert.True(Shown("BT_Watch_Video"));

        _game.Tap("BT_Watch_Video");
        Assert.Equal(RewardIds.ExtraChestBoxes, _game.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.Equal(3, Chest.Gift_Collect_Count);
        Assert.False(Chest.BT_Watch_Video!.Interactable);
        // With three openings back, each key picture has to carry the same sprite, entry 0.
        Assert.All(Chest.All_Key, key => Assert.Same(Chest.Fill_Blank_Key_Img[0], key.Sprite));

        // The boxes already open stay shut to taps; the new openings go to the others.
        Chest.BT_Open_Gift_Box(1);
        Assert.Equal(3, Chest.Gift_Collect_Count);
        for (int id = 4; id <= 6; id++) OpenBox(id);
        // A second completion after the extra boxes are used must grant nothing, so the count
        // stays at 0.
        Chest.Extra_Key_Reward_Video_Done();
        Assert.Equal(0, Chest.Gift_Collect_Count);
        _game.RunFor(2f);
        Assert.True(Shown("All_Coin_Obj[3]"));
        Assert.True(Shown("All_Coin_Obj[4]"));
        Assert.True(Shown("All_CARD_Obj[5]"));
        // Box 6 was the sixth opening and held the card, so its amount, the last one, is left out
        // of the sum.
        Assert.Equal(coins + Chest.Reward_Value.Take(5).Sum(), _game.Coins);
    }
}
