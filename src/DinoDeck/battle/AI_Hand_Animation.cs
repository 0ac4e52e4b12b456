using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>
/// The opponent's animated hand, which is also the round driver: it registers the cards on the table, turns
/// the camera, wakes the dinosaurs, clears the table between rounds and plays the opponent's turn.
/// </summary>
public sealed class AI_Hand_Animation : Behaviour
{
    public static AI_Hand_Animation? instance;

    public List<GameObject> Table_Card_Obj = new();
    public int Card_Round_Count;
    public int Total_Fight_Round = 3;
    public bool IS_TAP_TAP;
    public float P_TAP_TIMER;
    public float ATK_Delay;
    public GameObject? CAM_POS_1, CAM_POS_2;
    public GameObject? Player_Card_POS, AI_Card_POS;
    public GameObject? Playercard_Up_Down_Anim_Obj;
    public GameObject? Player_Card_Touch_Disable_Obj;
    public GameObject? Next_TEST_BTN;
    public bool _IS_Anim_Play;
    public int player_Current_Card_ON_Table;

    public void CALL_START_Fight() { }
    public void CAM_Changes(int val) { _ = val; }
    public void Player_Card_UP_DOWN_ANIMATION(bool IS_POS_CENTER) { _ = IS_POS_CENTER; }
    public void Force_Player_Card_Clean() { }
    public void BT_AI_Turn_Start() { }

    /// <summary>A card entered a table half's trigger volume.</summary>
    public void Register_Table_Card(GameObject card, bool playerSide) { _ = card; _ = playerSide; }
}
