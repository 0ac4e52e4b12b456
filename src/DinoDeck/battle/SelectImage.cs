using System.Globalization;
using DinoDeck.App;
using DinoDeck.Rewards;
using Engine.Input;

namespace DinoDeck.Battle;

/// <summary>
/// One button of the battle's item strip. It holds a few items: pressing takes one out and hands it to the
/// finger; letting go over the table places it, letting go over the strip puts it back. An empty button
/// offers a refill for coins (or, some of the time, for a video). What a press and a release do is decided by
/// <see cref="ItemButtonRules"/>; this behaviour shows it and moves the item.
/// </summary>
public sealed class SelectImage : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public int OBJ_ID = 1;

    /// <summary>Makes the placeable item (a card object carrying <see cref="DragObject"/>).</summary>
    public Func<GameObject?, GameObject>? inistatePrefab;

    public GameObject? inistateObj;
    public int Total_ITEM = 2;
    public int GEN_ITM;
    public int Buy_price;
    public bool IS_WATCH_Video;
    public bool Buy_REQUIRE;
    public bool M_Touch_UP;

    /// <summary>The count label; its parent is the count badge.</summary>
    public Text? Total_ITEM_TXT;

    public GameObject? Buy_obj, video_bt_Obj;
    public Text? Buy_price_TXT;

    private GameObject? Count_Badge => Total_ITEM_TXT?.GameObject.Parent;

    private ItemButtonState State
    {
        get => new(OBJ_ID, Total_ITEM, GEN_ITM, Buy_price, IS_WATCH_Video, Buy_REQUIRE, M_Touch_UP);
        set
        {
            (Total_ITEM, GEN_ITM, Buy_price, IS_WATCH_Video, Buy_REQUIRE, M_Touch_UP) =
                (value.TotalItem, value.GenItem, value.BuyPrice, value.WatchVideo, value.BuyRequired, value.BoughtThisPress);
            Show();
        }
    }

    protected override void Start()
    {
        State = ItemButtonRules.Start(OBJ_ID, Total_ITEM);
        if (Buy_price_TXT != null) Buy_price_TXT.Content = GameUtility.FormatFloatToReadableString(Buy_price);
    }

    public void OnPointerDown(PointerEventData e)
    {
        var (state, press) = ItemButtonRules.Press(State, Wallet.Coins.Balance);
        switch (press)
        {
            case ItemPress.VideoOffer:
                RewardedVideo.Request(RewardIds.ItemRefill, Video_done_To_Purchase_Success);
                return;
            case ItemPress.NotEnoughCoins:
                // The wallet opens the not-enough-coins dialog; the button stays empty.
                Wallet.Coins.Spend(Buy_price, NotEnoughOffer.FreeCoins);
                return;
            case ItemPress.Bought:
                if (!Wallet.Coins.TrySpend(Buy_price)) return;
                State = state;
                Sound_Manager.instance?.BT_BUY_CLICK_Sound();
                break;
            case ItemPress.Picked:
                State = state;
                Pick_Item();
                break;
        }
        Vibration.Pulse(World);
    }

    public void OnPointerUp(PointerEventData e)
    {
        var (state, release) = ItemButtonRules.Release(State, Scroll_Item_Manager.instance?.point_enter == true);
        if (release == ItemRelease.Cancelled) Put_Item_Back();
        State = state;
    }

    /// <summary>A watched refill video: the button is full again.</summary>
    public void Video_done_To_Purchase_Success()
    {
        State = ItemButtonRules.Refilled(State);
        Sound_Manager.instance?.BT_BUY_CLICK_Sound();
        Vibration.Pulse(World);
    }

    private void Pick_Item()
    {
        if (inistatePrefab == null) return;
        inistateObj = inistatePrefab(null);
        var drag = inistateObj.GetComponent<DragObject>();
        if (drag != null) drag.Weapon_Value = OBJ_ID;
        inistateObj.SetActive(true);
        var picker = SelectObjManager.Instance;
        if (picker == null) return;
        picker.isTouchDown = true;
        picker.AttachNewObject(inistateObj);
    }

    private void Put_Item_Back()
    {
        if (inistateObj != null)
        {
            inistateObj.SetActive(false);
            Destroy(inistateObj);
            inistateObj = null;
        }
        SelectObjManager.Instance?.Detach();
    }

    private void Show()
    {
        var state = State;
        Buy_obj?.SetActive(state.BuyRequired);
        Count_Badge?.SetActive(state.BadgeShown);
        if (state.BuyRequired) video_bt_Obj?.SetActive(state.VideoOfferShown);
        if (Total_ITEM_TXT != null) Total_ITEM_TXT.Content = Total_ITEM.ToString(CultureInfo.InvariantCulture);
    }
}
