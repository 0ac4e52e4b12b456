/*
 * Fills one collection entry from its card id whenever the object is enabled. Pictures and names
 * come from the entry's own lists, the numbers from CardStats without scaling, and the lock
 * follows the revealed state that CardIds reports.
 */
using System.Globalization;

namespace DinoDeck.Deck;

/// <summary>One entry of the dinosaur collection: the card's picture, name and numbers, locked until revealed.</summary>
public sealed class MyDino_Info_Object : Behaviour
{
    public int Card_Id;
    public Image? Card_Raw_Img;
    public List<Sprite> All_Card = new();
    public Image? LockCard_Raw_Img;
    public List<Sprite> All_Card_Locked = new();
    public Text? Dino_Name_TXT;
    public List<string> All_Dino_Name = new();
    public Text? Dino_Health_TXT;
    public Text? Dino_Power_TXT;
    public GameObject? Lock_Obj;

    protected override void OnEnable()
    {
        // Card 0 counts as seen once the collection has been shown.
        CardIds.Reveal(0);
        // Runs after the reveal, so entry 0 already reads as revealed and its lock is hidden on
        // the first showing.
        _Show_NewCard_Unlock_Or_Not(Card_Id);
    }

    public void _Show_NewCard_Unlock_Or_Not(int id)
    {
        if (Card_Raw_Img == null || Dino_Name_TXT == null || id < 0) return;
        // An id past the end of a picture list keeps the sprite already there, whereas a missing
        // name is blanked.
        if (id < All_Card.Count) Card_Raw_Img.Sprite = All_Card[id];
        if (LockCard_Raw_Img != null && id < All_Card_Locked.Count) LockCard_Raw_Img.Sprite = All_Card_Locked[id];
        Dino_Name_TXT.Content = id < All_Dino_Name.Count ? All_Dino_Name[id] : "";
        if (Dino_Health_TXT != null) Dino_Health_TXT.Content = CardStats.UnscaledHealth(id).ToString(CultureInfo.InvariantCulture);
        if (Dino_Power_TXT != null) Dino_Power_TXT.Content = CardStats.UnscaledPower(id).ToString(CultureInfo.InvariantCulture);
        Lock_Obj?.SetActive(!CardIds.IsRevealed(id));
    }
}
