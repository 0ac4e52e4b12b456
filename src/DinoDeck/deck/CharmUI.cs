using System.Globalization;
using DinoDeck.Deck.DragAndDrop;
using Engine.Diagnostics;

namespace DinoDeck.Deck;

/// <summary>
/// The card view of the deck and the grid: the dinosaur's picture, its health and power over a class
/// background, its tooltip, and the arrival and merge effects.
/// </summary>
public sealed class CharmUI : Draggable, IToolTip
{
    public Image? image;

    /// <summary>The arrival effect, shown and restarted when a card arrives.</summary>
    public GameObject? Effect_Obj;

    public Text? P_TXT;
    public Text? H_TXT;

    /// <summary>The class background behind the two numbers.</summary>
    public Image? PH_BG_RAW;

    /// <summary>Backgrounds: 0 common, 1 VIP, 2 mirror, 3 epic.</summary>
    public List<Sprite> PH_BG_Texture = new();

    private Charm? Card => obj as Charm;

    public override void UpdateObject()
    {
        if (obj != null && obj is not Charm) Log.Warning("Trying to place something that isn't a Charm into a CharmUI!");
        var card = Card;
        if (card != null && image != null)
        {
            image.Sprite = card.Picture;
            image.Color = card.color;
        }
        Set_Health_Power_TXT();
        GameObject.SetActive(card != null);
    }

    public void Set_Health_Power_TXT()
    {
        int id = GET_Card_ID();
        if (Card != null)
        {
            if (H_TXT != null) H_TXT.Content = CardStats.Health(id).ToString(CultureInfo.InvariantCulture);
            if (P_TXT != null) P_TXT.Content = CardStats.Power(id).ToString(CultureInfo.InvariantCulture);
        }
        int background = CardIds.ClassIndex(id);
        if (PH_BG_RAW != null && background < PH_BG_Texture.Count) PH_BG_RAW.Sprite = PH_BG_Texture[background];
    }

    public int GET_Card_ID() => Card?.Id ?? -1;

    public string getToolTipMessage() => Card?.GetDescription() ?? "";

    /// <summary>The pop of a card that has just arrived on the grid.</summary>
    public void ADD_Card_UI_Effect()
    {
        UiEffects.Restart(image?.GameObject);
        if (Effect_Obj == null) return;
        Effect_Obj.SetActive(true);
        UiEffects.Restart(Effect_Obj);
    }

    /// <summary>Raises the dragged card to the next id after a merge, up to the highest id of the catalogue.</summary>
    public void Card_Merge_To_Power_Increase()
    {
        var card = Card;
        if (card == null) return;
        int id = card.Id;
        if (id >= CardIds.Count - 1) return;
        card.level = id + 1;
        UpdateObject();
        Unlock_New_Card_Dialog_Manager.instance?._Show_NewCard_Unlock_Dialog(id + 1);
        DeckScreenPanel.instance?.Card_Merged_Step();
        LVL_Progress_Manager.instance?.LVL_Kill_Data_Increase();
    }

    /// <summary>The merge effect on the card that is merged into; its record goes back to the pool.</summary>
    public void Merge_Card_UI_Effect_Play()
    {
        // One restart covers both the picture's transition and the view's own pop: it reaches the children.
        UiEffects.Restart(GameObject);
        var card = Card;
        if (card != null) Player.instance?.Add_New_Card_data.Add(card);
    }
}
