using System.Collections;
using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Deck;
using Engine.Diagnostics;
using Engine.Effects;

namespace DinoDeck.Rewards;

/// <summary>
/// The fortune wheel: one free spin a day (granted when the wheel is set up on a new weekday) and one more for
/// each video watched when none is left. A spin turns the wheel five full turns plus the landing sector over
/// four seconds and pays by where it stops: coins, a VIP card or a mirror card. Where it lands is
/// <see cref="WheelRules"/>' choice, not chance over the whole wheel.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public static FortuneWheelManager? instance;

    public Button? TurnButton;
    public GameObject? Circle;
    public Text? CoinsDeltaText, CurrentCoinsText;
    public GameObject? Get_REWARD_Anim;
    public ParticleBurst? Coin_Particle;
    public Button? Free_Spin_Video_BTN, Spin_Back_BTN;
    public GameObject? Spin_Notify_icon;

    /// <summary>Laid over the turn button while no spin is left, so the half-clear button reads as locked.</summary>
    public GameObject? TurnButton_Lock;

    public int CurrentCoinsAmount;
    public string Current_Day = "", Accept_Day = "";

    private bool _isStarted;
    private float _finalAngle, _startAngle, _currentLerpRotationTime;
    private WheelSpin _spin;
    private readonly IRewardStore _store = new ProgressStoreRewards(ProgressStore.Instance);

    public bool IsSpinning => _isStarted;

    protected override void Awake()
    {
        instance = this;
        if (CurrentCoinsText != null) CurrentCoinsText.Content = CurrentCoinsAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Current_Day = Weekdays.Name(World.Services.LocalClock.Now);
        Accept_Day = _store.ReadString(StoreKeys.ACCEPT_DAY);
        Log.Debug("Current Day :" + Current_Day);
        WheelRules.GrantDailySpin(_store, Current_Day);
        Spin_Notify_icon?.SetActive(WheelRules.SpinWaiting(TotalSpin));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private int TotalSpin => WheelRules.SoundTotalSpin(_store.ReadInt(StoreKeys.TOTAL_SPIN));

    /// <summary>The turn button: starts a spin when one is waiting and none is running.</summary>
    public void TurnWheel()
    {
        var landing = WheelRules.StartSpin(_store, _isStarted);
        if (landing == null) return;
        _currentLerpRotationTime = 0;
        _spin = WheelSpin.Begin(_startAngle, landing.Value);
        _finalAngle = _spin.Final;
        Log.Debug((WheelSectors.AtStopAngle(_spin.RestAngle).Prize == WheelPrize.Coins ? "Fix Coin : " : "Fix Card : ") + landing.Value);
        _isStarted = true;
        CoinsDeltaText?.GameObject.SetActive(false);
        Get_REWARD_Anim?.SetActive(false);
        Sound_Manager.instance?.SPIN_Wheel_Sound_Start();
        Spin_Notify_icon?.SetActive(false);
    }

    protected override void Update()
    {
        var buttons = WheelButtons.For(_isStarted, TotalSpin);
        if (TurnButton != null)
        {
            TurnButton.Interactable = buttons.TurnClickable;
            if ((TurnButton.TargetImage ?? TurnButton.GetComponent<Image>()) is { } picture) picture.Color = new Color(1f, 1f, 1f, buttons.TurnAlpha);
        }
        if (Free_Spin_Video_BTN != null && Free_Spin_Video_BTN.GameObject.ActiveSelf != buttons.VideoShown)
            Free_Spin_Video_BTN.GameObject.SetActive(buttons.VideoShown);
        // Locked exactly when the video offer is the way to a spin; mid-spin the button only dims.
        if (TurnButton_Lock != null && TurnButton_Lock.ActiveSelf != buttons.VideoShown) TurnButton_Lock.SetActive(buttons.VideoShown);
        if (Spin_Back_BTN != null) Spin_Back_BTN.Interactable = buttons.BackClickable;

        if (!_isStarted) return;
        _spin = _spin.Advance(Time.DeltaTime);
        _currentLerpRotationTime = _spin.Elapsed;
        if (Circle?.RectTransform is { } wheel) wheel.RotationDegrees = _spin.Angle;
        if (!_spin.Finished) return;
        _isStarted = false;
        _startAngle = _spin.RestAngle;
        GiveAwardByAngle();
    }

    public void GiveAwardByAngle()
    {
        Sound_Manager.instance?.SPIN_Wheel_Sound_Stop();
        RewardCoins(WheelSectors.AtStopAngle(_startAngle).AwardCode);
    }

    public void RewardCoins(int awardCoins)
    {
        var prize = WheelSectors.PrizeOf(awardCoins);
        if (prize != WheelPrize.Coins)
        {
            UI_Manager.instance?.BT_Open_DeckCard_Screen();
            if (prize == WheelPrize.VipCard) Player.instance?.Add_VIP_CARD();
            else Player.instance?.Add_Mirror_CARD();
            Sound_Manager.instance?.Coin_Collect_Sound();
            return;
        }
        CurrentCoinsAmount = awardCoins;
        if (CoinsDeltaText != null)
        {
            CoinsDeltaText.Content = "+" + awardCoins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            CoinsDeltaText.GameObject.SetActive(true);
        }
        StartRoutine(HideCoinDelta());
    }

    private IEnumerator HideCoinDelta()
    {
        yield return Wait.Seconds(WheelRules.CoinAmountShownFor);
        CoinsDeltaText?.GameObject.SetActive(false);
        if (Get_REWARD_Anim != null)
        {
            if (Get_REWARD_Anim.GetComponentInChildren<Text>(includeHidden: true) is { } label)
                label.Content = "+" + CurrentCoinsAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Get_REWARD_Anim.SetActive(true);
            UiEffects.Restart(Get_REWARD_Anim);
        }
        Coin_Particle?.Play();
        Sound_Manager.instance?.Coin_Collect_Sound();
        yield return Wait.Seconds(WheelRules.CoinsCreditedAfterBurst);
        Wallet.Coins.Credit(CurrentCoinsAmount);
    }

    /// <summary>The video button: reward video 3 gives a spin, which starts at once.</summary>
    public void Watch_Video_To_Free_Spin() => RewardedVideo.Request(WheelRules.FreeSpinVideoId, Give_Free_Spin);

    /// <summary>Reward video 3 completed.</summary>
    public void Give_Free_Spin()
    {
        _store.WriteInt(StoreKeys.TOTAL_SPIN, 1);
        TurnWheel();
    }
}
