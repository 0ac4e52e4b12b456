using System.Collections;
using DinoDeck.App;

namespace DinoDeck.Rewards;

/// <summary>
/// The home screen's coin counter side: coins arriving ("+amount" floating over the counter, then credited)
/// and the not-enough-coins dialog. The counter's number itself is a stored-value label.
/// </summary>
public sealed class CoinCounter : Behaviour
{
    public static CoinCounter? instance;

    public GameObject? COIN_Anim_Obj_Home_SC;
    public GameObject? NotEnouchCoin_Dialog;
    public GameObject? BTN_FREE_COIN_OBJ, BTN_FREE_CARD_OBJ;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows "+amount" floating over the counter and adds it, truncated, to the balance 1.2 s later.</summary>
    public void Collect_COIN_HomeScreen(float val)
    {
        if (COIN_Anim_Obj_Home_SC == null) return;
        var label = COIN_Anim_Obj_Home_SC.GetComponentInChildren<Text>(includeHidden: true);
        if (label != null) label.Content = "+" + GameUtility.FormatFloatToReadableString(val);
        COIN_Anim_Obj_Home_SC.SetActive(false);
        COIN_Anim_Obj_Home_SC.SetActive(true);
        UiEffects.Restart(COIN_Anim_Obj_Home_SC);
        Sound_Manager.instance?.Coin_Collect_Sound();
        StartRoutine(Wait_Add_Coins(val));
    }

    private static IEnumerator Wait_Add_Coins(float val)
    {
        yield return Wait.Seconds(1.2f);
        Wallet.Coins.Credit(Saturating.ToInt(val));
    }

    /// <summary>Kind 2 offers free coins, kind 1 a free card; then the dialog opens.</summary>
    public void Show_NotEnough_Dialog(int val)
    {
        if (val == (int)NotEnoughOffer.FreeCoins)
        {
            BTN_FREE_COIN_OBJ?.SetActive(true);
            BTN_FREE_CARD_OBJ?.SetActive(false);
        }
        else if (val == (int)NotEnoughOffer.FreeCard)
        {
            BTN_FREE_COIN_OBJ?.SetActive(false);
            BTN_FREE_CARD_OBJ?.SetActive(true);
        }
        NotEnouchCoin_Dialog?.SetActive(true);
    }
}
