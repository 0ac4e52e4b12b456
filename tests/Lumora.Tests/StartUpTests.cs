/*
 * Drives the kit against recording fakes and checks which calls, events and warnings result.
 * KitFixture provides the settings, world, log, services and mediation; tests set it up, move its
 * clock with At and compare the recorded lists, often including their order.
 */
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

public class StartUpTests
{
    /// <summary>
    /// Builds a paid impression in which only format and revenue vary.
    /// </summary>
    private static AdInfo Paid(string format, double revenue = 0.01) => new("unit", format, "SandboxNet", "home", revenue);

    [Fact]
    public void The_fifth_and_tenth_reports_of_a_format_send_their_counter_events_and_no_other()
    {
        using var kit = new KitFixture();
        // Eleven reports go one past the tenth, to show that the counter falls silent again.
        // Formats are counted apart: five interstitials after eleven rewarded videos still give
        // IS_5.
        for (int i = 0; i < 11; i++) AttributionAdDataSender.SendAdData("rewarded-unit", Paid("REWARDED"));
        for (int i = 0; i < 5; i++) AttributionAdDataSender.SendAdData("interstitial-unit", Paid("INTER"));
        AttributionAdDataSender.SendAdData("banner-unit", Paid("BANNER", 0.002));
        Assert.Equal(["RV_5", "RV_10", "IS_5"], kit.Services.Events);
        // Revenue is passed on for each report, whether or not it triggers a counter event: 11 + 5
        // + 1 = 17.
        Assert.Equal(17, kit.Services.Revenue.Count);
        Assert.All(kit.Services.Revenue, r => Assert.Equal(("Mediation", "USD"), (r.AdPlatform, r.Currency)));
        Assert.Equal(("banner-unit", 0.002), (kit.Services.Revenue[^1].AdUnit, kit.Services.Revenue[^1].Revenue));
    }

    [Fact]
    public void The_kit_starts_its_services_in_order_after_the_first_scene_and_the_delay()
    {
        using var kit = new KitFixture();
        kit.Settings.initializeOnLaunch = true;
        kit.Settings.initializationDelay = 2;
        kit.World.Scenes.Register("first", _ => { });
        kit.World.Scenes.LoadNow("first");
        // Just before the 2 s delay nothing may have started. At 2 s the services and the
        // mediation are called, but the status stays Initializing until the mediation reports
        // ready.
        kit.At(1.9);
        Assert.Empty(kit.Services.Calls);
        kit.At(2);
        Assert.Equal(["social", "attribution"], kit.Services.Calls);
        Assert.Equal(["sdk-key", "mediation"], kit.Mediation.Calls);
        Assert.Equal(InitializationStatus.Initializing, Lumora.initializationStatus);

        kit.Mediation.IsInitialized = true;
        kit.Mediation.ReportReady();
        kit.At(2.1);
        Assert.True(Lumora.isInitialized);
        Assert.Contains("create banner", kit.Mediation.Calls);

        // Raised through the mediation, not sent directly, so this covers the path from a network
        // event to the services' revenue list.
        kit.Mediation.Raise(MediationEventKind.RevenuePaid, AdFormat.Rewarded, Paid("REWARDED"));
        kit.At(2.2);
        Assert.Single(kit.Services.Revenue);
    }

    [Fact]
    public void Without_initialize_on_launch_nothing_starts_and_a_second_start_only_warns()
    {
        using var kit = new KitFixture();
        kit.World.Scenes.Register("first", _ => { });
        kit.World.Scenes.LoadNow("first");
        kit.At(60);
        Assert.Empty(kit.Services.Calls);
        Assert.Empty(kit.Mediation.Loads);

        Lumora.Initialize();
        // The first call starts the kit although launch did not, so exactly one warning is
        // expected, from the second call.
        Lumora.Initialize();
        Assert.Single(kit.Log.Lines, l => l.EndsWith("Lumora is already initialized or initializing!"));
    }

    [Fact]
    public void A_cleared_stage_of_ten_is_sent_even_before_the_kit_is_initialized()
    {
        using var kit = new KitFixture();
        // Of these, 15 is no multiple of ten, while 40 and -10 are multiples but still send
        // nothing. The stages that do count go out despite the warning about the missing
        // initialization.
        foreach (var stage in new[] { 10, 15, 40, -10, 20, 30 }) EventTracker.ClearStage(stage, "Stage");
        Assert.Equal(["Stage10", "Stage20", "Stage30"], kit.Services.Events);
        Assert.Contains(kit.Log.Lines, l => l.EndsWith("Event Tracker is NOT initialized!"));
    }

    [Fact]
    public void A_second_review_request_while_one_runs_only_warns()
    {
        using var kit = new KitFixture();
        Review.RequestReview();
        // The first request is still running here, so this call must leave it working and only
        // log.
        Review.RequestReview();
        Assert.True(Review.IsWorking);
        Assert.Single(kit.Log.Lines, l => l.EndsWith("[WARN] Review is already working"));
    }
}
