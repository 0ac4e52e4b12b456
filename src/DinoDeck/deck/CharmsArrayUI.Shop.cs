/*
 * Sells cards and base-card upgrades for coins, and gives a card for a watched video. The two
 * update methods read the purchase count and the base id, take the prices from CardPrices and fill
 * the labels. The paid buttons run them before spending, so the charge follows stored progress,
 * and again afterwards for the next price. A new card goes into the owner's model first, and
 * Add_VIP_Slot then rebuilds the slot views from it.
 */
using DinoDeck.App;
using DinoDeck.Content;
using DinoDeck.Rewards;

namespace DinoDeck.Deck;

public sealed partial class CharmsArrayUI
{
    public int Buy_price;
    public int Base_Price = CardPrices.Base_Price;
    public int Inc_Price;
    public int Minus_CAL;

    public int BaseCard_Buy_price;
    public int BaseCard_Base_Price = CardPrices.BaseCard_Base_Price;
    public int BaseCard_Inc_Price;
    public int base_C_Minus_CAL;

    public Text? Buy_price_TXT;
    public Text? BaseCard_Buy_price_TXT;
    public Text? BaseCard_LVL_TXT;

    protected override void Start()
    {
        Update_Price();
        Update_Price_Base_Card();
    }

    public void Update_Price()
    {
        int bought = ProgressStore.Instance.ReadInt(StoreKeys.BUY_CLICK_SLOT);
        (Inc_Price, Minus_CAL) = CardPrices.CardSteps(bought);
        // After five purchases this is 150 + 5 × 200 − 500 = 650.
        Buy_price = CardPrices.CardPrice(bought);
        if (Buy_price_TXT != null) Buy_price_TXT.Content = GameUtility.FormatFloatToReadableString(Buy_price);
    }

    public void Update_Price_Base_Card()
    {
        int baseId = CardIds.Base_Card();
        (BaseCard_Inc_Price, base_C_Minus_CAL) = CardPrices.UpgradeSteps(baseId);
        // Base id 2 gives 15000 + 2 × 15000 + 60000 = 105000.
        BaseCard_Buy_price = CardPrices.UpgradePrice(baseId);
        if (BaseCard_Buy_price_TXT != null) BaseCard_Buy_price_TXT.Content = GameUtility.FormatFloatToReadableString(BaseCard_Buy_price);
        // Ids start at 0 while the label counts from 1.
        if (BaseCard_LVL_TXT != null) BaseCard_LVL_TXT.Content = "CARD \n" + (baseId + 1);
    }

    /// <summary>The buy button: one card of the base id for the current price.</summary>
    public void BT_ADD_NEW_CARD()
    {
        // Space is checked before coins are spent, so a press on a full grid costs nothing.
        var owner = Owner;
        if (owner == null || !owner.GRID_CARD_Check_Space()) return;
        // The price comes from the store, so a press before the first refresh cannot buy for nothing.
        Update_Price();
        var store = ProgressStore.Instance;
        if (Wallet.Coins.Spend(Buy_price, NotEnoughOffer.FreeCard))
        {
            // Counted only once paid; a sixth purchase moves the price from 650 to 850 at the
            // closing refresh.
            store.AddInt(StoreKeys.BUY_CLICK_SLOT, 1);
            owner.Add_Common_CARD();
            Add_VIP_Slot();
            Sound_Manager.instance?.BT_BUY_CLICK_Sound();
            Vibrate_Call();
        }
        Update_Price();
    }

    /// <summary>The free-card button: a card for a rewarded video; the price does not move.</summary>
    public void BT_ADD_NEW_CARD_FREE_Watch_Video()
    {
        if (Owner?.GRID_CARD_Check_Space() != true) return;
        RewardedVideo.Request(RewardIds.FreeCard, VideoDone_To_ADD_NEW_CARD);
    }

    /// <summary>
    /// Runs as the reward callback and checks space again, since the grid may have filled after the
    /// request.
    /// </summary>
    public void VideoDone_To_ADD_NEW_CARD()
    {
        var owner = Owner;
        if (owner == null || !owner.GRID_CARD_Check_Space()) return;
        owner.Add_Common_CARD();
        Add_VIP_Slot();
        Sound_Manager.instance?.BT_BUY_CLICK_Sound();
        Vibrate_Call();
    }

    /// <summary>Raises the base card id by one; cards left below it are sold after the next save.</summary>
    public void BT_Base_card_Upgrade()
    {
        var store = ProgressStore.Instance;
        // At the highest common card the press ends before coins are taken.
        if (CardIds.Base_Card() >= DinoCatalogue.Highest_Common_Card) return;
        Update_Price_Base_Card();
        if (Wallet.Coins.Spend(BaseCard_Buy_price, NotEnoughOffer.FreeCoins))
        {
            store.WriteInt(StoreKeys.BASE_CARD_UPGRADE_SLOT, CardIds.Base_Card() + 1);
            Owner?.Base_Card_Upgrade_TXT_Info_Play();
            Sound_Manager.instance?.BT_BUY_CLICK_Sound();
            Vibrate_Call();
        }
        Update_Price_Base_Card();
    }

    private void Vibrate_Call() => Vibration.Pulse(World);
}
