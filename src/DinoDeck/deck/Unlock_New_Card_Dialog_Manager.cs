using Engine.Core;
using Engine.UI;

namespace DinoDeck.Deck;

/// <summary>Reveals card ids to the player: the new-card dialog, the VIP offer, chest and rare-card pictures.</summary>
public sealed class Unlock_New_Card_Dialog_Manager : Behaviour
{
    public static Unlock_New_Card_Dialog_Manager? instance;

    public List<Sprite> All_Card = new();
    public List<string> All_Dino_Name = new();

    public void _Show_NewCard_Unlock_Dialog(int val) { _ = val; }
    public void Show_Merge_Error_MSG() { }
    public void CALL_VIP_Dialog_OneTime() { }
    public void _Show_VIPDino_Unlock_Dialog(int val) { _ = val; }
    public void Close_VIP_Dialog() { }
    public void _Show_ChestCard_Unlock_Dialog(int val) { _ = val; }
    public void _Show_KEY_RARE_CARD_IMG(int val, Image raw) { _ = val; _ = raw; }
}
