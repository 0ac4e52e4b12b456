using System.Collections;
using DinoDeck.App;
using Engine.Diagnostics;
using Engine.Effects;

namespace DinoDeck.Rewards;

/// <summary>
/// The seven-day daily reward dialog: the day on offer is highlighted with its claim button, the days taken
/// in this cycle are ticked and lit, and once today's reward is taken the dialog says so and offers to close.
/// Accepting pays 500 coins times the day and closes the dialog two seconds later.
/// </summary>
public sealed class Daily_Reward_FREE : Behaviour
{
    public List<GameObject> BT_Selected_Reward = new();
    public List<GameObject> TICK_IMG = new();
    public List<Image> RWD_BOX_BG = new();
    public Button? CLIMB_BT, CLOSE_BT;
    public GameObject? RWD_TXT;
    public ParticleBurst? Coin_Particle;
    public Text? Day_TXT, Reward_Value_TXT;

    public string Current_Day = "", Accept_Day = "";
    public int Increse_Val = 1;
    public int _xpRewardValue;

    private bool _accepted;

    private static IRewardStore Store => ProgressStoreRewards.Current;

    private string Today => Weekdays.Name(World.Services.LocalClock.Now);

    /// <summary>Whether a reward is on offer today, for the scene's decision to open the dialog.</summary>
    public static bool OnOfferToday(World world) => DailyRewardRules.Present(Store, Weekdays.Name(world.Services.LocalClock.Now)).OnOffer;

    protected override void Awake()
    {
        Current_Day = Today;
        Accept_Day = Store.ReadString(StoreKeys.ACCEPT_DAY);
        Log.Debug("Current Day :" + Current_Day);
        DailyRewardRules.Load(Store);
    }

    protected override void OnEnable() => _accepted = false;

    protected override void Update()
    {
        Current_Day = Today;
        Accept_Day = Store.ReadString(StoreKeys.ACCEPT_DAY);
        var view = DailyRewardRules.Present(Store, Current_Day);
        Increse_Val = view.Day;
        _xpRewardValue = DailyRewardRules.Amount(view.Day);
        Show(view);
    }

    /// <summary>The claim button: pays the day on offer, moves the cycle on and closes the dialog 2 s later.</summary>
    public void BT_RewardAccept()
    {
        if (_accepted) return;
        int amount = DailyRewardRules.Accept(Store, Today);
        if (amount == 0) return;
        _accepted = true;
        Coin_Particle?.Play();
        Sound_Manager.instance?.Coin_Collect_Sound();
        Wallet.Coins.Credit(amount);
        StartRoutine(Wait_Close());
    }

    private IEnumerator Wait_Close()
    {
        yield return Wait.Seconds(DailyRewardRules.DialogClosesAfter);
        GameObject.SetActive(false);
    }

    private void Show(DailyRewardView view)
    {
        for (int day = 1; day <= BT_Selected_Reward.Count; day++)
            SetShown(BT_Selected_Reward[day - 1], day == view.HighlightDay);
        for (int day = 1; day <= TICK_IMG.Count; day++)
            SetShown(TICK_IMG[day - 1], view.TickShown(day));
        for (int day = 1; day <= RWD_BOX_BG.Count; day++)
        {
            var colour = new Color(1, 1, 1, view.BoxAlpha(day));
            if (RWD_BOX_BG[day - 1].Color != colour) RWD_BOX_BG[day - 1].Color = colour;
        }
        if (CLIMB_BT != null) SetShown(CLIMB_BT.GameObject, view.ClaimShown);
        if (CLOSE_BT != null) SetShown(CLOSE_BT.GameObject, view.CloseShown);
        if (RWD_TXT != null) SetShown(RWD_TXT, view.CloseShown);
        SetText(Day_TXT, view.DayText);
        SetText(Reward_Value_TXT, view.RewardText);
    }

    private static void SetShown(GameObject o, bool shown)
    {
        if (o.ActiveSelf != shown) o.SetActive(shown);
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null && label.Content != text) label.Content = text;
    }
}
