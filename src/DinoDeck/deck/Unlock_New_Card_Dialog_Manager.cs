using System.Collections;
using System.Globalization;
using DinoDeck.Content;
using DinoDeck.Rewards;

namespace DinoDeck.Deck;

/// <summary>
/// Reveals card ids to the player: the new-card dialog (once per id), the VIP dinosaur offer, the chest and
/// rare-card pictures, and the refused-merge notice. Its <see cref="All_Card"/> list sets the catalogue size.
/// </summary>
public sealed class Unlock_New_Card_Dialog_Manager : Behaviour
{
    /// <summary>How far the dialog's centre piece rises for a special card (y grows downward on screen).</summary>
    public const float Special_Card_Raise = 40f;

    public static Unlock_New_Card_Dialog_Manager? instance;

    public List<Sprite> All_Card = new();
    public List<string> All_Dino_Name = new();

    public GameObject? Card_Unlock_Dialog_Obj;
    public Image? Card_Raw_Img;
    public Text? Dino_Name_TXT;
    public Text? Dino_Health_TXT;
    public Text? Dino_Power_TXT;
    public GameObject? Center_Obj_POS;
    public GameObject? VIP_TXT_Info;
    public GameObject? Merge_Error_Info_TXT;

    public GameObject? Card_Unlock_Dialog_Obj_2;
    public Image? Card_Raw_Img_2;
    public Text? Dino_Name_TXT_2;
    public Text? Dino_Health_TXT_2;
    public Text? Dino_Power_TXT_2;

    public Image? Chest_Card_Raw_Img;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Opens the new-card dialog 0.8 s from now, the first time <paramref name="val"/> is obtained.</summary>
    public void _Show_NewCard_Unlock_Dialog(int val)
    {
        if (Center_Obj_POS != null)
            Center_Obj_POS.Transform.LocalPosition = val < DinoCatalogue.First_VIP_Card ? Vector3.Zero : new Vector3(0, -Special_Card_Raise, 0);
        VIP_TXT_Info?.SetActive(val >= DinoCatalogue.First_VIP_Card);

        if (Card_Raw_Img == null || Dino_Name_TXT == null || Card_Unlock_Dialog_Obj == null) return;
        // An id without a picture is never revealed as a blank card.
        if (val < 0 || val >= All_Card.Count || CardIds.IsRevealed(val)) return;
        CardIds.Reveal(val);
        Card_Raw_Img.Sprite = All_Card[val];
        Dino_Name_TXT.Content = Name_Of(val);
        if (Dino_Health_TXT != null) Dino_Health_TXT.Content = Number(CardStats.Health(val));
        if (Dino_Power_TXT != null) Dino_Power_TXT.Content = Number(CardStats.Power(val));
        StartRoutine(Wait_Open_Dialog());
    }

    private IEnumerator Wait_Open_Dialog()
    {
        yield return Wait.Seconds(0.8f);
        Card_Unlock_Dialog_Obj?.SetActive(true);
        yield return Wait.Seconds(0.6f);
        Player.instance?.Merge_New_Effect_Play();
    }

    public void Show_Merge_Error_MSG()
    {
        if (Merge_Error_Info_TXT == null) return;
        Merge_Error_Info_TXT.SetActive(true);
        UiEffects.Restart(Merge_Error_Info_TXT);
    }

    /// <summary>The VIP offer for the next VIP card; a stored next id outside 26..35 offers 26.</summary>
    public void CALL_VIP_Dialog_OneTime()
    {
        int next = ProgressStore.Instance.ReadInt(StoreKeys.VIP_CUR_CARD);
        bool isVip = next >= DinoCatalogue.First_VIP_Card && next <= DinoCatalogue.Last_VIP_Card;
        _Show_VIPDino_Unlock_Dialog(isVip ? next : DinoCatalogue.First_VIP_Card);
    }

    public void _Show_VIPDino_Unlock_Dialog(int val)
    {
        if (Card_Raw_Img_2 == null || Dino_Name_TXT_2 == null || Card_Unlock_Dialog_Obj_2 == null) return;
        if (val < 0 || val >= All_Card.Count) return;
        Card_Raw_Img_2.Sprite = All_Card[val];
        Dino_Name_TXT_2.Content = Name_Of(val);
        if (Dino_Health_TXT_2 != null) Dino_Health_TXT_2.Content = Number(CardStats.UnscaledHealth(val));
        if (Dino_Power_TXT_2 != null) Dino_Power_TXT_2.Content = Number(CardStats.UnscaledPower(val));
        Card_Unlock_Dialog_Obj_2.SetActive(true);
    }

    /// <summary>The VIP offer's video button; the reward router grants the VIP card and closes the offer.</summary>
    public void BT_VIPDino_Watch_Video() => RewardedVideo.Request(RewardIds.VipDino, null);

    public void Close_VIP_Dialog() => Card_Unlock_Dialog_Obj_2?.SetActive(false);

    /// <summary>The card of the chest dialog; showing it reveals it.</summary>
    public void _Show_ChestCard_Unlock_Dialog(int val)
    {
        if (Chest_Card_Raw_Img == null || val < 0 || val >= All_Card.Count) return;
        if (!CardIds.IsRevealed(val)) CardIds.Reveal(val);
        Chest_Card_Raw_Img.Sprite = All_Card[val];
    }

    /// <summary>The rare card's picture in a chest box's own picture <paramref name="raw"/>.</summary>
    public void _Show_KEY_RARE_CARD_IMG(int val, Image raw)
    {
        if (val < 0 || val >= All_Card.Count) return;
        if (Chest_Card_Raw_Img != null && !CardIds.IsRevealed(val)) CardIds.Reveal(val);
        if (raw != null) raw.Sprite = All_Card[val];
    }

    private string Name_Of(int id) => id < All_Dino_Name.Count ? All_Dino_Name[id] : "";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
