/*
 * Covers the kit's log levels, the check for a single settings object and the dispatcher that
 * moves work to the main thread. Worker threads only add to the dispatcher's queue; World.Step
 * runs it on the thread that calls Step. The tests therefore look at the state once before the
 * step, where nothing may have changed, and once after it.
 */
using Brackwater.Tests.Fakes;

namespace Brackwater.Tests;

public class LoggerAndDispatcherTests
{
    [Theory]
    [InlineData(LogLevel.None, "")]
    [InlineData(LogLevel.Error, "E")]
    [InlineData(LogLevel.Warning, "EW")]
    [InlineData(LogLevel.Info, "EWI")]
    [InlineData(LogLevel.Debug, "EWID")]
    public void Each_level_lets_through_itself_and_the_levels_below(LogLevel level, string expected)
    {
        using var kit = new KitFixture();
        // The fixture installs settings with the Debug level, so the level is set after it, and
        // the lines logged so far are cleared.
        LumoraSettings.SetLogLevel(level);
        kit.Log.Clear();
        LumoraLogger.Error("E");
        LumoraLogger.Warn("W");
        LumoraLogger.Info("I");
        LumoraLogger.Debug("D");
        var kitLines = kit.Log.Lines.Where(l => l.StartsWith("[LUMORA]")).ToList();
        var tags = new Dictionary<char, string> { ['E'] = "ERROR", ['W'] = "WARN", ['I'] = "INFO", ['D'] = "DEBUG" };
        // Each expected letter becomes a full line: "EW" stands for "[LUMORA][ERROR] E" and then
        // "[LUMORA][WARN] W". Comparing sequences checks the order too, and an empty string
        // demands no kit lines.
        Assert.Equal(expected.Select(c => $"[LUMORA][{tags[c]}] {c}"), kitLines);
    }

    [Fact]
    public void Two_settings_objects_mean_none_with_the_error_line()
    {
        using var kit = new KitFixture();
        LumoraSettings.Install(new LumoraSettings(), new LumoraSettings());
        Assert.Null(LumoraSettings.Instance);
        // The whole line is compared, so its exact wording is part of what is tested.
        Assert.Contains(kit.Log.Lines, l => l == "[LUMORA][ERROR] Found 0 or multiple LumoraSettingss in Resources folder. There should only be one.");
    }

    [Fact]
    public void A_worker_queues_an_action_that_runs_on_the_main_thread_and_an_action_it_queues_runs_in_the_same_frame()
    {
        using var kit = new KitFixture();
        var dispatcher = MainThreadDispatcher.Instance;
        var ranOn = new List<(string, int)>();
        var worker = new Thread(() => dispatcher.Enqueue(() =>
        {
            ranOn.Add(("first", Environment.CurrentManagedThreadId));
            // This is queued while the queue is being run. It must still run in the same step, so
            // the dispatcher has to go on until the queue is empty, not just work through the
            // entries present at the start.
            dispatcher.Enqueue(() => ranOn.Add(("second", Environment.CurrentManagedThreadId)));
        }));
        worker.Start();
        worker.Join();
        Assert.Empty(ranOn);
        kit.World.Step();
        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([("first", main), ("second", main)], ranOn);
    }

    [Fact]
    public void Notifications_from_a_service_thread_touch_no_kit_state_until_the_main_thread_runs_them()
    {
        using var kit = new KitFixture(ads => { ads.adInitializationDelay = 0; ads.AOS_BN_AdUnitID = ""; });
        kit.StartAds();
        // Without pauses and without a banner, two frames are enough for the rewarded type to
        // exist, which RewardedType below relies on.
        kit.At(0);
        kit.At(0);
        kit.Mediation.Ready.Add(AdFormat.Rewarded);
        var rewardedOn = new List<int>();
        int loadedEvents = 0;
        AdsManager.OnRewardedAdLoaded += () => loadedEvents++;
        AdsManager.ShowRewarded(() => rewardedOn.Add(Environment.CurrentManagedThreadId));
        var rewarded = AdsManager.RewardedType!;

        kit.Mediation.RaiseFromWorker(MediationEventKind.LoadFailed, AdFormat.Rewarded);
        var workerId = kit.Mediation.RaiseFromWorker(MediationEventKind.RewardReceived, AdFormat.Rewarded);
        kit.Mediation.RaiseFromWorker(MediationEventKind.Loaded, AdFormat.Rewarded);
        Assert.NotEqual(Environment.CurrentManagedThreadId, workerId);
        // A handled failure would have raised the attempt count. It is still 0 because the three
        // notices are only waiting in the queue, one entry each.
        Assert.Equal(0, rewarded.RetryAttempt);
        Assert.Empty(rewardedOn);
        Assert.Equal(0, loadedEvents);
        Assert.Equal(3, MainThreadDispatcher.Instance.PendingCount);

        kit.World.Step();
        // One step runs all three entries, and the reward callback sees the test's own thread, not
        // the worker's.
        Assert.Equal([Environment.CurrentManagedThreadId], rewardedOn);
        Assert.Equal(1, loadedEvents);
        Assert.Equal(0, MainThreadDispatcher.Instance.PendingCount);
    }

    [Fact]
    public void A_queued_action_that_fails_is_logged_and_the_queue_goes_on()
    {
        using var kit = new KitFixture();
        bool after = false;
        MainThreadDispatcher.Instance.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadDispatcher.Instance.Enqueue(() => after = true);
        kit.World.Step();
        // The exception must be caught around each action; if it ended the whole run, the second
        // action would not have happened in this step.
        Assert.True(after);
        Assert.Contains(kit.Log.Lines, l => l.Contains("boom"));
    }
}
