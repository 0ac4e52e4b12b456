using System.Collections;
using DinoDeck.Ads;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using DinoDeck.UI;
using Engine.Input;

namespace DinoDeck.Battle;

/// <summary>
/// The battle screen controller: the hub of the main scene. It starts the scene, keeps the dialog guard and
/// the back key, the battle's state and the settings' icons; the operations other behaviours know it by
/// (coins arriving, the not-enough-coins dialog, the deck screen, keys, videos, the end of the battle) are
/// carried out by their owners. Other behaviours reach it through <see cref="instance"/>.
/// </summary>
public sealed partial class UI_Manager : Behaviour
{
    public static UI_Manager? instance;

    public static readonly Color Magenta = new(1, 0, 1, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);

    // Dialogs of the scene.
    public GameObject? setting_Dialog, Quit_Dialog, Win_Dialog, Lost_Dialog, DealCancel_Dialog, RateUS_Dialog,
        Tutorial_Dialog, Revive_Dialog;

    public GameObject? TEMP_LOADING;
    public GameObject? TAP_TO_START_SCREEN;
    public GameObject? VS_Player_Battle_Screen;
    public List<GameObject> all_Player_Card_Obj = new();
    public List<GameObject> all_AI_Card_Obj = new();
    public List<GameObject> all_P_Bunch_Card_Obj = new();
    public List<GameObject> all_AI_Bunch_Card_Obj = new();
    public List<GameObject> PlayerWinRound_Obj = new();
    public List<GameObject> PlayerloseRound_Obj = new();
    public Text? Info_TXT;
    public GameObject? Tutorial_Drag_Card_ON_table;
    public List<GameObject> All_Envi_Obj = new();
    public List<string> Opponent_Profile_Name = new();

    // Home-screen buttons and hints.
    public GameObject? Deck_Card_BTN_Obj, MyDino_BTN_Obj, Spin_BTN_Obj, PUZZLE_BTN_Obj;
    public GameObject? Tutorial_How_To_Play_Dialog, Tutorial_Upgrade_Card, Tutorial_gameplay_tap_tap_Fight;
    public GameObject? Tutorial_Profile_BTN_For_HomeScreen, Tutorial_Puzzle_BTN_For_HomeScreen;
    public GameObject? Mission_Dialog_Obj, Mission_Notify_icon;
    public GameObject? Dialog_FreeTicket_For_SkipVideo;
    public GameObject? Gameplay_info_Obj;

    /// <summary>Where this scene's battle stands, read and written by the battle's behaviours.</summary>
    public readonly BattleState Battle = new();

    public bool IS_Dialog_Open;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static ProgressStore Store => ProgressStore.Instance;

    protected override void Start()
    {
        IS_Mission_Notify_icon_ON_Off = 0;
        // Showing the missions panel once lets its rows work out their state before the player opens it.
        if (Mission_Dialog_Obj != null)
        {
            Mission_Dialog_Obj.SetActive(true);
            Mission_Dialog_Obj.SetActive(false);
        }
        // And the profile panel's first showing writes the first launch's names before a battle reads them.
        Profile_Dialog?.SetActive(true);
        Profile_Dialog?.SetActive(false);
        TEMP_LOADING?.SetActive(true);

        StartRoutine(Dialog_Guard());
        // A desktop window already runs at 60 frames per second and never sleeps the screen.
        Gameplay_info_Obj?.SetActive(false);

        FirstLaunch.Write_Starting_Values(Store);

        if (RateUs.Due_At_Start()) RateUS_Dialog?.SetActive(true);

        Check_Sound_Music();
        StartRoutine(Wait_Show_Banner());

        foreach (var marker in PlayerWinRound_Obj) marker.SetActive(false);
        foreach (var marker in PlayerloseRound_Obj) marker.SetActive(false);

        SET_Info_TXT("CHOOSE A CARD", Magenta);
        SetTapToStartClickable(false);

        StartRoutine(Wait_Reset_Scene());

        if (Store.ReadInt(StoreKeys.FIRST_LVL_WIN_LOSE) == 0)
        {
            Spin_BTN_Obj?.SetActive(false);
            MyDino_BTN_Obj?.SetActive(false);
        }
        Deck_Card_BTN_Obj?.SetActive(true);
        DeckScreenPanel.instance?.DeckScreen_Back_BTN?.SetActive(Store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK) > 1);
        Start_VIP_Button_Routine();

        if (Store.ReadInt(StoreKeys.GAME_LEVEL) > 2) Tutorial_gameplay_tap_tap_Fight?.SetActive(false);

        int environment = Store.ReadInt(StoreKeys.SELECTED_ENVIRONMENT_ID);
        if (environment >= 0 && environment < All_Envi_Obj.Count)
        {
            foreach (var e in All_Envi_Obj) e.SetActive(false);
            All_Envi_Obj[environment].SetActive(true);
        }
    }

    private IEnumerator Wait_Show_Banner()
    {
        yield return Wait.Seconds(0.5f);
        ADS_Manager.instance?.Show_Banner_ADS();
    }

    private IEnumerator Wait_Reset_Scene()
    {
        yield return Wait.Seconds(0.1f);
        for (int i = 0; i < all_Player_Card_Obj.Count; i++)
        {
            all_Player_Card_Obj[i].SetActive(false);
            if (i < all_AI_Card_Obj.Count) all_AI_Card_Obj[i].SetActive(false);
            if (i < all_P_Bunch_Card_Obj.Count) all_P_Bunch_Card_Obj[i].SetActive(true);
            if (i < all_AI_Bunch_Card_Obj.Count) all_AI_Bunch_Card_Obj[i].SetActive(true);
        }

        yield return Wait.Seconds(0.3f);
        MyDino_BTN_Obj?.SetActive(Store.ReadInt(StoreKeys.FIRST_LVL_WIN_LOSE) == 1);
        Spin_BTN_Obj?.SetActive(Store.ReadInt(StoreKeys.GAME_LEVEL) > 2);
        Deck_Card_BTN_Obj?.SetActive(true);
        BT_Open_DeckCard_Screen();
        var addHint = DeckScreenPanel.instance?.Tutorial_add_card;
        if (Store.ReadInt(StoreKeys.M_TUTORIAL_ADD_CARD) == 0)
        {
            addHint?.SetActive(true);
            Tutorial_How_To_Play_Dialog?.SetActive(true);
        }
        else if (Store.ReadInt(StoreKeys.M_TUTORIAL_ADD_CARD_Tuto_2) == 0)
        {
            addHint?.SetActive(true);
            Store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD_Tuto_2, 1);
        }
        if (Store.ReadInt(StoreKeys.LEVEL_FAIL_COUNT_SEUENCE) > 1) Tutorial_Upgrade_Card?.SetActive(true);

        yield return Wait.Seconds(0.4f);
        SetTapToStartClickable(true);
        TEMP_LOADING?.SetActive(false);
        if (Store.ReadInt(StoreKeys.M_VIPDINO_Dialog_Open) == 1)
        {
            Store.WriteInt(StoreKeys.M_VIPDINO_Dialog_Open, 0);
            Unlock_New_Card_Dialog_Manager.instance?.CALL_VIP_Dialog_OneTime();
        }
        if (Store.ReadInt(StoreKeys.GAME_LEVEL) > 6 && Store.ReadInt(StoreKeys.OneTime_FREE_TICKET_PASS_DIALOG_OPEN) == 0)
        {
            Store.WriteInt(StoreKeys.OneTime_FREE_TICKET_PASS_DIALOG_OPEN, 1);
            Store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, 0f);
            Dialog_FreeTicket_For_SkipVideo?.SetActive(true);
        }
        Check_Mission_Notify_Icon_ON_Or_OFF();
        Open_Daily_Reward_If_Due();
    }

    /// <summary>Every 0.3 s: whether a blocking dialog is up (the 3D deal buttons ignore presses then).</summary>
    private IEnumerator Dialog_Guard()
    {
        while (true)
        {
            yield return Wait.Seconds(0.3f);
            IS_Dialog_Open = Shown(Quit_Dialog) || Shown(setting_Dialog) || Shown(Win_Dialog) || Shown(NotEnoughCoinsDialog) ||
                             Shown(Lost_Dialog) || Shown(DealCancel_Dialog) || Shown(RateUS_Dialog) || Shown(Tutorial_Dialog) || Economy_Dialog_Open;
        }
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Escape)) Back_Key();
        Update_Battle_Labels();
    }

    /// <summary>
    /// The back key answers the screen on top: the quit dialog closes; a dialog that wants an answer (lost,
    /// deal cancelled, rate us) keeps it waiting; a panel with a close button is closed by it; anything else
    /// (the home or deck screen, the win dialog, a cover) gets the quit dialog over it.
    /// </summary>
    private void Back_Key()
    {
        var top = TopPanel.Find(World);
        if (top != null && top == Quit_Dialog)
        {
            Quit_Dialog.SetActive(false);
            return;
        }
        if (top != null && (top == Lost_Dialog || top == DealCancel_Dialog || top == RateUS_Dialog)) return;
        var close = top == null ? null : BackKeyClose.In(top);
        if (close != null)
        {
            close.Click();
            return;
        }
        if (Quit_Dialog == null) return;
        // Last among its siblings, so it is drawn over whatever screen is open on its layer.
        Quit_Dialog.SetAsLastSibling();
        Quit_Dialog.SetActive(true);
    }

    /// <summary>The battle's per-frame labels; the battle screen fills these in.</summary>
    partial void Update_Battle_Labels();

    /// <summary>Starts the floating VIP button's timer; the battle screen fills this in.</summary>
    partial void Start_VIP_Button_Routine();

    private void SetTapToStartClickable(bool clickable)
    {
        var button = TAP_TO_START_SCREEN?.GetComponent<Button>();
        if (button != null) button.Interactable = clickable;
    }

    private static bool Shown(GameObject? o) => o != null && o.ActiveInHierarchy;

    private static GameObject? NotEnoughCoinsDialog => CoinCounter.instance?.NotEnouchCoin_Dialog;

    /// <summary>Restarts the info line's pop, sets its colour and text; the drag hint shows only with "CHOOSE A CARD".</summary>
    public void SET_Info_TXT(string str, Color color)
    {
        if (Info_TXT == null) return;
        UiEffects.Restart(Info_TXT.GameObject);
        Info_TXT.Color = color;
        Info_TXT.Content = str;
        Tutorial_Drag_Card_ON_table?.SetActive(str == "CHOOSE A CARD");
    }

    public void Check_Mission_Notify_Icon_ON_Or_OFF() => Mission_Notify_icon?.SetActive(IS_Mission_Notify_icon_ON_Off == 1);

    /// <summary>Closes and reopens the deck screen after filling the deck's empty slots, so its views refresh.</summary>
    public void BT_Open_DeckCard_Screen() => DeckScreenPanel.instance?.Reopen();

    public void BT_Restart_Game() => World.Scenes.Load(DinoDeckGame.MainSceneName);

    public void BT_QUIT_YES() => World.Services.Quit.RequestQuit();

    public void BTN_Puzzle_Game_Start() => World.Scenes.Load(Puzzle.Flow.UIManager.HomeSceneName);
}
