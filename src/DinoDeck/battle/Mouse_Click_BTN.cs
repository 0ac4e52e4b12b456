using System.Collections;
using DinoDeck.App;
using Engine.Input;

namespace DinoDeck.Battle;

/// <summary>
/// One of the player's three 3D deal buttons (accept, cancel, more), pressed with the pointer. The opponent's
/// hand answers each press; a press while the hand is busy or a dialog is up does nothing at all.
/// </summary>
public sealed class Mouse_Click_BTN : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Vector3 PressedScale = new(1.5f, 0.1f, 1.5f);
    private static readonly Vector3 RestScale = new(1.5f, 1.5f, 1.5f);

    // Exactly one of the three is set per button.
    public bool Deal_Done, Deal_Cancel, More_Trade;

    public GameObject? Mesh_Obj;
    public int POS;

    /// <summary>Entry 0 the normal material, entry 1 the pressed one.</summary>
    public List<Color> New_Matirial = new();

    public bool IS_PRESS;

    public void OnPointerDown(PointerEventData e)
    {
        var hand = AI_Hand_Animation.instance;
        if (hand is { _IS_Anim_Play: true } || UI_Manager.instance is { IS_Dialog_Open: true }) return;

        if (Deal_Done)
        {
            if (hand == null) return;
            // Nothing raises the opponent's move count, so in practice it always asks for more.
            if (hand.Current_Move < hand.Trade_Limit)
            {
                hand.M_Press_Plus();
                Press_Effect();
            }
            else if (Any_Balance())
            {
                hand.M_Press_Right();
                hand.Deal_Done = true;
                Press_Effect();
            }
        }
        else if (Deal_Cancel)
        {
            if (!Any_Balance()) return;
            hand?.M_Press_Wrong();
            Press_Effect();
        }
        else if (More_Trade)
        {
            Press_Effect();
        }
    }

    public void OnPointerUp(PointerEventData e) => Transform.LocalScale = RestScale;

    // Hiding the button ends the routine, so no press is running any more.
    protected override void OnDisable() => IS_PRESS = false;

    private static bool Any_Balance()
    {
        var meter = Deal_Meter_Manager.instance;
        return meter != null && (meter.Player_Balance > 0 || meter.AI_Balance > 0);
    }

    private void Press_Effect()
    {
        Transform.LocalScale = PressedScale;
        if (!IS_PRESS) StartRoutine(Wait_Press());
    }

    private IEnumerator Wait_Press()
    {
        IS_PRESS = true;
        Sound_Manager.instance?.BT_CLICK_Sound();
        Vibration.Pulse(World);
        Put_Material(1);
        yield return Wait.Seconds(0.2f);
        Put_Material(0);
        IS_PRESS = false;
    }

    private void Put_Material(int entry)
    {
        if (entry < New_Matirial.Count) MaterialSlots.Set(Mesh_Obj, POS, New_Matirial[entry]);
    }
}
