using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>A 3D battle card: picked from the hand, thrown onto the table, and the stand its dinosaur rises from.</summary>
public sealed class DragObject : Behaviour
{
    public int Current_Card;
    public int Weapon_Value = 5;
    public bool AI_Object;
    public int Total_Normal_Cards = 26;
    public GameObject? Dino_Main_Obj;
    public GameObject? All_Card_Main_Obj;
    public bool autoMove;
    public bool IS_Target_POS;

    public void SET_SELECTED_CARD_And_DINO_ID(int id) { _ = id; }
    public void _Generate_Dino() { }
}
