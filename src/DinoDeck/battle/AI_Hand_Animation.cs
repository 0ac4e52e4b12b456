using System.Collections;
using DinoDeck.App;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

/// <summary>
/// The opponent's animated hand, which is also the round driver: it registers the cards on the table, turns
/// the camera, wakes the dinosaurs, clears the table between rounds and plays the opponent's turn.
/// </summary>
public sealed partial class AI_Hand_Animation : Behaviour
{
    public static AI_Hand_Animation? instance;

    /// <summary>The cards on the table in order of arrival, at most one per side.</summary>
    public List<GameObject> Table_Card_Obj = new();

    /// <summary>Rounds finished in this battle, which is also the index of the round being played.</summary>
    public int Card_Round_Count;

    public int Total_Fight_Round = 3;

    /// <summary>The player's taps make the player's dinosaur attack.</summary>
    public bool IS_TAP_TAP;

    /// <summary>Game time of the last tap that made the player's dinosaur attack.</summary>
    public float P_TAP_TIMER;

    public float ATK_Delay;

    /// <summary>The hand view and the fight view; the camera blends to whichever is shown.</summary>
    public GameObject? CAM_POS_1, CAM_POS_2;

    public GameObject? Player_Card_POS, AI_Card_POS;

    /// <summary>Carries the hand's tweens: "2" raises it, "1" lowers it.</summary>
    public GameObject? Playercard_Up_Down_Anim_Obj;

    /// <summary>While shown, the hand's cards cannot be touched.</summary>
    public GameObject? Player_Card_Touch_Disable_Obj;

    public GameObject? Next_TEST_BTN;

    /// <summary>The id of the player's last landed card, which the opponent answers.</summary>
    public int player_Current_Card_ON_Table;

    private static ProgressStore Store => ProgressStore.Instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        int level = Store.ReadInt(StoreKeys.GAME_LEVEL);
        // On a first launch the controller stores level 1 in its own start, which may come after this one.
        Total_Fight_Round = RoundRules.RoundsForLevel(level == 0 ? 1 : level);
        Card_Round_Count = 0;
        P_TAP_TIMER = (float)Time.Time;
        Opponent_Start();
    }

    protected override void Update()
    {
        Tap_Attack();
        if (!_IS_Anim_Play) ModelClips.Keep_Playing(_Shown_Hand_Animator, "idle");
    }

    /// <summary>A tap fires the player's dinosaur, at most once per attack delay.</summary>
    private void Tap_Attack()
    {
        if (!World.Input.PointerPressedThisFrame || !IS_TAP_TAP) return;
        ATK_Delay = Store.ReadInt(StoreKeys.GAME_LEVEL) > 2 ? 1.0f : 0.75f;
        float now = (float)Time.Time;
        if (now < P_TAP_TIMER + ATK_Delay) return;
        P_TAP_TIMER = now;
        // An attack only starts the gun's delay, so the table cannot change under this loop; no copy needed.
        foreach (var card in Table_Card_Obj)
        {
            var drag = Card_Of(card);
            if (drag == null || drag.AI_Object) continue;
            Dino_Of(drag)?.Dino_Attack();
        }
    }

    /// <summary>A card entered a table half's trigger volume.</summary>
    public void Register_Table_Card(GameObject card, bool playerSide)
    {
        Table_Card_Obj.Add(card);
        if (Table_Card_Obj.Count > 1)
        {
            CALL_START_Fight();
        }
        else if (playerSide)
        {
            BT_AI_Turn_Start();
        }
        else
        {
            // The opponent opened the round; now the player answers.
            UI_Manager.instance?.SET_Info_TXT("CHOOSE A CARD", UI_Manager.Magenta);
            Player_Card_UP_DOWN_ANIMATION(true);
        }
    }

    public void CALL_START_Fight() => StartRoutine(Wait_Camera(2));

    /// <summary>2 turns to the fight and wakes the dinosaurs; 1 ends the round and turns back to the hand.</summary>
    public void CAM_Changes(int val) => StartRoutine(Wait_Camera(val));

    private IEnumerator Wait_Camera(int val)
    {
        yield return Wait.Seconds(1.5f);
        var ui = UI_Manager.instance;
        ui?.SET_Info_TXT("", UI_Manager.Magenta);
        if (val == 2)
        {
            CAM_POS_1?.SetActive(false);
            CAM_POS_2?.SetActive(true);
            Sound_Manager.instance?.Camera_Rotate_Sound();
            StartRoutine(Wait_Spawn_Dinos());
        }
        else if (val == 1)
        {
            IS_TAP_TAP = false;
            StartRoutine(Wait_Clear_Table());
            CAM_POS_1?.SetActive(true);
            CAM_POS_2?.SetActive(false);
            Sound_Manager.instance?.Camera_Rotate_Sound();
            Next_TEST_BTN?.SetActive(false);
            Card_Round_Count++;
            if (Card_Round_Count == Total_Fight_Round) ui?.Show_GameWin_Dialog();
        }
    }

    private IEnumerator Wait_Spawn_Dinos()
    {
        yield return Wait.Seconds(1.2f);
        var ui = UI_Manager.instance;
        foreach (var card in Table_Card_Obj.ToArray())
        {
            var drag = Card_Of(card);
            if (drag == null) continue;
            drag._Generate_Dino();
            if (ui == null) continue;
            if (drag.AI_Object) ui.Battle.AI_Current_CARD = drag.Current_Card + 1;
            else ui.Battle.P_Current_CARD = drag.Current_Card + 1;
        }

        yield return Wait.Seconds(1.0f);
        IS_TAP_TAP = true;
        UI_Manager.instance?.SET_Info_TXT("FIGHT !", UI_Manager.Red);
        Next_TEST_BTN?.SetActive(true);

        yield return Wait.Seconds(1.0f);
        UI_Manager.instance?.SET_Info_TXT("", UI_Manager.Magenta);
    }

    /// <summary>Starts the table clearing on its own; the round's end starts it too.</summary>
    public void Clear_Table_Card() => StartRoutine(Wait_Clear_Table());

    private IEnumerator Wait_Clear_Table()
    {
        yield return Wait.Seconds(1.2f);
        Log.Debug("Call Card Move");
        foreach (var card in Table_Card_Obj)
        {
            var drag = Card_Of(card);
            if (drag == null) continue;
            UiEffects.Restart(drag.All_Card_Main_Obj, "1");
            Dino_Of(drag)?.Call_Despawn_Particle();
            drag.Dino_Main_Obj?.SetActive(false);
        }

        yield return Wait.Seconds(0.5f);
        foreach (var card in Table_Card_Obj) UiEffects.Restart(Card_Of(card)?.All_Card_Main_Obj, "2");

        yield return Wait.Seconds(0.5f);
        foreach (var card in Table_Card_Obj) Destroy(card);
        Table_Card_Obj.Clear();

        // The winner of a round throws first in the next one.
        var ui = UI_Manager.instance;
        if (ui is { Battle.IS_LAST_ROUND_WIN: true })
        {
            if (!ui.Battle.IS_GAME_WIN_LOSE) ui.SET_Info_TXT("CHOOSE A CARD", UI_Manager.Magenta);
            Player_Card_UP_DOWN_ANIMATION(true);
        }
        else
        {
            BT_AI_Turn_Start();
        }
    }

    /// <summary>Raises the hand (true: touchable) or lowers it (false: blocked); nothing once every round is played.</summary>
    public void Player_Card_UP_DOWN_ANIMATION(bool IS_POS_CENTER)
    {
        if (Card_Round_Count >= Total_Fight_Round || Playercard_Up_Down_Anim_Obj == null) return;
        if (IS_POS_CENTER)
        {
            UiEffects.Restart(Playercard_Up_Down_Anim_Obj, "2");
            Player_Card_Touch_Disable_Obj?.SetActive(false);
        }
        else
        {
            UiEffects.Restart(Playercard_Up_Down_Anim_Obj, "1");
            Player_Card_Touch_Disable_Obj?.SetActive(true);
        }
    }

    /// <summary>Takes the player's cards off the table, their dinosaurs counted dead (a revive starts a fresh round).</summary>
    public void Force_Player_Card_Clean()
    {
        for (int i = Table_Card_Obj.Count - 1; i >= 0; i--)
        {
            var card = Table_Card_Obj[i];
            if (card.IsRemoved) continue;
            var dino = Dino_Of(card.GetComponent<DragObject>());
            if (dino == null || dino.DIno_IS_AI) continue;
            dino.Dino_Health = 0f;
            Destroy(card);
            Table_Card_Obj.RemoveAt(i);
        }
    }

    /// <summary>The button shown during the fight; it has nothing to do.</summary>
    public void NExt_TEST_Click() { }

    private static DragObject? Card_Of(GameObject? card) =>
        card == null || card.IsRemoved ? null : card.GetComponent<DragObject>();

    private static Dino_walk_fight_script? Dino_Of(DragObject? card) =>
        card?.Dino_Main_Obj?.GetComponentInChildren<Dino_walk_fight_script>(includeHidden: true);
}
