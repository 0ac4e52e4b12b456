using System.Globalization;
using DinoDeck.App;
using DinoDeck.Rewards;

namespace DinoDeck.Deck;

/// <summary>
/// The merge meter of the deck screen: a display-only level that fills with merges and pays coins each time
/// it is full. The target grows with the level and has a random part drawn at every scene start.
/// </summary>
public sealed class LVL_Progress_Manager : Behaviour
{
    public static LVL_Progress_Manager? instance;

    public float LVL_CurrentXP;
    public float LVL_TotalXP;
    public float Base_LVLTarget = 8f;
    public int MIN_LVL_Target = 2;
    public int MAX_LVL_Target = 6;
    public int Current_Coin_RWD = 100;

    public Image? LVL_processBar;
    public Text? LVL_Target_TXT, Cur_LVL_TXT, Current_RWD_TXT;
    public GameObject? Merge_Meter_Obj, Merge_Meter_Effect, LVL_UP_Effect;
    public List<GameObject> coin_effct_Obj = new();

    private readonly LabelCache _targetText = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => Set_Up();

    private void Set_Up()
    {
        var store = ProgressStore.Instance;
        int display = store.ReadInt(StoreKeys.DISPLAY_LVL_NUMBER);
        LVL_TotalXP = Base_LVLTarget * (display + 1) + GameRandom.Range(MIN_LVL_Target, MAX_LVL_Target);
        LVL_CurrentXP = SoundFill(store.ReadFloat(StoreKeys.LVL_CurrentXP_DATA), LVL_TotalXP);
        if (Cur_LVL_TXT != null) Cur_LVL_TXT.Content = "Level " + (display + 1).ToString(CultureInfo.InvariantCulture);
        Current_Coin_RWD = (int)LVL_TotalXP + display * 100 + 1100;
        if (Current_RWD_TXT != null) Current_RWD_TXT.Content = GameUtility.FormatFloatToReadableString(Current_Coin_RWD);
    }

    /// <summary>
    /// The stored fill as the meter reads it: a NaN or infinite value counts as empty (it would otherwise pay
    /// at the first merge), and the fill lies between empty and full.
    /// </summary>
    public static float SoundFill(float stored, float target) => float.IsFinite(stored) ? Math.Clamp(stored, 0f, target) : 0f;

    protected override void Update()
    {
        _targetText.Show(LVL_Target_TXT, LVL_CurrentXP, LVL_TotalXP,
            static (current, total) => current.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));
        if (LVL_processBar != null && LVL_TotalXP > 0) LVL_processBar.FillAmount = LVL_CurrentXP / LVL_TotalXP;
    }

    /// <summary>One merge counted; a full meter pays the reward worked out for this level and starts the next.</summary>
    public void LVL_Kill_Data_Increase()
    {
        var store = ProgressStore.Instance;
        LVL_CurrentXP += 1;
        store.WriteFloat(StoreKeys.LVL_CurrentXP_DATA, LVL_CurrentXP);
        store.AddInt(StoreKeys.MERGE_CARD_COUNT, 1);
        if (LVL_CurrentXP < LVL_TotalXP) return;

        store.AddInt(StoreKeys.DISPLAY_LVL_NUMBER, 1);
        CoinCounter.instance?.Collect_COIN_HomeScreen(Current_Coin_RWD);
        UiEffects.Restart(Merge_Meter_Obj);
        UiEffects.Restart(Merge_Meter_Effect);
        foreach (var coin in coin_effct_Obj) coin.SetActive(true);
        UiEffects.Restart(LVL_UP_Effect);
        store.WriteFloat(StoreKeys.LVL_CurrentXP_DATA, 0f);
        Set_Up();
    }
}
