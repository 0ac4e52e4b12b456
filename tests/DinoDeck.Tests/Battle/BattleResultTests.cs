/*
 * Checks what the end of a battle does to the stored progress, the dialogs, the coins and the next
 * level, driving the controller through a BattleRig. Some tests play whole rounds with
 * Play_Battle; others use End_Battle, which writes the result into the battle state and calls the
 * end directly, so no round coins are earned on the way. Waits are game seconds made by stepping
 * the world, so each must be long enough for the delayed step it checks and short enough not to
 * reach the next one. Each test starts its own rig, which replaces the static store, so no
 * progress carries over from one test to another.
 */
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Tests.Core;
using Engine.Diagnostics;

namespace DinoDeck.Tests.Battle;

public class BattleResultTests
{
    /// <summary>Plays every round with the given results ('W' won, 'L' lost), then waits for the end of the battle.</summary>
    private static void Play_Battle(BattleRig rig, string results)
    {
        // The hand must be dealt before the first round, because Play_Round throws its cards
        // straight away and reads the info label to see who opens.
        rig.Deal();
        foreach (char r in results) rig.Play_Round(r == 'W');
        // Play_Round already waits 3.8 s after the result; this half second leaves room for the
        // closing dialog that follows the last round.
        rig.Run(0.5f);
    }

    [Theory]
    [InlineData(1, "W", true)]
    [InlineData(1, "L", false)]
    [InlineData(2, "WLW", true)]   // rounds 1 and 3
    [InlineData(2, "LLW", false)]  // only round 3
    [InlineData(3, "WWL", true)]   // the third round is still played, and its loss changes nothing
    [InlineData(5, "LWL", false)]
    public void Every_round_is_played_and_the_rounds_won_decide_the_battle(int level, string results, bool won)
    {
        // The length of the results string has to match the rounds the level plays: one at level
        // 1, three at levels 2, 3 and 5. A battle is not cut short once it is decided, which the
        // "WWL" row proves.
        var rig = BattleRig.Start(level);
        Play_Battle(rig, results);

        Assert.Equal(results.Length, rig.Driver.Card_Round_Count);
        Assert.True(rig.Ui.Battle.IS_GAME_WIN_LOSE);
        Assert.Equal(won, rig.Ui.Battle.ISWIN);
        Assert.Equal(won, rig.Shown("Win_Dialog"));
        Assert.Equal(!won, rig.Shown("Revive_Dialog"));
        // The flag is written after a win and after a loss alike, so it is expected to be 1 in all
        // the rows.
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.FIRST_LVL_WIN_LOSE));
        for (int round = 0; round < 4; round++)
        {
            // Four markers exist but a row has at most three results. The played check comes first
            // in both asserts, so results[round] is never read past the end of the string, and
            // markers of unplayed rounds must stay hidden.
            bool played = round < results.Length;
            Assert.Equal(played && results[round] == 'W', rig.Shown($"PlayerWinRound_Obj[{round}]"));
            Assert.Equal(played && results[round] == 'L', rig.Shown($"PlayerloseRound_Obj[{round}]"));
        }
    }

    [Fact]
    public void A_won_battle_pays_its_coins_on_collect_then_the_level_rises_and_the_scene_reloads()
    {
        // Both values start non-zero, so the zeros asserted later prove that the win resets them
        // rather than that they were never written.
        var rig = BattleRig.Start(level: 3, s =>
        {
            s.WriteInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE, 3);
            s.WriteInt(StoreKeys.M_VIPDINO_Dialog_Open, 1);
        });
        Play_Battle(rig, "WLW");
        int afterRounds = rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN);
        // The rig starts with 500 coins. Each of the two won rounds pays a random 750 to 1274 at
        // this level, so the gain lies between 1500 and 2548; the battle's own reward is not yet
        // included.
        Assert.InRange(afterRounds - 500, 2 * 750, 2 * 1274);

        // Level 3 with two rounds won gives 1425, which the label shortens to 1.4K, cutting the
        // rest. The amount is only announced here and reaches the store after the collect button.
        Assert.Equal(1425, rig.End.LVL_EarnCoin_Val);
        Assert.Equal("1.4K", rig.End.LVL_Reward_TXT!.Content);
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.BATTLE_WIN_COUNT));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.M_VIPDINO_Dialog_Open));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.FORCE_LEVEL_FAIL));  // level 4 comes next
        Assert.True(rig.Shown("All_Face_Exp_Obj[2]"));
        Assert.False(rig.Shown("Free_one_Card_reward_Obj_dialog"));

        using var log = new LogCapture();
        rig.Ui.BT_Collect();
        Assert.True(rig.Shown("Touch_Disable_BG"));
        // Collecting happens in two stages. After 1.25 s the coins are in, but the level is still
        // 3 and only the first scene load has been counted; 0.3 s later the level is 4 and the
        // reload has happened. Stopping between the two pins that order.
        rig.Run(1.25f);
        Assert.Equal(afterRounds + 1425, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(3, rig.Store.ReadInt(StoreKeys.GAME_LEVEL));
        Assert.Equal(1, rig.SceneLoads);
        rig.Run(0.3f);
        Assert.Equal(4, rig.Store.ReadInt(StoreKeys.GAME_LEVEL));
        Assert.Equal(2, rig.SceneLoads);
        Assert.Contains("Interstitial requested", log.At(LogLevel.Debug));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.PUZZLE_LVL_UNLOCK));
    }

    [Theory]
    [InlineData(3, 0, 1)]   // won at 3: the battle at 4 is stronger
    [InlineData(4, 1, 1)]   // and it stays so through further wins
    [InlineData(5, 0, 0)]
    [InlineData(7, 0, 1)]
    public void Winning_a_level_one_short_of_a_multiple_of_four_makes_the_opponent_stronger(int level, int before, int after)
    {
        var rig = BattleRig.Start(level, s => s.WriteInt(StoreKeys.FORCE_LEVEL_FAIL, before));
        // The rule looks at the level that comes next: winning 3 or 7 leads to 4 or 8 and sets the
        // flag, while winning 5 leads to 6 and leaves it at 0. Winning 4 keeps a flag that was
        // already 1.
        End_Battle(rig, won: true, roundsWon: 2);
        Assert.Equal(after, rig.Store.ReadInt(StoreKeys.FORCE_LEVEL_FAIL));
    }

    private static void End_Battle(BattleRig rig, bool won, int roundsWon)
    {
        // Ends a battle without playing it. The scene settles for a second, then the result is put
        // in place before the dialog is asked for, so the delayed part finds it. The wait of 1.85
        // s covers the 1.5 s delay before the dialog, but stops short of the key animation, which
        // starts 2.3 s after the call.
        rig.Run(1f);
        rig.Ui.Battle.player_win_count = roundsWon;
        rig.Ui.Battle.ISWIN = won;
        rig.Ui.Show_GameWin_Dialog();
        rig.Run(1.5f + 0.3f + 0.05f);
    }

    [Theory]
    [InlineData(2, 0, 3, 0, 1)]   // the third win toward the schedule, early level: asked
    [InlineData(2, 0, 8, 0, 0)]   // middle levels are not asked
    [InlineData(2, 0, 15, 0, 1)]
    [InlineData(1, 0, 3, 2, 0)]
    [InlineData(2, 1, 3, 3, 0)]   // already rated: only counts
    public void Won_battles_schedule_the_rate_dialog(int opened, int clicked, int level, int openedAfter, int show)
    {
        // The counter and the request are separate results. An unrated player's third win sets the
        // counter from 2 back to 0 at level 8 too, though only levels 3 and 15 raise the dialog
        // flag. Once rated, the counter simply goes on, from 2 to 3.
        var rig = BattleRig.Start(level, s =>
        {
            s.WriteInt(StoreKeys.RATE_Dialog_Open, opened);
            s.WriteInt(StoreKeys.RATE_CLICK, clicked);
        });
        End_Battle(rig, won: true, roundsWon: 2);
        Assert.Equal(openedAfter, rig.Store.ReadInt(StoreKeys.RATE_Dialog_Open));
        Assert.Equal(show, rig.Store.ReadInt(StoreKeys.SHOW_RATEUS_DIALOG));
    }

    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(4, 1, 0, 2)]   // the fifth win moves on
    [InlineData(4, 2, 0, 0)]   // … and wraps after the last of the three environments
    public void Every_fifth_win_changes_the_environment(int count, int environment, int countAfter, int environmentAfter)
    {
        var rig = BattleRig.Start(level: 4, s =>
        {
            s.WriteInt(StoreKeys.M_Envi_Change_Count, count);
            s.WriteInt(StoreKeys.SELECTED_ENVIRONMENT_ID, environment);
        });
        Assert.True(rig.Shown($"All_Envi_Obj[{environment}]"));
        End_Battle(rig, won: true, roundsWon: 2);
        // Four earlier wins plus this one make five, so the count returns to 0 and the environment
        // id steps on: 1 becomes 2, and 2 wraps to 0. With no earlier wins the count becomes 1 and
        // the id stays.
        Assert.Equal(countAfter, rig.Store.ReadInt(StoreKeys.M_Envi_Change_Count));
        Assert.Equal(environmentAfter, rig.Store.ReadInt(StoreKeys.SELECTED_ENVIRONMENT_ID));
    }

    [Fact]
    public void A_clean_sweep_pays_half_again_and_grants_the_free_card_panel()
    {
        var rig = BattleRig.Start(level: 4);
        End_Battle(rig, won: true, roundsWon: 3);
        // Two rounds at level 4 pay 8700; three rounds pay 8700 × 1.5 = 13050. The sweep also
        // shows the free card panel and moves the coin reward to x = -150.
        Assert.Equal(13050, rig.End.LVL_EarnCoin_Val);
        Assert.True(rig.Shown("Free_one_Card_reward_Obj_dialog"));
        Assert.Equal(-150f, rig.Named("Coin_Rwd_OBJ").RectTransform!.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(false, 8700, true)]
    [InlineData(true, 11310, false)]  // 8700 × 1.3, and no interstitial after a watched video
    public void Collecting_pays_the_plain_or_doubled_coins(bool watchedVideo, int paid, bool interstitial)
    {
        var rig = BattleRig.Start(level: 4);
        End_Battle(rig, won: true, roundsWon: 2);
        // The multiplier is set by hand so that the result does not depend on where the video
        // meter stands. A frame has to pass before the label shows the new amount, 8700 × 1.3 =
        // 11310.
        rig.End.VIDEO_MTR_Multiply = 1.3f;
        rig.Step();
        Assert.Equal("11.3K", rig.End.CollectBonus_2x_TXT!.Content); // read like every other amount

        // Capturing starts after the battle has ended, so the interstitial looked for below can
        // only come from collecting.
        using var log = new LogCapture();
        if (watchedVideo)
        {
            rig.Ui.BT_WatchVideo_2xCoin();
            Assert.Equal(2, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
            // Called directly in place of a finished video; pressing the video button alone only
            // stores which reward was asked for, here 2.
            rig.Ui.Video_Complete_TO_2xSuccess();
        }
        else
        {
            rig.Ui.BT_Collect();
        }
        // Long enough for both stages of collecting, the coins and then the level, which are done
        // after about 1.55 s. No rounds were played, so the total is the starting 500 plus the
        // paid amount.
        rig.Run(1.6f);

        Assert.Equal(500 + paid, rig.Store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal(5, rig.Store.ReadInt(StoreKeys.GAME_LEVEL));
        Assert.Equal(interstitial, log.At(LogLevel.Debug).Contains("Interstitial requested"));
    }

    [Fact]
    public void A_lost_battle_offers_the_revive_for_five_seconds_and_then_counts_a_second_loss()
    {
        // The flag for a stronger opponent starts at 1 so that the loss can be seen to clear it.
        var rig = BattleRig.Start(level: 7, s => s.WriteInt(StoreKeys.FORCE_LEVEL_FAIL, 1));
        Play_Battle(rig, "LWL");

        Assert.True(rig.Shown("Revive_Dialog"));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.FORCE_LEVEL_FAIL));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.M_VIPDINO_Dialog_Open));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE));
        Assert.Equal(0, rig.Store.ReadInt(StoreKeys.BATTLE_WIN_COUNT));

        // Part of the five-second offer has already run during the waits of Play_Battle, so the
        // remainder must fit within 5 s.
        rig.RunUntil(() => !rig.Shown("Revive_Dialog"), maxSeconds: 5f);
        Assert.Equal("0", rig.End.revive_Timer_TXT!.Content);
        Assert.Equal(0f, rig.End.revive_FillBar!.FillAmount);
        Assert.True(rig.Shown("Lost_Dialog"));
        Assert.True(rig.Shown("All_Face_Exp_Obj[1]"));
        // The loss itself counted once when the battle ended; letting the offer run out counts
        // again, so one unrevived battle adds two. The level stays at 7.
        Assert.Equal(2, rig.Store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE));
        Assert.Equal(7, rig.Store.ReadInt(StoreKeys.GAME_LEVEL));
    }

    [Fact]
    public void The_revive_countdown_starts_at_five_and_ends_five_seconds_after_the_offer()
    {
        var rig = BattleRig.Start(level: 1);
        rig.Run(1f);
        rig.Ui.Battle.ISWIN = false;
        rig.Ui.Show_GameWin_Dialog();
        // RunUntil returns the time since its own start, so the three measurements follow one
        // another: 1.5 s to the offer, 1 s to the first tick, 4 s to the end, which makes the
        // countdown five seconds.
        Timing.At(1.5f, rig.RunUntil(() => rig.Shown("Revive_Dialog")));
        Assert.Equal("5", rig.End.revive_Timer_TXT!.Content);
        Assert.Equal(1f, rig.End.revive_FillBar!.FillAmount);
        Timing.At(1f, rig.RunUntil(() => rig.End.revive_Timer_TXT.Content == "4"));
        // The bar moves with the number: 4 of 5 seconds left is 0.8.
        Assert.Equal(0.8f, rig.End.revive_FillBar.FillAmount);
        Timing.At(4f, rig.RunUntil(() => rig.Shown("Lost_Dialog")));
    }

    [Fact]
    public void A_revive_at_level_one_plays_three_more_rounds_and_a_second_loss_shows_the_lost_dialog_at_once()
    {
        var rig = BattleRig.Start(level: 1);
        Play_Battle(rig, "L");
        rig.Run(2f);

        rig.Ui.BT_WatchVideo_Revive();
        Assert.Equal(7, rig.Store.ReadInt(StoreKeys.REWARD_VIDEO_ADS));
        // The video button only records reward 7; this call stands for the completed video and
        // resumes the battle. It has to come while the offer is still open.
        rig.Ui.BT_Revive_to_Continue();

        // Level 1 has one round, and the revive adds three to the total instead of starting the
        // count again.
        Assert.Equal(4, rig.Driver.Total_Fight_Round);
        Assert.False(rig.Ui.Battle.IS_GAME_WIN_LOSE);
        Assert.False(rig.Shown("Revive_Dialog"));
        Assert.Equal("CHOOSE A CARD", rig.Info);
        Assert.False(rig.Shown("Player_Card_Touch_Disable_Obj"));
        Assert.True(rig.Shown("Revive_Round_Img_Obj"));
        Assert.Equal(50f, rig.Named("Revive_Round_Progress_Obj").RectTransform!.AnchoredPosition.X);
        // Six seconds is longer than the whole countdown, so a countdown still running would have
        // shown the lost dialog and raised the fail count to 2.
        rig.Run(6f);
        Assert.False(rig.Shown("Lost_Dialog"));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE));

        // These are rounds 2 to 4. The last one fills marker index 3, and the second loss goes to
        // the lost dialog without another offer, adding one to the fail count.
        foreach (bool win in new[] { false, false, false }) rig.Play_Round(win);
        rig.Run(0.5f);

        Assert.Equal(4, rig.Driver.Card_Round_Count);
        Assert.True(rig.Shown("PlayerloseRound_Obj[3]"));
        Assert.True(rig.Shown("Lost_Dialog"));
        Assert.False(rig.Shown("Revive_Dialog"));
        Assert.Equal(2, rig.Store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE));
    }

    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(2, 0, 3, 0)]   // the third key opens a chest; the row stays full while it opens
    public void A_won_battle_adds_a_key_and_the_third_opens_a_chest(int keys, int keysAfter, int fullWhileOpening, int fullAfter)
    {
        var rig = BattleRig.Start(level: 2, s => s.WriteInt(StoreKeys.M_Collected_Key, keys));
        using var log = new LogCapture();
        rig.Run(1f);
        rig.Ui.Battle.player_win_count = 2;
        rig.Ui.Battle.ISWIN = true;
        rig.Ui.Show_GameWin_Dialog();

        // The animation appears 0.8 s after the dialog's 1.5 s delay, and the stored count changes
        // a second later. Waiting for any change rather than a given value suits both rows, 0 to 1
        // and 2 to 0.
        Timing.At(1.5f + 0.8f, rig.RunUntil(() => rig.Shown("KeyAnim_Obj")));
        Timing.At(1.0f, rig.RunUntil(() => rig.Store.ReadInt(StoreKeys.M_Collected_Key) != keys));
        Assert.Equal(keysAfter, rig.Store.ReadInt(StoreKeys.M_Collected_Key));
        // With two keys stored the count drops straight to 0, yet three images stay full while the
        // chest opens; about five seconds later the row is empty. With one key the row shows one
        // throughout.
        Assert.Equal(fullWhileOpening, Full_Keys(rig));
        Assert.Equal(keysAfter == 0, log.At(LogLevel.Debug).Contains("Key chest opens"));
        rig.Run(5.05f);
        Assert.Equal(fullAfter, Full_Keys(rig));
    }

    /// <summary>
    /// Index 0 of the sprite list is the full key, as the rig fills it, so this counts the images
    /// now showing that sprite.
    /// </summary>
    private static int Full_Keys(BattleRig rig) => rig.Keys.All_Key.Count(k => k.Sprite == rig.Keys.Fill_Blank_Key_Img[0]);

    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 0)]
    [InlineData(12, 1)]
    [InlineData(15, 1)]
    [InlineData(18, 1)]
    [InlineData(19, 0)]
    public void Reaching_levels_9_13_16_and_19_unlocks_a_puzzle_level(int level, int unlocked)
    {
        var rig = BattleRig.Start(level);
        // Raises the level at once without a battle, so no frames need to pass before the asserts.
        // The unlock depends on the level reached, not the one finished: 8 leads to 9 and unlocks,
        // 9 leads to 10 and does not.
        rig.Ui.LVL_DONE_FOR_DIRECT_TEST();
        Assert.Equal(level + 1, rig.Store.ReadInt(StoreKeys.GAME_LEVEL));
        Assert.Equal(unlocked, rig.Store.ReadInt(StoreKeys.PUZZLE_LVL_UNLOCK));
    }

    [Theory]
    [InlineData(1085f, 1100f, "1085/1100", 1085f / 1100f)]
    [InlineData(271.5f, 300f, "271.5/300", 271.5f / 300f)]
    [InlineData(-12.5f, 1100f, "0/1100", 0f)]
    public void Health_labels_show_current_over_total(float current, float total, string label, float fill)
    {
        var rig = BattleRig.Start(level: 3);
        rig.Ui.Battle.P_Current_Health = current;
        rig.Ui.Battle.P_Total_Health = total;
        rig.Ui.Battle.AI_Current_CARD = 26f;
        // The labels and bars are refreshed from the battle state as the frame runs. A health
        // below zero reads 0 and empties the bar, a half point is kept as in 271.5, and a whole
        // value such as 26 has no decimals.
        rig.Step();
        Assert.Equal(label, rig.Ui.P_HEALTH_TXT!.Content);
        Assert.Equal(fill, rig.Ui.PlayerHealth_bar!.FillAmount, 5);
        Assert.Equal("26", rig.Ui.AI_Current_CARD_TXT!.Content);
    }
}
