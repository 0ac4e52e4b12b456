/*
 * Tests when and in which order AdsManager creates its ad types, and what the facade answers when
 * a type is missing or disabled. Timeline starts the ads at second 10 and steps a manual clock,
 * noting when each type first leaves a trace in the recording services. The order tests compare
 * that list with the expected one; the others call the facade directly. A KitFixture must exist
 * before any AdsManager call, since it wires the kit.
 */
using Brackwater;
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

public class AdsManagerCreationTests
{
    // Each type leaves its own trace at the mediation service when it is created.
    private static List<(string Type, double At)> Timeline(KitFixture kit, double until)
    {
        var seen = new List<(string, double)>();
        // A negative value means the event has not fired; any clock time the handler stores is
        // zero or more.
        var initializedAt = -1.0;
        AdsManager.OnInitialized += () => initializedAt = kit.Clock.SecondsSinceStart;
        kit.StartAds(at: 10);
        // Sampling every half second, with the end included, means a recorded time is the first
        // sample at or after the creation.
        for (double t = 10; t <= until; t += 0.5)
        {
            kit.At(t);
            // The recorded traces stay present in later samples, so only the first sighting of a
            // type is kept. Types first seen in the same sample are listed in the order of the
            // calls below.
            void Note(string type, bool present) { if (present && !seen.Any(s => s.Item1 == type)) seen.Add((type, t)); }
            Note("banner", kit.Mediation.Calls.Contains("create banner"));
            Note("interstitial", kit.Mediation.LoadCount(AdFormat.Interstitial) > 0);
            Note("rewarded", kit.Mediation.LoadCount(AdFormat.Rewarded) > 0);
            Note("audio", kit.Services.Calls.Contains("audio"));
            Note("initialized", initializedAt >= 0);
        }
        return seen;
    }

    [Fact]
    public void The_default_order_creates_banner_interstitial_rewarded_then_audio_with_a_pause_after_each()
    {
        using var kit = new KitFixture();
        var seen = Timeline(kit, until: 20);
        // Each pause is two seconds, and the one after audio also counts: audio comes at 16 and
        // the initialized event only at 18.
        Assert.Equal([("banner", 10), ("interstitial", 12), ("rewarded", 14), ("audio", 16), ("initialized", 18)], seen);
    }

    [Fact]
    public void A_type_without_an_id_is_skipped_without_a_pause()
    {
        using var kit = new KitFixture(ads => ads.AOS_BN_AdUnitID = "");
        var seen = Timeline(kit, until: 20);
        // The skipped banner costs no time, so interstitial takes its place at 10 and everything
        // after it comes two seconds earlier than in the default order.
        Assert.Equal([("interstitial", 10), ("rewarded", 12), ("audio", 14), ("initialized", 16)], seen);
        Assert.Contains(kit.Log.Lines, l => l.EndsWith("Skipping banner initialization"));
    }

    [Theory]
    [InlineData(AdInitializationOrder.Inter_Reward_Banner, "interstitial rewarded banner")]
    [InlineData(AdInitializationOrder.Inter_Banner_Reward, "interstitial banner rewarded")]
    [InlineData(AdInitializationOrder.Reward_Inter_Banner, "rewarded interstitial banner")]
    [InlineData(AdInitializationOrder.Reward_Banner_Inter, "rewarded banner interstitial")]
    [InlineData(AdInitializationOrder.Banner_Reward_Inter, "banner rewarded interstitial")]
    public void Every_order_code_creates_its_types_in_its_order(AdInitializationOrder order, string expected)
    {
        using var kit = new KitFixture(ads => ads.adInitializationOrder = order);
        // Taking three drops the audio and initialized entries, which follow the ordered types.
        var seen = Timeline(kit, until: 20).Select(s => s.Type).Take(3);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void No_ads_leaves_only_the_rewarded_type_and_skips_audio()
    {
        using var kit = new KitFixture(ads => ads.IsNoAds = () => true);
        var seen = Timeline(kit, until: 20);
        Assert.Equal([("rewarded", 10), ("initialized", 12)], seen);
        Assert.False(AdsManager.IsAdTypeActive(AdType.Interstitial));
    }

    [Fact]
    public void Before_mediation_is_ready_the_facade_waits_and_initialize_only_warns_a_second_time()
    {
        using var kit = new KitFixture();
        AdsManager.Initialize(AdType.All);
        AdsManager.Initialize(AdType.All);
        kit.At(30);
        // Mediation was never marked initialized, so even 30 seconds of clock time create nothing,
        // and the second call adds only the one warning.
        Assert.Empty(kit.Mediation.Loads);
        Assert.Single(kit.Log.Lines, l => l.EndsWith("AdsManager is already initializing or initialized!"));

        AdsManager.PrepareManager();
        // No frame runs in between, so PrepareManager itself must create the first type before it
        // returns.
        Assert.Contains("create banner", kit.Mediation.Calls);
    }

    [Fact]
    public void Missing_types_answer_neutrally_after_a_line_naming_the_unit()
    {
        using var kit = new KitFixture();
        Assert.False(AdsManager.IsInterstitialReady());
        Assert.False(AdsManager.ShowRewarded(() => { }));
        Assert.Equal(0f, AdsManager.GetTimeUntilNextInterstitial());
        Assert.False(AdsManager.ShowAudioAd());
        Assert.Contains(kit.Log.Lines, l => l.EndsWith("[LUMORA][INFO] ShowRewarded is called but rewarded ad is not created or has been destroyed! - AD UNIT ID: rewarded-unit"));
        Assert.Contains(kit.Log.Lines, l => l.EndsWith("IsInterstitialReady is called but interstitial ad is not created or has been destroyed - AD UNIT ID: interstitial-unit"));
    }

    [Fact]
    public void A_banner_asked_for_before_it_exists_is_shown_once_created_and_a_disabled_type_stays_off()
    {
        // With showing on load switched off, the "show banner" entry can only come from the
        // request made before the banner existed.
        using var kit = new KitFixture(ads => ads.showBannerOnLoad = false);
        AdsManager.ShowBanner();
        kit.StartAds();
        kit.At(0);
        Assert.Equal(["create banner", "show banner"], kit.Mediation.Calls.Where(c => c.Contains("banner")));
        Assert.True(AdsManager.IsBannerDisplayed());

        AdsManager.DisableAdType(AdType.Banner);
        // A combined query holds only if every type in it is active: with the banner off, All
        // fails while Interstitial and Rewarded together still pass.
        Assert.False(AdsManager.IsAdTypeActive(AdType.All));
        Assert.True(AdsManager.IsAdTypeActive(AdType.Interstitial | AdType.Rewarded));
        Assert.Contains("destroy banner", kit.Mediation.Calls);
        Assert.False(AdsManager.IsBannerDisplayed());
    }
}
