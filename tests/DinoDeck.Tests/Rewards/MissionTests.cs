/*
 * Checks the mission rules on a store file, without a scene: how a refresh turns a counter into a
 * row, when a claim pays, and what each reward type shows and gives. The order matters throughout,
 * since a claim pays only after a refresh has seen the target reached. A last test checks the real
 * mission list for full coverage of counters and rewards.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

public class MissionTests
{
    private static readonly MissionDefinition WinThree = new(3, StoreKeys.BATTLE_WIN_COUNT, "Win 3 battles", 3, REWARD_TYPE.Key_Plus_Coin, 500);

    /// <summary>Each step is "c=N" (the counter becomes N), "r" (the row is shown) or "claim"; the
    /// stored claim state after each step is expected (O open, C claimable, X claimed; ! = a claim paid).</summary>
    [Theory]
    [InlineData("c=2 r claim c=3 claim r claim claim", "OOOOOCX!X")]
    [InlineData("c=9 r c=0 r claim r", "OCCCX!X")]        // claimable holds when the counter drops
    [InlineData("c=3 r claim c=50 r claim c=0 r", "OCX!XXXXX")]
    public void Claim_states_only_move_forward_and_pay_once(string steps, string states)
    {
        using var rig = new RewardStoreRig();
        var seen = "";
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith("c=")) rig.Store.WriteInt(WinThree.CounterKey, int.Parse(step[2..]));
            else if (step == "r") MissionRules.Refresh(rig.Store, WinThree);
            else if (MissionRules.Claim(rig.Store, WinThree) is { } payout)
            {
                Assert.Equal(new MissionPayout(500, 1, 0, 0), payout);
                seen += "X!";
                // Reopening the file right after the payout makes the following steps work from
                // the saved state, so a claim kept only in memory would be paid twice and show up
                // here.
                rig.Restart();
                continue;
            }

            // The stored state is the index: 0 is O, 1 is C, 2 is X. Any other value would throw.
            seen += "OCX"[rig.Store.ReadInt(StoreKeys.CLAIM_MISSION_REWARD(WinThree.Id))];
        }

        Assert.Equal(states, seen);
    }

    /// <summary>
    /// Text and bar are capped together: 12 of 10 reads 10/10 with a fill of 1, not 1.2.
    /// </summary>
    [Theory]
    [InlineData(3, 10f, "3/10", 0.3f)]
    [InlineData(12, 10f, "10/10", 1f)]
    [InlineData(0, 25f, "0/25", 0f)]
    public void Progress_is_capped_at_the_target(int counter, float target, string text, float fill)
    {
        using var rig = new RewardStoreRig();
        rig.Store.WriteInt(StoreKeys.MERGE_CARD_COUNT, counter);

        var row = MissionRules.Refresh(rig.Store, new MissionDefinition(7, StoreKeys.MERGE_CARD_COUNT, "Merge", target, REWARD_TYPE.Coin, 100));

        Assert.Equal((text, fill), (row.ProgressText, row.Fill));
    }

    /// <summary>
    /// Despite its name, stateAfterRefresh is the number of uses missing from the target of 2. With
    /// 0 the counter is 2 and the row claimable; with 1 the counter is 1 and the row grey. In
    /// icons, each position stands for one icon and a dot for a hidden one.
    /// </summary>
    [Theory]
    [InlineData(REWARD_TYPE.Coin, 0, "C...", 300, 0, 0, 0)]
    [InlineData(REWARD_TYPE.Key_Plus_Coin, 0, "CK..", 300, 1, 0, 0)]
    [InlineData(REWARD_TYPE.Base_Card, 1, "..B.", 0, 0, 1, 0)]
    [InlineData(REWARD_TYPE.MirrorCard, 1, "...M", 0, 0, 0, 1)]
    public void Each_reward_type_shows_its_icons_until_claimed_and_pays_its_reward(REWARD_TYPE reward, int stateAfterRefresh, string icons, int coins, int keys, int common, int mirror)
    {
        using var rig = new RewardStoreRig();
        var mission = new MissionDefinition(4, StoreKeys.USE_VIP_CARD_COUNT, "Use", 2, reward, 300);
        rig.Store.WriteInt(mission.CounterKey, 2 - stateAfterRefresh);

        var row = MissionRules.Refresh(rig.Store, mission);
        Assert.Equal(icons, string.Concat(Enumerable.Range(0, 4).Select(i => row.IconShown(i) ? icons[i] : '.')));
        bool claimable = stateAfterRefresh == 0;
        Assert.Equal((claimable, !claimable, claimable), (row.ClaimClickable, row.GreyShown, row.LightsMarker));

        // Rows that were one short reach the target here, and the refresh stores them as
        // claimable; without it Claim would return null.
        rig.Store.WriteInt(mission.CounterKey, 2);
        MissionRules.Refresh(rig.Store, mission);
        var payout = MissionRules.Claim(rig.Store, mission)!.Value;
        Assert.Equal(new MissionPayout(coins, keys, common, mirror), payout);
        // Card rewards open the deck screen; coins and keys do not.
        Assert.Equal(common + mirror > 0, payout.OpensDeckScreen);

        var claimed = MissionRules.Refresh(rig.Store, mission);
        Assert.Equal((false, true, true, false), (claimed.ClaimClickable, claimed.GreyShown, claimed.TickShown, Enumerable.Range(0, 4).Any(claimed.IconShown)));
    }

    [Fact]
    public void The_mission_list_covers_every_counter_and_every_reward()
    {
        var missions = MissionList.All;
        string[] counters = [StoreKeys.BATTLE_PLAY_COUNT, StoreKeys.BATTLE_WIN_COUNT, StoreKeys.MERGE_CARD_COUNT, StoreKeys.USE_VIP_CARD_COUNT, StoreKeys.USE_SPECIAL_CARD_COUNT];

        Assert.InRange(missions.Count, 8, 12);
        Assert.Equal(missions.Count, missions.Select(m => m.Id).Distinct().Count());
        // Equal sorted sets work both ways: no counter lacks a mission, and no mission uses a
        // counter outside the list.
        Assert.Equal(counters.Order(), missions.Select(m => m.CounterKey).Distinct().Order());
        Assert.Equal(Enum.GetValues<REWARD_TYPE>(), missions.Select(m => m.Reward).Distinct().Order());
        // The pattern test binds tighter than ==, so a price above zero must go exactly with the
        // two rewards that pay coins.
        Assert.All(missions, m => Assert.True(m.Target > 0 && (m.Price > 0) == m.Reward is REWARD_TYPE.Coin or REWARD_TYPE.Key_Plus_Coin, m.Description));
    }
}
