using System.Collections;
using Engine.Diagnostics;

namespace DinoDeck.Rewards;

/// <summary>
/// One row of the missions panel: its description, reward and progress toward the target, refreshed each
/// time the row is shown. A reached target makes the claim button clickable (and lights the home screen's
/// missions marker); a claim pays once and ticks the row for good.
/// </summary>
public sealed class Mission_Info_Display : Behaviour
{
    public int Mission_Id;
    public string MISSION_ID_STRING = "";
    public string Mission_Info_String = "";
    public int Mission_Price_Val;
    public float Mission_Target_Val = 1f;
    public REWARD_TYPE Reward;

    public Text? Mission_Info_TXT, Mission_Price_TXT, Mission_Target_TXT;
    public Button? Mission_Claim_BTN;
    public Image? Progress_FillBar;
    public GameObject? Tick_Mark_Obj, Gray_CLAIM_IMG;

    /// <summary>Reward icons: [0] coins, [1] key, [2] common card, [3] mirror card.</summary>
    public List<GameObject> RWD_Display_OBJ = new();

    public float Mission_Current_Val;

    /// <summary>The battle screen controller, which pays and shows the marker.</summary>
    public IMissionHost? Host;

    private static IRewardStore Store => ProgressStoreRewards.Current;

    private MissionDefinition Mission => new(Mission_Id, MISSION_ID_STRING, Mission_Info_String, Mission_Target_Val, Reward, Mission_Price_Val);

    /// <summary>Takes its settings from one of the game's missions.</summary>
    public void Configure(MissionDefinition mission)
    {
        Mission_Id = mission.Id;
        MISSION_ID_STRING = mission.CounterKey;
        Mission_Info_String = mission.Description;
        Mission_Target_Val = mission.Target;
        Reward = mission.Reward;
        Mission_Price_Val = mission.Price;
    }

    protected override void OnEnable()
    {
        Log.Debug("..." + Reward);
        _Mission_Reward_Unlock_Or_Not(Mission_Id);
    }

    /// <summary>Reads the counter, moves the claim state on when the target is reached and redraws the row.</summary>
    public void _Mission_Reward_Unlock_Or_Not(int val)
    {
        var row = MissionRules.Refresh(Store, Mission);
        Mission_Current_Val = row.Current;
        if (Mission_Info_TXT != null) Mission_Info_TXT.Content = Mission_Info_String;
        if (Mission_Price_TXT != null) Mission_Price_TXT.Content = GameUtility.FormatFloatToReadableString(Mission_Price_Val);
        if (Mission_Target_TXT != null) Mission_Target_TXT.Content = row.ProgressText;
        if (Progress_FillBar != null) Progress_FillBar.FillAmount = row.Fill;

        if (Mission_Claim_BTN != null) Mission_Claim_BTN.Interactable = row.ClaimClickable;
        Tick_Mark_Obj?.SetActive(row.TickShown);
        Gray_CLAIM_IMG?.SetActive(row.GreyShown);
        if (Host != null)
        {
            if (row.LightsMarker) Host.IS_Mission_Notify_icon_ON_Off = 1;
            Host.Check_Mission_Notify_Icon_ON_Or_OFF();
        }
        for (int i = 0; i < RWD_Display_OBJ.Count; i++) RWD_Display_OBJ[i].SetActive(row.IconShown(i));
    }

    /// <summary>The claim button: pays the reward once; a second tap, or a row not yet claimable, pays nothing.</summary>
    public void _M_Reward_Claim()
    {
        var payout = MissionRules.Claim(Store, Mission);
        if (payout is not { } pay) return;

        if (pay.Coins > 0) Host?.Collect_COIN_HomeScreen(pay.Coins);
        if (pay.Keys > 0) Host?.Key_Collect_From_Mission_Done();
        if (pay.CommonCards > 0) Host?.Add_Common_CARD();
        if (pay.MirrorCards > 0) Host?.Add_Mirror_CARD();
        if (pay.OpensDeckScreen) StartRoutine(Wait_Open_Deck_Screen());

        if (Mission_Claim_BTN != null) Mission_Claim_BTN.Interactable = false;
        Tick_Mark_Obj?.SetActive(true);
        foreach (var icon in RWD_Display_OBJ) icon.SetActive(false);
        if (Host != null)
        {
            Host.IS_Mission_Notify_icon_ON_Off = 0;
            Host.Check_Mission_Notify_Icon_ON_Or_OFF();
        }
    }

    private IEnumerator Wait_Open_Deck_Screen()
    {
        yield return Wait.Seconds(MissionPayout.DeckScreenOpensAfter);
        Host?.BT_Open_DeckCard_Screen();
    }
}
