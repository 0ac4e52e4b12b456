/*
 * Tests the interval between interstitials, the retry waits after failed loads and the single
 * granting of rewards. ReadyKit creates only the two fullscreen types at second 0, with a
 * 30-second interval, and marks both ready. Tests then raise mediation events and move the clock.
 * A raised event is only queued, so it takes effect in the next frame, which kit.At runs.
 */
using Brackwater;
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

public class FullscreenAdTests
{
    private static KitFixture ReadyKit(bool resetTimerOnRewarded = true)
    {
        var kit = new KitFixture(ads =>
        {
            ads.AOS_BN_AdUnitID = "";
            ads.AOS_AudioAdApiKey = "";
            ads.adInitializationDelay = 0;
            ads.interstitialInterval = 30;
            ads.resetTimerOnRewarded = resetTimerOnRewarded;
        });
        kit.StartAds();
        // Two frames at the same moment let both types be created without moving the clock, so the
        // intervals in the tests count from 0.
        kit.At(0);
        kit.At(0);
        kit.Mediation.Ready.Add(AdFormat.Interstitial);
        kit.Mediation.Ready.Add(AdFormat.Rewarded);
        return kit;
    }

    private static void Closed(KitFixture kit, AdFormat format, double at)
    {
        // The clock is set before the event is raised, and At then runs the frame that handles it,
        // so the closing is dated exactly at this time.
        kit.Clock.SecondsSinceStart = at;
        kit.Mediation.Raise(MediationEventKind.Hidden, format);
        kit.At(at);
    }

    [Fact]
    public void The_first_interstitial_waits_one_interval_from_the_start()
    {
        using var kit = ReadyKit();
        kit.At(29.9);
        Assert.False(AdsManager.ShowInterstitial());
        kit.At(30);
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Fact]
    public void An_interstitial_closed_at_100_s_permits_the_next_from_130_s()
    {
        using var kit = ReadyKit();
        Closed(kit, AdFormat.Interstitial, at: 100);
        kit.At(120);
        Assert.False(AdsManager.ShowInterstitial());
        Assert.Contains(kit.Log.Lines, l => l.Contains("Please wait 10 seconds before showing another Interstitial"));
        // Closed at 100 with an interval of 30, so at 120 there remain 130 - 120 = 10 seconds.
        Assert.Equal(10f, AdsManager.GetTimeUntilNextInterstitial(), 3);
        kit.At(130);
        Assert.True(AdsManager.ShowInterstitial());
        Assert.Contains("show Interstitial", kit.Mediation.Calls);
    }

    [Theory]
    [InlineData(true, 155)]
    [InlineData(false, 130)]
    public void A_rewarded_video_restarts_the_interval_only_when_configured(bool reset, double nextAllowed)
    {
        // With the reset the interval counts from the rewarded video, 125 + 30 = 155; without it,
        // from the interstitial, 100 + 30 = 130. The calls 0.1 seconds earlier pin the boundary.
        using var kit = ReadyKit(reset);
        Closed(kit, AdFormat.Interstitial, at: 100);
        Closed(kit, AdFormat.Rewarded, at: 125);
        kit.At(nextAllowed - 0.1);
        Assert.False(AdsManager.ShowInterstitial());
        kit.At(nextAllowed);
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Fact]
    public void A_display_failure_fires_after_show_but_keeps_the_interval()
    {
        using var kit = ReadyKit();
        int after = 0;
        AdsManager.OnAfterInterstitial += () => after++;
        Closed(kit, AdFormat.Interstitial, at: 100);
        kit.Clock.SecondsSinceStart = 129;
        kit.Mediation.Raise(MediationEventKind.DisplayFailed, AdFormat.Interstitial);
        kit.At(130);
        // The closing and the failure each fire the event once. Had the failure at 129 restarted
        // the interval, the show at 130 would be refused until 159.
        Assert.Equal(2, after);
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_wait_25_50_then_75_s_and_a_success_starts_over(AdFormat format)
    {
        using var kit = ReadyKit();
        kit.Mediation.Ready.Clear();
        // The wait grows by 25 seconds per failure and stops at 75. With t moving along, the
        // retries load at 25, 75, 150 and 225.
        var expectedWaits = new[] { 25, 50, 75, 75 };
        double t = 0;
        foreach (var wait in expectedWaits)
        {
            kit.Mediation.Raise(MediationEventKind.LoadFailed, format);
            // This frame handles the failure and starts the wait at t, so the count must be taken
            // after it and before the retry is due.
            kit.At(t);
            int loads = kit.Mediation.LoadCount(format);
            kit.At(t + wait - 0.1);
            Assert.Equal(loads, kit.Mediation.LoadCount(format));
            kit.At(t + wait);
            Assert.Equal(loads + 1, kit.Mediation.LoadCount(format));
            t += wait;
        }
        kit.Mediation.Raise(MediationEventKind.Loaded, format);
        // Both events are handled in order in one frame: the success clears the count of failures,
        // so the new failure waits 25 seconds again instead of 75.
        kit.Mediation.Raise(MediationEventKind.LoadFailed, format);
        kit.At(t);
        int before = kit.Mediation.LoadCount(format);
        kit.At(t + 25);
        Assert.Equal(before + 1, kit.Mediation.LoadCount(format));
    }

    [Theory]
    [InlineData(AdType.Interstitial, AdFormat.Interstitial)]
    [InlineData(AdType.Rewarded, AdFormat.Rewarded)]
    public void A_retry_pending_when_its_type_is_disabled_wakes_and_loads_nothing(AdType type, AdFormat format)
    {
        using var kit = ReadyKit();
        kit.Mediation.Ready.Clear();
        kit.Mediation.Raise(MediationEventKind.LoadFailed, format);
        // The failure is handled here, which makes the retry due at 26. The type is disabled while
        // that wait runs, and the frames at 30 and 100 both lie past it.
        kit.At(1);
        AdsManager.DisableAdType(type);
        int loads = kit.Mediation.LoadCount(format);
        kit.At(30);
        kit.At(100);
        Assert.Equal(loads, kit.Mediation.LoadCount(format));
    }

    [Fact]
    public void A_reward_reported_twice_is_granted_once()
    {
        using var kit = ReadyKit();
        int rewards = 0;
        Assert.True(AdsManager.ShowRewarded(() => rewards++));
        kit.Mediation.RaiseFromWorker(MediationEventKind.RewardReceived, AdFormat.Rewarded);
        kit.Mediation.RaiseFromWorker(MediationEventKind.RewardReceived, AdFormat.Rewarded);
        kit.At(1);
        kit.At(2);
        // The first report uses up the callback, so the second finds nothing left to grant.
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_video_closed_without_reward_leaves_the_callback_for_the_next_show_to_replace()
    {
        using var kit = ReadyKit();
        var granted = new List<string>();
        AdsManager.ShowRewarded(() => granted.Add("first"));
        Closed(kit, AdFormat.Rewarded, at: 1);
        AdsManager.ShowRewarded(() => granted.Add("second"));
        kit.Mediation.Raise(MediationEventKind.RewardReceived, AdFormat.Rewarded);
        kit.At(2);
        Assert.Equal(["second"], granted);
        // A show without a callback is refused although the mediation service still reports the ad
        // as ready.
        Assert.False(AdsManager.ShowRewarded(null));
    }

    [Fact]
    public void A_network_that_never_answers_leaves_no_ad_ready_and_pays_nothing()
    {
        using var kit = ReadyKit();
        kit.Mediation.Ready.Clear();
        int rewards = 0;
        for (int i = 1; i <= 5; i++)
        {
            Assert.False(AdsManager.ShowRewarded(() => rewards++));
            kit.At(i * 100);
        }
        Assert.Equal(0, rewards);
        // No failure is raised, so the retry waits play no part. The count includes the load made
        // at creation, so at least four more must come during the five attempts.
        Assert.True(kit.Mediation.LoadCount(AdFormat.Rewarded) >= 5);
    }
}
