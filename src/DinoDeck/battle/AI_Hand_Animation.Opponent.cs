using System.Collections;
using DinoDeck.App;
using Engine.Animation;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

// The opponent's side of the hand: its turn, its answers to the deal buttons, and collecting or throwing away
// the cards on the table. Every action is refused while the hand is still busy with the last one.
public sealed partial class AI_Hand_Animation
{
    /// <summary>The hand is busy with an animation; new hand actions are refused, not queued.</summary>
    public bool _IS_Anim_Play;

    /// <summary>The opponent accepted a deal: the end of the current animation collects the table.</summary>
    public bool Deal_Done;

    public int Trade_Limit;
    public int Current_Move;
    public int More_Tap_Count;

    /// <summary>The hand models; one, drawn at start, is shown.</summary>
    public List<GameObject> AI_Hand_Obj = new();

    /// <summary>The player's hand model, which joins the collect animation.</summary>
    public GameObject? Player_Hand_Obj;

    /// <summary>The opponent's three buttons, each carrying an <see cref="AI_BT_PRESS_Effect"/>.</summary>
    public GameObject? AI_BTN_Trade, AI_BTN_Cancel, AI_BTN_More;

    /// <summary>Builds the effect left where a card is thrown away (a root object when given no parent).</summary>
    public Func<GameObject?, GameObject>? destroy_Effect;

    private GameObject? _Shown_Hand;

    // Looked up once: the idle loop is kept running every frame.
    private Animator? _Shown_Hand_Animator;

    private void Opponent_Start()
    {
        Deal_Done = false;
        More_Tap_Count = 0;
        Trade_Limit = GameRandom.Range(1, 6);
        Current_Move = 0;
        foreach (var hand in AI_Hand_Obj) hand.SetActive(false);
        if (AI_Hand_Obj.Count == 0) return;
        _Shown_Hand = AI_Hand_Obj[GameRandom.Range(0, AI_Hand_Obj.Count)];
        _Shown_Hand.SetActive(true);
        _Shown_Hand_Animator = ModelClips.Animator_Of(_Shown_Hand);
    }

    /// <summary>The opponent's turn: it puts one card, which flies to its half of the table.</summary>
    public void BT_AI_Turn_Start()
    {
        if (UI_Manager.instance is { Battle.IS_GAME_WIN_LOSE: true } || _IS_Anim_Play) return;
        UI_Manager.instance?.SET_Info_TXT("OPPONENT TURN", UI_Manager.Blue);
        AI_Character_FACE_Animation_Manager.instance?.AI_CHAR_Animation(1);
        M_Putting_Object();
        Log.Debug("Call_AI_Method....");
    }

    public void M_Putting_Object()
    {
        if (_IS_Anim_Play) return;
        _IS_Anim_Play = true;
        ModelClips.Play(_Shown_Hand, "putting_object");
        StartRoutine(Wait_Anim_End(1.0f));
        StartRoutine(Wait_Put_Card());
    }

    private static IEnumerator Wait_Put_Card()
    {
        // The card appears as the hand reaches the table.
        yield return Wait.Seconds(0.5f);
        Scroll_Item_Manager.instance?.AI_Object_Putting();
    }

    public void M_Collect()
    {
        if (_IS_Anim_Play) return;
        _IS_Anim_Play = true;
        ModelClips.Play(_Shown_Hand, "collect");
        ModelClips.Play(Player_Hand_Obj, "collect");
        StartRoutine(Wait_Anim_End(2.0f));
        Vibration.Pulse(World);
        StartRoutine(Wait_Collect_Cards());
    }

    private IEnumerator Wait_Collect_Cards()
    {
        yield return Wait.Seconds(0.35f);
        Throw_Away_All_Cards();
    }

    /// <summary>The opponent asks for more.</summary>
    public void M_Press_Plus() => Press(AI_BTN_More, "press_plus", 0.7f);

    /// <summary>The opponent accepts.</summary>
    public void M_Press_Right() => Press(AI_BTN_Trade, "press_right", 0.7f);

    /// <summary>The opponent rejects, and the deal is cancelled.</summary>
    public void M_Press_Wrong()
    {
        if (Press(AI_BTN_Cancel, "press_wrong", 1.0f)) StartRoutine(Wait_Deal_Cancel());
    }

    private bool Press(GameObject? button, string clip, float seconds)
    {
        if (_IS_Anim_Play) return false;
        _IS_Anim_Play = true;
        // Two takes of every press, so the hand does not look canned.
        ModelClips.Play(_Shown_Hand, GameRandom.Range(0, 2) == 0 ? clip : clip + "_2");
        button?.GetComponent<AI_BT_PRESS_Effect>()?.AI_BT_PRESS();
        StartRoutine(Wait_Anim_End(seconds));
        return true;
    }

    private IEnumerator Wait_Anim_End(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _IS_Anim_Play = false;
        if (!Deal_Done) yield break;
        Deal_Done = false;
        M_Collect();
    }

    /// <summary>Starts the cancel on its own: the table is thrown away and the meter reset.</summary>
    public void Deal_Cancle_Reset_Level() => StartRoutine(Wait_Deal_Cancel());

    private IEnumerator Wait_Deal_Cancel()
    {
        yield return Wait.Seconds(0.2f);
        Throw_Away_All_Cards();
        var meter = Deal_Meter_Manager.instance;
        if (meter != null)
        {
            meter.Player_Balance = 0;
            meter.AI_Balance = 0;
        }
        UI_Manager.instance?.Show_DealCancel_Dialog();
        More_Tap_Count = 0;
    }

    /// <summary>Removes every shown card object (hand, table and opponent alike), leaving an effect where each one was.</summary>
    private void Throw_Away_All_Cards()
    {
        foreach (var card in World.FindAll<DragObject>())
        {
            var obj = card.GameObject;
            if (destroy_Effect != null)
            {
                var effect = destroy_Effect(null);
                effect.Transform.Position = obj.Transform.Position;
                effect.Transform.Rotation = Rotations.FromEulerDegrees(-90f, 0f, 0f);
            }
            Destroy(obj);
        }
    }
}
