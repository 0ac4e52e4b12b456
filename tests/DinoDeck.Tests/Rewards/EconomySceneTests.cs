using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Rewards;
using DinoDeck.Scenes;
using DinoDeck.Tests.Core;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace DinoDeck.Tests.Rewards;

/// <summary>The daily reward, the timers and the missions as the main scene wires them, driven through their
/// buttons and the app's pause, quit and restart, with a clock the test moves.</summary>
public sealed class EconomySceneTests : IDisposable
{
    private static readonly DateTime Wednesday = new(2026, 12, 23, 10, 0, 0);

    private readonly LogCapture _log = new();
    private readonly ProgressStore _store = ProgressStore.InMemory();
    private readonly SettableLocalClock _clock = new(Wednesday);
    private DinoDeckGame _game;

    public EconomySceneTests()
    {
        // Past the first launch's tutorial cards, which keep the daily reward shut.
        _store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD, 1);
        _store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD_Tuto_2, 1);
        _store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 3);
        _game = Launch();
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    private World World => _game.World;

    /// <summary>A new process over the same saved progress.</summary>
    private DinoDeckGame Launch()
    {
        var game = new DinoDeckGame(new PlatformServices { LocalClock = _clock }, _store, seed: 7);
        game.Start();
        for (int i = 0; i < 90; i++) game.World.Step();
        return game;
    }

    private void RunFor(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.Step();
    }

    private GameObject Find(string path) => World.Find(path, includeHidden: true) ?? throw new InvalidOperationException("no " + path);

    private bool Shown(string path) => Find(path).ActiveInHierarchy;

    private int Coins => _store.ReadInt(StoreKeys.GAME_TOTAL_COIN);

    [Fact]
    public void The_daily_reward_pays_day_after_day_across_weekdays_and_starts_again_after_the_seventh()
    {
        int coins = Coins;
        for (int visit = 0; visit < 9; visit++)
        {
            int day = visit % 7 + 1;
            Assert.True(Shown(DailyRewardBuilder.DialogName), $"visit {visit}: the dialog opens on a new weekday");
            Assert.True(Shown($"BT_Selected_Reward[{day - 1}]"));
            Assert.Equal($"DAY {day}", Find("Day_TXT").GetComponent<Text>()!.Content);
            for (int d = 1; d <= 7; d++) Assert.Equal(d < day, Shown($"TICK_IMG[{d - 1}]"));

            Find("CLIMB_BT").GetComponent<Button>()!.Click();
            Find("CLIMB_BT").GetComponent<Button>()!.Click();
            coins += 500 * day;
            Assert.Equal(coins, Coins);
            World.Step();
            Assert.True(Shown($"TICK_IMG[{day - 1}]"));
            Assert.True(Shown("RWD_TXT"));
            RunFor(2.1f);
            Assert.False(Shown(DailyRewardBuilder.DialogName));

            // Later the same day the dialog stays shut; the next day it offers the next day of the cycle.
            _game = Launch();
            Assert.False(Shown(DailyRewardBuilder.DialogName));
            _clock.Advance(TimeSpan.FromDays(1));
            _game = Launch();
        }
    }

    [Fact]
    public void A_week_later_on_the_same_weekday_nothing_is_on_offer_and_the_wheel_spin_shares_the_day()
    {
        Find("CLIMB_BT").GetComponent<Button>()!.Click();
        _clock.Advance(TimeSpan.FromDays(7));
        _game = Launch();
        Assert.False(Shown(DailyRewardBuilder.DialogName));

        // The daily spin taken first on a new day writes the same weekday: no daily reward that day.
        _clock.Advance(TimeSpan.FromDays(1));
        _store.WriteString(StoreKeys.ACCEPT_DAY, "Thursday");
        _game = Launch();
        Assert.False(Shown(DailyRewardBuilder.DialogName));
    }

    public static TheoryData<string, double, float> Absences => new()
    {
        // How the app was away, seconds away by the clock, seconds left after (of 7200, less the frames counted).
        { "paused", 600, 6600 },
        { "closed", 3600, 3600 },
        { "paused, clock set back", -3600, 7200 },
        { "closed, clock set back", -86400, 7200 },
        { "closed past the end", 86400, 0 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Time_away_comes_off_the_chest_lock_once_whether_paused_or_closed(string how, double away, float left)
    {
        Counter.instance!.FreeCoin_Disable();
        RunFor(1f);
        float before = _store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME);
        Assert.InRange(before, 7198.9f, 7199.1f);

        if (how.StartsWith("paused", StringComparison.Ordinal))
        {
            World.NotifyPause(true);
            // A desktop window keeps drawing while it is away; those frames must not count as well.
            RunFor(2f);
            _clock.Advance(TimeSpan.FromSeconds(away));
            World.NotifyPause(false);
        }
        else
        {
            World.NotifyQuit();
            _clock.Advance(TimeSpan.FromSeconds(away));
            _game = Launch();
        }
        World.Step();

        float expected = Math.Max(0f, left - (7200f - before));
        Assert.InRange(_store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME), expected - 1.6f, expected + 0.01f);
        Assert.Equal(0, _store.ReadInt(StoreKeys.FOUCUS_SSS));
        // Applied once: a second away-free frame takes only its own frame.
        float after = _store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME);
        World.Step();
        Assert.InRange(after - _store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME), 0f, 0.02f);
    }

    [Fact]
    public void The_chest_lock_shows_its_time_left_on_the_chest_card_and_goes_when_it_runs_out()
    {
        // The chest card comes with level 3.
        _store.WriteInt(StoreKeys.GAME_LEVEL, 3);
        _game = Launch();
        // The free chest card locks the chest half a second after it is revealed.
        DinoDeck.Deck.Player.instance!.Open_Chest_Reward();
        RunFor(0.52f);
        World.Step();
        var label = Find("FreeCoin_TIMER_TXT1").GetComponent<Text>()!;
        Assert.Equal("01:59:59", label.Content);
        Assert.True(Find("Chest_Timer").ActiveSelf);

        World.NotifyPause(true);
        _clock.Advance(TimeSpan.FromSeconds(7200 - 119.5));
        World.NotifyPause(false);
        World.Step();
        Assert.Equal("01:59", label.Content);

        RunFor(2.1f);
        World.NotifyPause(true);
        _clock.Advance(TimeSpan.FromSeconds(200));
        World.NotifyPause(false);
        World.Step();
        Assert.Equal("", label.Content);
        Assert.False(Find("Chest_Timer").ActiveSelf);
    }

    [Fact]
    public void A_mission_claim_only_moves_forward_through_the_panel()
    {
        Find(DailyRewardBuilder.DialogName).SetActive(false);
        var ui = UI_Manager.instance!;
        int row = MissionList.All.ToList().FindIndex(m => m.Reward == REWARD_TYPE.Key_Plus_Coin);
        var mission = MissionList.All[row];
        string claimKey = StoreKeys.CLAIM_MISSION_REWARD(mission.Id);
        var claim = Find($"Mission[{row}]/Mission_Claim_BTN").GetComponent<Button>()!;

        // Not reached: the button cannot be pressed and a press pays nothing.
        ui.BT_Open_Missions();
        Assert.False(claim.Interactable);
        claim.Click();
        Assert.Equal(0, _store.ReadInt(claimKey));

        // Reached while the panel is shut: it becomes claimable as the panel shows the row, and lights the marker.
        Find(MissionsBuilder.DialogName).SetActive(false);
        _store.WriteInt(mission.CounterKey, (int)mission.Target + 4);
        Assert.Equal(0, _store.ReadInt(claimKey));
        ui.BT_Open_Missions();
        Assert.Equal(1, _store.ReadInt(claimKey));
        Assert.True(claim.Interactable);
        Assert.True(Shown("Mission_Notify_icon"));
        Assert.Equal($"{mission.Target}/{mission.Target}", Find($"Mission[{row}]/Progress/Mission_Target_TXT").GetComponent<Text>()!.Content);
        Assert.Equal(1f, Find($"Mission[{row}]/Progress/Progress_FillBar").GetComponent<Image>()!.FillAmount);

        int coins = Coins, keys = _store.ReadInt(StoreKeys.M_Collected_Key);
        claim.Click();
        claim.Click();
        RunFor(1.5f);
        Assert.Equal((coins + mission.Price, keys + 1, 2), (Coins, _store.ReadInt(StoreKeys.M_Collected_Key), _store.ReadInt(claimKey)));
        Assert.False(Shown("Mission_Notify_icon"));

        // Claimed for good: whatever the counter does, the row stays ticked with no reward and no button.
        Find(MissionsBuilder.DialogName).SetActive(false);
        _store.WriteInt(mission.CounterKey, (int)mission.Target * 3);
        _store.WriteInt(claimKey, 1 - 2);
        _store.WriteInt(claimKey, 2);
        ui.BT_Open_Missions();
        Assert.Equal(2, _store.ReadInt(claimKey));
        Assert.False(claim.Interactable);
        Assert.True(Shown($"Mission[{row}]/Tick_Mark_Obj"));
        for (int i = 0; i < 4; i++) Assert.False(Shown($"Mission[{row}]/Reward/RWD_Display_OBJ[{i}]"));
    }

    [Fact]
    public void A_partly_done_mission_shows_its_progress()
    {
        int row = MissionList.All.ToList().FindIndex(m => m.Target >= 10);
        var mission = MissionList.All[row];
        _store.WriteInt(mission.CounterKey, 6);
        UI_Manager.instance!.BT_Open_Missions();
        Assert.Equal($"6/{mission.Target}", Find($"Mission[{row}]/Progress/Mission_Target_TXT").GetComponent<Text>()!.Content);
        Assert.Equal(6f / mission.Target, Find($"Mission[{row}]/Progress/Progress_FillBar").GetComponent<Image>()!.FillAmount, 4);
        Assert.True(Shown($"Mission[{row}]/Gray_CLAIM_IMG"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_timers_running_a_frame_writes_only_the_three_timer_slots(bool dailyOpen)
    {
        if (!dailyOpen) Find(DailyRewardBuilder.DialogName).SetActive(false);
        Counter.instance!.FreeCoin_Disable();
        RunFor(1f);
        long before = _store.WriteCount;
        RunFor(10f);
        double perFrame = (_store.WriteCount - before) / 600.0;
        // Nothing else repeats: the dialog, the mission rows and the timer labels only read.
        Assert.Equal(3.0, perFrame);
    }

    // The daily reward and the wheel's daily spin share the day: whichever is taken first, the other waits a day.
    // The wheel takes its turn only when its screen first opens, so the daily reward is on offer as the scene opens.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wheel_grants_the_days_spin_when_it_first_opens_unless_the_daily_reward_took_the_day(bool wheelFirst)
    {
        Assert.True(Shown(DailyRewardBuilder.DialogName));
        Assert.Equal(0, _store.ReadInt(StoreKeys.TOTAL_SPIN));
        if (!wheelFirst) Find("CLIMB_BT").GetComponent<Button>()!.Click();

        Find(WheelScreenBuilder.ScreenName).SetActive(true);
        World.Step();

        Assert.Equal(wheelFirst ? 1 : 0, _store.ReadInt(StoreKeys.TOTAL_SPIN));
        Assert.Equal("Wednesday", _store.ReadString(StoreKeys.ACCEPT_DAY));
        Assert.False(Shown("CLIMB_BT"));
    }
}
