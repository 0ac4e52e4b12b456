/*
 * Tests how the game and the ad kit work together, from the offer of a video to its reward,
 * through the same buttons and statics the game uses. A reward request stores its id, and may
 * bring a handler; the kit's report then pays for that id and sets it back to 0. Other tests cover
 * the arena billboard, the audio ad, interstitials on leaving the jigsaw, the pause under an ad
 * and the consent switch. Each test builds its own AdGlueRig and steps it by hand.
 */
using Brackwater;
using Brackwater.Sandbox;
using DinoDeck.Ads;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Rewards;
using DinoDeck.Scenes;
using Engine.Rendering;

namespace DinoDeck.Tests.Ads;

public sealed class AdGlueTests
{
    /// <summary>
    /// The 6 is also the suffix of the stored watch count that the scene-change test reads.
    /// </summary>
    private const string VideoSlot = "Grid/Slot[6]/Lock_Image_Obj";
    private const string VideoSlotPrice = VideoSlot + "/Price_TXT";

    // What each reward id pays, seen from outside: the button asks, the kit reports the reward, the change shows.
    public static TheoryData<int, string> Rewards => new()
    {
        { RewardIds.FreeCoins, "coins" },
        { RewardIds.DoubleReward, "double" },
        { RewardIds.VipDino, "vip" },
        { RewardIds.Revive, "revive" },
        { RewardIds.FreeSpin, "handler" },
        { RewardIds.GridSlot, "handler" },
        { RewardIds.FreeCard, "handler" },
        { RewardIds.ChestCard, "handler" },
        { RewardIds.ExtraChestBoxes, "handler" },
        { RewardIds.PuzzleHint, "handler" },
        { RewardIds.ItemRefill, "handler" },
        { RewardIds.None, "nothing" },
        { 12, "nothing" },
        { -3, "nothing" },
    };

    /// <summary>
    /// Reports each reward twice and then checks all possible effects, so that an id paying the
    /// wrong reward, or paying twice, fails as surely as one that pays nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_reward_id_pays_its_own_reward_once_and_stores_0(int id, string pays)
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills);
        var ui = UI_Manager.instance!;
        // Opens the revive dialog and marks the battle as over, so that a revive has something to
        // undo and the other ids can be seen to leave it alone.
        ui.Revive_Dialog!.SetActive(true);
        ui.Battle.IS_GAME_WIN_LOSE = true;
        int coins = rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN);
        int handled = 0;
        Assert.True(rig.RunUntil(AdsManager.IsRewardedReady));

        // The four built-in rewards are requested without a handler. The rest pass one, including
        // 0-like and unknown ids such as 12 and -3, for which it must never run.
        RewardedVideo.Request(id, pays is "coins" or "double" or "vip" or "revive" ? null : () => handled++);
        // The kit's reward report, twice, as a network that answers twice.
        Lumora_ADS_Manager.instance!.Reward_complete_CALL_Back();
        Lumora_ADS_Manager.instance!.Reward_complete_CALL_Back();

        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.Equal(pays == "coins" ? coins + RewardIds.FreeCoinsAmount : coins, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(pays == "double", BattleEnd.instance!.Double_reward);
        Assert.Equal(pays == "revive", !ui.Revive_Dialog.ActiveSelf && !ui.Battle.IS_GAME_WIN_LOSE);
        Assert.Equal(pays == "vip", rig.Find("VIP_Floting_BTN").ActiveSelf);
        Assert.Equal(pays == "handler" ? 1 : 0, handled);
    }

    [Fact]
    public void A_video_slot_counts_one_watched_video_once_even_when_the_network_reports_it_twice()
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills);
        Assert.True(rig.RunUntil(AdsManager.IsRewardedReady));
        rig.Click(VideoSlot);
        Assert.NotNull(rig.World.Find(FullscreenAdView.ObjectName));
        // The configured video lasts 15 s, so after 15.5 s the reward has been reported while the
        // ad is still open.
        rig.Run(15.5);
        Assert.Equal("1/2", rig.Text(VideoSlotPrice));
        // A second report of the same reward, as a network that answers twice.
        Lumora_ADS_Manager.instance!.Reward_complete_CALL_Back();
        rig.Click(FullscreenAdView.CloseName);
        rig.Run(1);
        Assert.Equal("1/2", rig.Text(VideoSlotPrice));
        // The next video of a different reward does not run the slot's handler again.
        Assert.True(rig.RunUntil(AdsManager.IsRewardedReady));
        int coins = rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN);
        // This request brings no handler. If the slot's handler were still held from before, the
        // slot would now reach its second video.
        RewardedVideo.Request(RewardIds.FreeCoins);
        rig.Run(15.5);
        Assert.Equal(coins + RewardIds.FreeCoinsAmount, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal("1/2", rig.Text(VideoSlotPrice));
    }

    [Fact]
    public void A_network_with_no_fill_says_so_at_the_offer_and_pays_nothing()
    {
        using var rig = new AdGlueRig(AdGlueRig.NeverFills);
        rig.Run(10);
        rig.Click(VideoSlot);
        Assert.Equal(RewardedVideo.UnavailableMessage, rig.Text("Toast"));
        Assert.Null(rig.World.Find(FullscreenAdView.ObjectName));
        // A long wait shows that no late reward turns up for the declined offer.
        rig.Run(90);
        Assert.Equal("0/2", rig.Text(VideoSlotPrice));
        // The id stays stored when no video could be shown, since it is the reward report that
        // clears it; the stored id alone pays nothing.
        Assert.Equal(RewardIds.GridSlot, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_scene_changed_pays_nothing_and_clears_the_id()
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills);
        Assert.True(rig.RunUntil(AdsManager.IsRewardedReady));
        rig.Click(VideoSlot);
        // Reloads the scene while the video is still playing. The handler belongs to a slot of the
        // old scene, so when the reward is reported within the next 16 s it must not count for the
        // new one.
        rig.World.Scenes.Load(DinoDeckGame.MainSceneName);
        rig.Run(16);
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.WATCH_VIDEO_GRID_OBJECT_ + 6));
        Assert.Equal("0/2", rig.Text(VideoSlotPrice));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_arena_billboard_shows_the_running_in_game_ad_and_each_new_arena_hands_its_camera_to_the_kit(bool kitStartsInGameAds)
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills, kitStartsInGameAds: kitStartsInGameAds);
        var inGameAds = rig.Sandbox.InGameAds;
        // In-game ads have to be running whether or not the kit is set to start them itself.
        Assert.True(rig.RunUntil(() => inGameAds.IsRunning));
        rig.Run(0.1);
        var face = rig.Find("Arena_Billboard/Face").GetComponent<SpriteRenderer>()!;
        Assert.True(face.Visible);
        Assert.Same(inGameAds.CurrentAd!.Picture, face.Sprite);
        var firstCamera = Camera.Main(rig.World);
        Assert.Same(firstCamera, inGameAds.Camera);

        rig.World.Scenes.Load(DinoDeckGame.MainSceneName);
        rig.Run(0.1);
        // A reload makes a new camera, and the kit must have been given it; otherwise it would go
        // on using the camera of the scene that is gone.
        Assert.NotSame(firstCamera, Camera.Main(rig.World));
        Assert.Same(Camera.Main(rig.World), inGameAds.Camera);
        Assert.True(rig.Find("Arena_Billboard/Face").GetComponent<SpriteRenderer>()!.Visible);
    }

    [Fact]
    public void The_audio_ad_after_an_interstitial_plays_its_logo_in_the_slot_the_game_gives_it()
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills);
        rig.Store.WriteInt(StoreKeys.GAME_LEVEL, 5);
        var audio = rig.Sandbox.AudioAds;
        // Allows 60 s, twice the usual limit, because the interstitial's pacing and the audio ad's
        // loading must both be done.
        Assert.True(rig.RunUntil(() => AdGlueRig.InterstitialAllowed() && audio.IsAdAvailable, 60));
        ADS_Manager.instance!.ShowInterstitial();
        Assert.True(rig.RunUntil(() => rig.World.Find(FullscreenAdView.CloseName) != null));
        // The audio ad has to wait until the interstitial is closed.
        Assert.False(audio.IsPlaying);
        rig.Click(FullscreenAdView.CloseName);
        Assert.True(rig.RunUntil(() => audio.IsPlaying, 2));
        rig.Run(0.1);
        // The slot pins the logo by its centre.
        var slot = rig.Find(AdGlueBuilder.AudioAdAnchorName).RectTransform!.ScreenBounds();
        // The bounds hold the corner in X and Y and the size in Z and W, so the centre is the
        // corner plus half the size: a slot at 100 that is 40 wide has its centre at 120. Half a
        // pixel of difference is allowed.
        Assert.Equal(slot.X + slot.Z / 2, audio.LogoCentre.X, 0.5f);
        Assert.Equal(slot.Y + slot.W / 2, audio.LogoCentre.Y, 0.5f);
    }

    public static TheoryData<string, int, bool> PuzzleExits => new()
    {
        { nameof(UIManager.OpenHomeScreen), 5, true },
        { nameof(UIManager.BTN_Puzzle_WIN_Collect_Card), 5, true },
        { nameof(UIManager.OpenHomeScreen), 3, false },
    };

    [Theory]
    [MemberData(nameof(PuzzleExits))]
    public void The_jigsaw_mode_s_exits_show_an_interstitial_from_level_4_on(string exit, int level, bool shows)
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills);
        rig.Store.WriteInt(StoreKeys.GAME_LEVEL, level);
        Assert.True(rig.RunUntil(() => AdGlueRig.InterstitialAllowed(), 60));
        rig.World.Scenes.Load(UIManager.HomeSceneName);
        rig.Run(0.5);
        // Nothing may be showing after the scene load itself, so an ad seen later was caused by
        // the exit.
        Assert.Null(rig.Sandbox.Network.Showing);
        var puzzle = UIManager.Instance!;
        if (exit == nameof(UIManager.OpenHomeScreen)) puzzle.OpenHomeScreen();
        else puzzle.BTN_Puzzle_WIN_Collect_Card();
        rig.Run(0.5);
        // At level 5 both exits show an ad; at level 3 the home exit shows none, although one is
        // loaded and its pacing allows it.
        Assert.Equal(shows, rig.Sandbox.Network.Showing != null);
    }

    [Fact]
    public void The_game_stands_still_under_a_full_screen_ad_and_goes_on_when_it_closes()
    {
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills);
        Assert.True(rig.RunUntil(AdsManager.IsRewardedReady));
        rig.Click(VideoSlot);
        rig.Run(1);
        // The game's time stands still, yet the world is still stepped and the ad plays on, which
        // is why the next 15 s of steps can bring it to its end.
        Assert.Equal(0f, rig.World.Time.Speed);
        rig.Run(15);
        rig.Click(FullscreenAdView.CloseName);
        rig.Run(0.2);
        Assert.Equal(1f, rig.World.Time.Speed);
    }

    [Fact]
    public void The_personalised_ads_switch_sets_the_kit_s_tracking_flag_and_holds_after_the_kit_s_own_consent_step()
    {
        // The kit asks for consent only after the player has answered.
        using var rig = new AdGlueRig(AdGlueRig.AlwaysFills, kitStartDelay: 4);
        // Applies the player's stored choice again after the kit's consent step, which could
        // otherwise leave its own answer in the flag.
        Lumora.OnATTComplete += PersonalisedAds.ApplyStored;
        rig.Find("setting_Dialog").SetActive(true);
        rig.Click("setting_Dialog/Panel/PersonalisedAds_Row");
        // The stored value 1 means switched off, as the OFF label and the missing consent confirm.
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.PersonalisedAdsOnOff));
        Assert.False(Privacy.HAS_ATT_CONSENT);
        Assert.Equal("OFF", rig.Text("PersonalisedAds_Row/Switch/State"));
        rig.Run(4);
        Assert.NotEqual(InitializationStatus.NotInitialized, Lumora.initializationStatus);
        Assert.False(Privacy.HAS_ATT_CONSENT);
        Assert.Equal("1YYN", Privacy.CCPA_STRING);
        // A second click switches the ads back on, and the flag must follow at once, with no
        // restart of the kit.
        rig.Click("setting_Dialog/Panel/PersonalisedAds_Row");
        Assert.True(Privacy.HAS_ATT_CONSENT);
    }
}
