using System.Collections;
using System.Globalization;
using DinoDeck.App;
using DinoDeck.Deck;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

// The battle's side of the controller: the start of a battle (versus screen, the deal), round results, the end
// of the battle, and the labels of the fight.
public sealed partial class UI_Manager
{
    public Image? PlayerHealth_bar, AI_Health_bar;
    public Text? P_HEALTH_TXT, AI_HEALTH_TXT;

    /// <summary>The levels (card id + 1) of the two dinosaurs on the table.</summary>
    public Text? P_Current_CARD_TXT, AI_Current_CARD_TXT;

    /// <summary>The floating VIP dinosaur button and the runner that carries it.</summary>
    public Button? VIP_Floting_BTN;
    public Path_Moving_Object? VIP_Dino_Catch_Script;

    private readonly LabelCache _playerHealthText = new(), _aiHealthText = new(), _playerCardText = new(),
        _aiCardText = new();

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The start area's button: draws the opponent, shows the versus screen and deals 5.0 s later.</summary>
    public void BT_Battle_TAP_BUTTON()
    {
        if (Opponent_Profile_Name.Count > 0)
            Store.WriteString(StoreKeys.OPPO_RANDOM_NAME, Opponent_Profile_Name[GameRandom.Range(0, Opponent_Profile_Name.Count)]);
        Store.WriteInt(StoreKeys.RANDOM_OPPO_Profile_ID, GameRandom.Range(0, 6));
        Sound_Manager.instance?.UI_Battle_VS_Sound();
        VS_Player_Battle_Screen?.SetActive(true);
        Invoke(nameof(BT_Tap_To_Start_Card_Anim), BT_Tap_To_Start_Card_Anim, 5.0f);
    }

    /// <summary>The deal: the hand takes the deck's ids and the cards fly in one by one.</summary>
    public void BT_Tap_To_Start_Card_Anim()
    {
        VS_Player_Battle_Screen?.SetActive(false);
        var deck = Player.instance;
        if (deck != null)
        {
            for (int i = 0; i < all_Player_Card_Obj.Count && i < deck.Player_Deck_DATA.Length; i++)
                all_Player_Card_Obj[i].GetComponent<DragObject>()?.SET_SELECTED_CARD_And_DINO_ID(deck.Player_Deck_DATA[i]);
        }
        StartRoutine(Wait_Deal_Cards());
        Sound_Manager.instance?.Card_Divide_Sound();
        Store.AddInt(StoreKeys.BATTLE_PLAY_COUNT, 1);
    }

    private IEnumerator Wait_Deal_Cards()
    {
        AI_Hand_Animation.instance?.Player_Card_Touch_Disable_Obj?.SetActive(true);
        for (int i = 0; i < all_Player_Card_Obj.Count; i++)
        {
            Deal_One(all_Player_Card_Obj[i]);
            if (i < all_AI_Card_Obj.Count) Deal_One(all_AI_Card_Obj[i]);
            if (i < all_P_Bunch_Card_Obj.Count) all_P_Bunch_Card_Obj[i].SetActive(false);
            if (i < all_AI_Bunch_Card_Obj.Count) all_AI_Bunch_Card_Obj[i].SetActive(false);
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.3f);
        AI_Hand_Animation.instance?.Player_Card_Touch_Disable_Obj?.SetActive(false);
        Log.Debug("Active Touch...");
    }

    private static void Deal_One(GameObject card)
    {
        card.SetActive(true);
        var flyIn = card.GetComponent<Card_Auto_Move_Anim>();
        if (flyIn != null) flyIn.Enabled = true;
    }

    /// <summary>Records round <paramref name="round_id"/>: its marker, the round coins, the opponent's face and the running result.</summary>
    public void Check_Player_WIN_LOSE(int round_id, bool IS_Win)
    {
        int level = Store.ReadInt(StoreKeys.GAME_LEVEL);
        Battle.Record_Round(level, IS_Win);
        if (IS_Win)
        {
            Marker(PlayerWinRound_Obj, round_id)?.SetActive(true);
            Collect_COIN_HomeScreen(BattleRewards.RoundCoins(level));
            AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(3);
        }
        else
        {
            Marker(PlayerloseRound_Obj, round_id)?.SetActive(true);
            AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(2);
        }
        Sound_Manager.instance?.Round_Win_LOSE_Sound(IS_Win);
    }

    private static GameObject? Marker(List<GameObject> markers, int round) =>
        round >= 0 && round < markers.Count ? markers[round] : null;

    /// <summary>Every round has been played: the battle is over and its end is worked out.</summary>
    public void Show_GameWin_Dialog()
    {
        Battle.IS_GAME_WIN_LOSE = true;
        Store.WriteInt(StoreKeys.FIRST_LVL_WIN_LOSE, 1);
        BattleEnd.instance?.Work_Out();
    }

    /// <summary>Shows the deal-cancelled dialog after the cards have been thrown away.</summary>
    public void Show_DealCancel_Dialog() => StartRoutine(Wait_Show_DealCancel());

    private IEnumerator Wait_Show_DealCancel()
    {
        yield return Wait.Seconds(0.6f);
        DealCancel_Dialog?.SetActive(true);
    }

    /// <summary>Every 135 s the VIP dinosaur runs across the screen with its button, 100 s after the scene starts.</summary>
    private IEnumerator Wait_VIP_Button()
    {
        while (true)
        {
            yield return Wait.Seconds(100f);
            VIP_Floting_BTN?.GameObject.SetActive(true);
            if (VIP_Dino_Catch_Script != null)
            {
                VIP_Dino_Catch_Script.SET_Default_POS();
                VIP_Dino_Catch_Script.Tap_To_Move();
            }
            yield return Wait.Seconds(35f);
        }
    }

    partial void Start_VIP_Button_Routine() => StartRoutine(Wait_VIP_Button());

    partial void Update_Battle_Labels()
    {
        Health_Label(PlayerHealth_bar, P_HEALTH_TXT, _playerHealthText, Battle.P_Current_Health, Battle.P_Total_Health);
        Health_Label(AI_Health_bar, AI_HEALTH_TXT, _aiHealthText, Battle.AI_Current_Health, Battle.AI_Total_Health);
        _playerCardText.Show(P_Current_CARD_TXT, Battle.P_Current_CARD, 0f, static (v, _) => Shortest(v));
        _aiCardText.Show(AI_Current_CARD_TXT, Battle.AI_Current_CARD, 0f, static (v, _) => Shortest(v));
    }

    private static void Health_Label(Image? bar, Text? label, LabelCache cache, float current, float total)
    {
        if (bar == null) return;
        bar.FillAmount = total > 0f ? current / total : 0f;
        cache.Show(label, current, total,
            static (c, t) => (c <= 0f ? "0" : Shortest(c)) + "/" + Shortest(t));
    }
}
