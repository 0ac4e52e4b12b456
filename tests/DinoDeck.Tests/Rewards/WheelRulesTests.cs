/*
 * Follows wheel spins from the stored counters to the prize, and pins the rules for free spins and
 * buttons. StartSpin takes a spin from the store and returns the landing angle, WheelSpin turns
 * the wheel to its final angle, and WheelSectors finds the sector from the angle at rest.
 * RewardStoreRig supplies the store that carries counts and flags between spins. Tests that draw
 * landings seed GameRandom first, so their runs repeat.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;

namespace DinoDeck.Tests.Rewards;

public class WheelRulesTests
{
    /// <summary>C = coins, K = a card sector drawn by the five-spin rule, M = the one-time mirror (135).
    /// The super-spin flag is raised after <paramref name="flagAfterSpins"/> spins (-1: never).</summary>
    [Theory]
    [InlineData(-1, "CCCCKCCCCKCCCCK")]
    [InlineData(0, "MCCCKCCCCKCCCCK")]
    [InlineData(2, "CCMCKCCCCKCCCCK")]
    [InlineData(4, "CCCCMKCCCCKCCCC")]
    [InlineData(5, "CCCCKMCCCKCCCCK")]
    public void Four_coin_spins_then_a_card_and_the_mirror_once_after_level_2(int flagAfterSpins, string expected)
    {
        // Gives each row its own repeatable seed (6, 7, 9, 11 and 12), as the order of kinds must
        // not depend on which sector is drawn.
        GameRandom.Seed(flagAfterSpins + 7);
        using var rig = new RewardStoreRig();
        var seen = "";
        float rest = 0f;
        for (int spin = 0; spin < expected.Length; spin++)
        {
            // The mirror uses up a spin of the five but does not stand in for the card. Raised
            // after 4 spins, it takes the fifth, where the card was due, and the card follows on
            // the sixth; raised at 0, it is the first of five and the card still comes fifth.
            if (spin == flagAfterSpins) rig.Store.WriteInt(StoreKeys.OPEN_SUPER_SPIN_DIALOG, 1);
            // Falls in the middle of a five-spin round, so the count has to survive a restart.
            if (spin == 7) rig.Restart();
            rig.Store.WriteInt(StoreKeys.TOTAL_SPIN, 1);

            // The five-spin rule can draw a mirror sector too, so the prize alone cannot identify
            // the one-time mirror. Its flag turning from zero to non-zero during this spin does.
            bool mirrorBefore = rig.Store.ReadInt(StoreKeys.FIX_SPIN_ANGLE_ONETIME_MIRROR) != 0;
            float landing = WheelRules.StartSpin(rig.Store, spinning: false)!.Value;
            bool fixedMirror = !mirrorBefore && rig.Store.ReadInt(StoreKeys.FIX_SPIN_ANGLE_ONETIME_MIRROR) != 0;
            var run = WheelSpin.Begin(rest, landing);
            while (!run.Finished) run = run.Advance(1f / 60f);
            // The next spin begins where this one stopped, so the landing must come out right from
            // any earlier rest angle.
            rest = run.RestAngle;
            var sector = WheelSectors.AtStopAngle(rest);

            Assert.Equal(landing, sector.LandingAngle);
            Assert.Equal(0, rig.Store.ReadInt(StoreKeys.TOTAL_SPIN));
            if (fixedMirror) Assert.Equal((135f, WheelPrize.MirrorCard), (landing, sector.Prize));
            seen += fixedMirror ? 'M' : sector.Prize == WheelPrize.Coins ? 'C' : 'K';
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Spins_draw_every_sector_of_their_kind()
    {
        // Of 400 spins every fifth is a card, which gives 320 coin draws and 80 card draws. The
        // super-spin flag is not written here, so no mirror shifts the i % 5 pattern.
        GameRandom.Seed(3);
        using var rig = new RewardStoreRig();
        var landings = new List<float>();
        for (int spin = 0; spin < 400; spin++)
        {
            rig.Store.WriteInt(StoreKeys.TOTAL_SPIN, 1);
            landings.Add(WheelRules.StartSpin(rig.Store, spinning: false)!.Value);
        }

        // Comparing the distinct sorted lists fails both on a sector that was not drawn and on a
        // landing of the wrong kind.
        Assert.Equal(WheelSectors.CoinLandings.Order(), landings.Where((_, i) => i % 5 != 4).Distinct().Order());
        Assert.Equal(WheelSectors.CardLandings.Order(), landings.Where((_, i) => i % 5 == 4).Distinct().Order());
    }

    [Theory]
    [InlineData(360f, 0, 300, WheelPrize.Coins)]
    [InlineData(90f, -90, 1000, WheelPrize.Coins)]
    [InlineData(180f, -180, 800, WheelPrize.Coins)]
    [InlineData(270f, -270, 500, WheelPrize.Coins)]
    [InlineData(45f, -45, 0, WheelPrize.MirrorCard)]
    [InlineData(135f, -135, 0, WheelPrize.MirrorCard)]
    [InlineData(225f, -225, 0, WheelPrize.VipCard)]
    [InlineData(315f, -315, 0, WheelPrize.VipCard)]
    public void Each_landing_angle_stops_on_its_sector_and_pays_it(float landing, int stop, int coins, WheelPrize prize)
    {
        // The final angle is minus five turns minus the landing, and the rest angle drops the
        // whole turns: 45 gives -1845 and rests at -45, while 360 gives -2160 and rests at 0, not
        // -360.
        float rest = WheelRules.RestAngle(WheelRules.FinalAngle(landing));
        var sector = WheelSectors.AtStopAngle(rest);

        Assert.Equal((stop, coins, prize), ((int)rest, sector.Coins, sector.Prize));
    }

    [Theory]
    [InlineData(-90.4f, 1000)]  // truncated toward zero: still the 1000 sector
    [InlineData(-89.6f, 300)]   // -89 matches no sector
    [InlineData(-10f, 300)]
    [InlineData(-359f, 300)]
    public void A_stop_angle_is_truncated_and_an_unmatched_one_pays_300(float stop, int coins) =>
        Assert.Equal(coins, WheelSectors.AtStopAngle(stop).Coins);

    /// <summary>
    /// The curve matches 6t^5 - 15t^4 + 10t^3 with t = elapsed / 4. At one second t is 0.25 and the
    /// share 0.1035, and 0.1035 of -1890 is about -195.64. Past four seconds the angle holds.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f)]
    [InlineData(0f, 90f, 1f, -195.644531f)]    // eased: 10.35 % of the way after a quarter
    [InlineData(0f, 90f, 2f, -945f)]
    [InlineData(0f, 90f, 4f, -1890f)]
    [InlineData(0f, 90f, 6f, -1890f)]
    [InlineData(-90f, 180f, 2f, -1035f)]       // the next spin starts from the last stop
    public void The_spin_angle_over_time(float start, float landing, float elapsed, float angle) =>
        Assert.Equal(angle, WheelRules.AngleAt(start, WheelRules.FinalAngle(landing), elapsed), 3);

    [Fact]
    public void A_spin_runs_four_seconds_and_ends_drawn_on_its_final_angle()
    {
        var run = WheelSpin.Begin(-270f, 45f);
        float time = 0f, last = run.Angle;
        while (!run.Finished)
        {
            run = run.Advance(0.05f);
            time += 0.05f;
            Assert.True(run.Angle <= last);
            last = run.Angle;
        }

        // Steps of 0.05 reach 4 s in 80, and the slack leaves room for one more step when the
        // float sum falls just short.
        Assert.InRange(time, 4f, 4.06f);
        // Elapsed is exactly 4, so the last step is clamped to the duration and does not keep the
        // overshoot.
        Assert.Equal((-1845f, -45f, 4f), (run.Angle, run.RestAngle, run.Elapsed));
        Assert.Equal(run, run.Advance(1f));
    }

    /// <summary>
    /// The stored day ends as today whether or not a spin was granted, and a grant sets the count
    /// to 1 instead of adding to it.
    /// </summary>
    [Theory]
    [InlineData("", 0, "Monday", true, 1)]
    [InlineData("Sunday", 1, "Monday", true, 1)]    // a spin not taken does not pile up
    [InlineData("Monday", 0, "Monday", false, 0)]
    [InlineData("Monday", 1, "Monday", false, 1)]
    public void One_free_spin_on_a_new_weekday(string acceptDay, int spins, string today, bool granted, int spinsAfter)
    {
        using var rig = new RewardStoreRig();
        rig.Store.WriteString(StoreKeys.ACCEPT_DAY, acceptDay);
        rig.Store.WriteInt(StoreKeys.TOTAL_SPIN, spins);

        Assert.Equal(granted, WheelRules.GrantDailySpin(rig.Store, today));
        Assert.Equal((spinsAfter, today), (rig.Store.ReadInt(StoreKeys.TOTAL_SPIN), rig.Store.ReadString(StoreKeys.ACCEPT_DAY)));
    }

    [Theory]
    [InlineData(false, 1, true, 1f, false, true)]
    [InlineData(false, 0, false, 0.5f, true, true)]
    [InlineData(true, 1, false, 0.5f, false, false)]
    [InlineData(true, 0, false, 0.5f, false, false)]
    public void Buttons_lock_while_spinning_and_offer_the_video_when_no_spin_is_left(bool spinning, int spins, bool turn, float alpha, bool video, bool back)
    {
        using var rig = new RewardStoreRig();
        rig.Store.WriteInt(StoreKeys.TOTAL_SPIN, spins);

        Assert.Equal(new WheelButtons(turn, alpha, video, back), WheelButtons.For(spinning, spins));
        // Ties the button to the rule: the turn button is live in exactly the rows where StartSpin
        // returns a landing.
        Assert.Equal(turn, WheelRules.StartSpin(rig.Store, spinning) is not null);
        // A refused start leaves both numbers untouched; an accepted one takes the spin and moves
        // FIX_SPIN_ANGLE from 0 to 1.
        Assert.Equal((turn ? 0 : spins, turn ? 1 : 0), (rig.Store.ReadInt(StoreKeys.TOTAL_SPIN), rig.Store.ReadInt(StoreKeys.FIX_SPIN_ANGLE)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(40, true)]
    public void The_spin_button_appears_past_level_2(int level, bool shown) => Assert.Equal(shown, WheelRules.SpinButtonShown(level));
}
