/*
 * Runs the ads code against the simulated network of SandboxFixture, from start-up and loading to
 * showing, rewards, revenue records and logs. A test passes a JSON configuration, moves simulated
 * time with Run or RunUntil, taps objects by name, and then inspects the world, the log lines or
 * the record files. Network notifications can arrive on other threads, so handlers that collect
 * them lock or use Interlocked.
 */
using Brackwater.Sandbox;
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

public class SandboxTests
{
    /// <summary>
    /// Loads succeed without chance playing a part, and the times fix the timeline the tests count
    /// on: closing is possible from 5 s and the reward is due at 15 s.
    /// </summary>
    private const string AlwaysFills = """{ "fillRate": 1, "loadFailureRate": 0, "rewardedSeconds": 15, "rewardedCloseAfterSeconds": 5 }""";

    [Fact]
    public void A_rewarded_video_pays_once_its_countdown_has_run_out_and_reports_its_revenue_with_the_consent()
    {
        using var kit = new SandboxFixture(AlwaysFills);
        // Collects the threads on which the network notifies, to compare them with the thread that
        // runs the reward callback.
        var answeredOn = new HashSet<int>();
        kit.Sandbox.Network.Notified += _ => { lock (answeredOn) answeredOn.Add(Environment.CurrentManagedThreadId); };
        Assert.True(kit.RunUntil(AdsManager.IsRewardedReady));
        int rewards = 0, rewardedOn = 0;
        Assert.True(AdsManager.ShowRewarded(() => { rewards++; rewardedOn = Environment.CurrentManagedThreadId; }));
        // Six seconds is past the 5 s after which the close button appears, but short of the
        // reward, so the tap must bring up the question instead of closing.
        kit.Run(6);
        kit.Tap(FullscreenAdView.CloseName);
        Assert.True(kit.Sandbox.Network.Showing!.IsAsking);
        kit.Tap(FullscreenAdView.ConfirmResumeName);
        // The countdown now stands at 6 + 8.9 = 14.9 s, just short of 15. The further 0.2 s takes
        // it to 15.1 and must pay once.
        kit.Run(8.9);
        Assert.Equal(0, rewards);
        kit.Run(0.2);
        Assert.Equal(1, rewards);
        // With the countdown finished, closing removes the view without asking, and must not pay a
        // second time.
        kit.Tap(FullscreenAdView.CloseName);
        kit.Run(0.1);
        Assert.Null(kit.World.Find(FullscreenAdView.ObjectName));
        Assert.Equal(1, rewards);
        Assert.Equal(1, AttributionAdDataSender.RV_COUNT);
        // The reward must run on the thread that steps the game, although the network never
        // notified on that one; game code in the callback then needs no locking.
        Assert.Equal(Environment.CurrentManagedThreadId, rewardedOn);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, answeredOn);

        var revenue = kit.Records(ServiceRecords.AdRevenueFile);
        Assert.Contains(revenue, l => l.Contains("\"adUnit\":\"rewarded\"") && l.Contains("\"tracking\":true") && l.Contains("\"usPrivacy\":\"1YNN\""));
        Assert.All(kit.Records(ServiceRecords.AppEventsFile).Concat(revenue), l => Assert.Contains("\"consent\":{", l));
    }

    [Fact]
    public void Closing_a_rewarded_video_early_asks_and_then_pays_nothing()
    {
        using var kit = new SandboxFixture(AlwaysFills);
        Assert.True(kit.RunUntil(AdsManager.IsRewardedReady));
        int rewards = 0, afterShows = 0;
        // This event must fire once even though no reward is paid, so code waiting for the end of
        // the video can continue.
        AdsManager.OnAfterRewarded += () => afterShows++;
        AdsManager.ShowRewarded(() => rewards++);
        kit.Run(1);
        // After 1 s there is no close button yet; the next 4 s reach the 5 s limit.
        Assert.Null(kit.World.Find(FullscreenAdView.CloseName));
        kit.Run(4);
        kit.Tap(FullscreenAdView.CloseName);
        Assert.NotNull(kit.World.Find(FullscreenAdView.ConfirmName));
        kit.Tap(FullscreenAdView.ConfirmCloseName);
        // Thirty seconds is well beyond the full 15 s countdown, so a countdown left running after
        // the close would show up as a reward.
        kit.Run(30);
        Assert.Equal(0, rewards);
        Assert.Equal(1, afterShows);
    }

    [Fact]
    public void A_seeded_run_repeats_its_ads_exactly()
    {
        // Returns the notifications of a 200 s run as text. The frame number is part of the entry,
        // so two traces match only if timing, order, format and revenue all agree.
        static List<string> Trace(int seed)
        {
            using var kit = new SandboxFixture("""{ "fillRate": 0.5, "loadFailureRate": 0.2 }""", seed);
            var trace = new List<string>();
            kit.Sandbox.Network.Notified += n => { lock (trace) trace.Add($"{kit.World.Time.FrameCount} {n.Kind} {n.Format} {n.Info?.Revenue}"); };
            kit.Run(200);
            return trace;
        }
        var first = Trace(7);
        // Two empty traces would also be equal, so the run must first prove that it produced
        // something.
        Assert.True(first.Count > 5);
        Assert.Equal(first, Trace(7));
    }

    /// <summary>
    /// Text that cannot be parsed and a value of the wrong type both fall back to the default fill
    /// rate of 0.9 with one log line. Numbers out of range are limited silently instead: 7 becomes
    /// 1, and -3 must end up at zero or more.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("""{ "fillRate": "lots" }""", true)]
    [InlineData("""{ "fillRate": 7, "minLatencySeconds": -3 }""", false)]
    public void A_malformed_ads_configuration_means_the_defaults_and_one_line(string json, bool malformed)
    {
        using var kit = new SandboxFixture(json);
        var lines = kit.Log.Lines.Where(l => l.Contains("The ads configuration")).ToList();
        Assert.Equal(malformed ? 1 : 0, lines.Count);
        Assert.InRange(kit.Sandbox.Config.fillRate, 0, 1);
        Assert.Equal(malformed ? 0.9 : 1, kit.Sandbox.Config.fillRate);
        Assert.True(kit.Sandbox.Config.minLatencySeconds >= 0);
        Assert.True(kit.RunUntil(() => Lumora.isInitialized));
    }

    [Fact]
    public void A_network_that_never_answers_shows_nothing_pays_nothing_and_keeps_the_game_running()
    {
        using var kit = new SandboxFixture("""{ "neverAnswer": true }""");
        int rewards = 0;
        kit.Run(120);
        // The manager counts as initialized even here, so callers must rely on the result of the
        // Show calls, not on this flag, to know whether an ad appeared.
        Assert.True(AdsManager.IsInitialized);
        Assert.False(AdsManager.ShowRewarded(() => rewards++));
        Assert.False(AdsManager.ShowInterstitial());
        kit.Run(1);
        Assert.Equal(0, rewards);
        Assert.Null(kit.World.Find(FullscreenAdView.ObjectName));
    }

    [Fact]
    public void A_network_that_fails_every_load_is_retried_after_25_50_and_75_s_and_never_shows()
    {
        using var kit = new SandboxFixture("""{ "loadFailureRate": 1 }""");
        // Counts rewarded failures only, since other formats fail on the same network. The
        // expected 4 are the first load and three retries, whose waits add up to 25 + 50 + 75 =
        // 150 s and so fit into the 200 s run.
        int failures = 0;
        kit.Sandbox.Network.Notified += n => { if (n is { Kind: MediationEventKind.LoadFailed, Format: AdFormat.Rewarded }) Interlocked.Increment(ref failures); };
        kit.Run(200);
        Assert.Equal(4, failures);
        Assert.Equal(FullscreenAdType.MaxRetryCount, AdsManager.RewardedType!.RetryAttempt);
        Assert.False(AdsManager.ShowRewarded(() => { }));
    }

    [Fact]
    public void Keys_reach_the_services_but_logs_and_files_hold_them_masked()
    {
        using var kit = new SandboxFixture(AlwaysFills);
        Assert.True(kit.RunUntil(() => Lumora.isInitialized));
        // The pause is raised before the file is read, so whatever gets logged or written because
        // of it is searched for keys too.
        kit.World.NotifyPause(true);
        var file = File.ReadAllLines(Path.Combine(kit.Folder, "services", ServiceRecords.AttributionFile));
        var written = string.Join('\n', kit.Log.Lines.Concat(file));
        // Proves that the searched text has real content; the checks for absent keys would pass on
        // empty text as well.
        Assert.Contains("\"event\":\"start\"", written);
        Assert.DoesNotContain(SandboxFixture.AttributionSecret, written);
        Assert.DoesNotContain(SandboxFixture.MediationKey, written);
        Assert.DoesNotContain("abc_defghijklmnopq", written);
    }

    [Fact]
    public void The_banner_strip_shows_at_its_place_and_the_audio_logo_follows_an_interstitial()
    {
        using var kit = new SandboxFixture("""{ "fillRate": 1, "loadFailureRate": 0, "audioAdFillRate": 1, "interstitialSeconds": 2, "interstitialCloseAfterSeconds": 1 }""");
        kit.Run(31);
        Assert.True(kit.Sandbox.Network.IsBannerShown);
        // ScreenBounds holds the height in W, so Y + W is the bottom edge, which must meet 1920 to
        // one decimal place.
        var strip = kit.World.Find("BrackwaterBanner_Strip")!.RectTransform!.ScreenBounds();
        Assert.Equal(1920, strip.Y + strip.W, 1);

        Assert.True(AdsManager.ShowInterstitial());
        // Two seconds covers both the 1 s until closing is allowed and the 2 s length of the
        // interstitial.
        kit.Run(2);
        kit.Tap(FullscreenAdView.CloseName);
        kit.Run(0.5);
        Assert.True(kit.Sandbox.AudioAds.IsPlaying);
        Assert.Contains(kit.Log.Lines, l => l.EndsWith("First Ad type: CreateBanner"));
    }

    [Fact]
    public void The_tcf_answers_come_from_the_preferences_file_and_a_broken_file_reads_as_none()
    {
        // The three fixtures live in separate blocks because Privacy is static: one must be
        // disposed before the next sets up its own preferences.
        using (var kit = new SandboxFixture(preferencesJson: """{ "IABTCF_gdprApplies": 1, "IABTCF_TCString": "CPabc" }"""))
        {
            Assert.Equal((1, "CPabc"), (Privacy.IS_GDPR_APPLICABLE, Privacy.GDPR_STRING));
            // DoNotSell stays null until the audio ads have been given their flags, so waiting for
            // it avoids reading GdprConsent too early.
            Assert.True(kit.RunUntil(() => kit.Sandbox.AudioAds.DoNotSell != null));
            Assert.Equal((true, false), (kit.Sandbox.AudioAds.GdprConsent, kit.Sandbox.AudioAds.DoNotSell));
        }
        using (var untouched = new SandboxFixture())
        {
            Assert.True(untouched.RunUntil(() => untouched.Sandbox.AudioAds.DoNotSell != null));
            // Without a stored TCF answer the consent must remain null, which is distinct from a
            // refusal.
            Assert.Null(untouched.Sandbox.AudioAds.GdprConsent);
        }
        using (var broken = new SandboxFixture(preferencesJson: "{ broken"))
        {
            // Reading twice on purpose: both reads give the empty answer, yet the broken file may
            // be reported only once.
            Assert.Equal((0, ""), (Privacy.IS_GDPR_APPLICABLE, Privacy.GDPR_STRING));
            Assert.Equal((0, ""), (Privacy.IS_GDPR_APPLICABLE, Privacy.GDPR_STRING));
            Assert.Single(broken.Log.Lines, l => l.Contains("preferences file"));
        }
    }
}
