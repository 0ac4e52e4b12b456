using System.Globalization;
using DinoDeck.App;
using DinoDeck.Core;
using DinoDeck.Rewards;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace DinoDeck.Battle;

/// <summary>
/// One button of the battle's item strip. It holds a few items: pressing takes one out and hands it to the
/// finger; letting go over the table places it, letting go over the strip puts it back. An empty button
/// offers a refill for coins (or, some of the time, for a video).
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

    private static ProgressStore Store => ProgressStore.Instance;

    protected override void Start()
    {
        GEN_ITM = Total_ITEM > 0 ? Total_ITEM : GameRandom.Range(1, 4);
        Buy_price = OBJ_ID * GameRandom.Range(50, 70);
        IS_WATCH_Video = Draw_Video_Offer();
        Update_Count_Label();
        if (Buy_price_TXT != null) Buy_price_TXT.Content = GameUtility.FormatFloatToReadableString(Buy_price);
        if (Total_ITEM <= 0) Show_Refill_Offer();
        else Show_Count();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (Buy_REQUIRE)
        {
            if (IS_WATCH_Video)
            {
                // The router grants the refill by its id.
                RewardedVideo.Request(3);
                return;
            }
            if (!Wallet.Coins.Spend(Buy_price, NotEnoughOffer.FreeCoins)) return;
            Total_ITEM = GEN_ITM;
            Update_Count_Label();
            Show_Count();
            M_Touch_UP = true;
            Sound_Manager.instance?.BT_BUY_CLICK_Sound();
        }
        else
        {
            M_Touch_UP = false;
            if (inistatePrefab != null)
            {
                inistateObj = inistatePrefab(null);
                var drag = inistateObj.GetComponent<DragObject>();
                if (drag != null) drag.Weapon_Value = OBJ_ID;
                inistateObj.SetActive(true);
                var picker = SelectObjManager.Instance;
                if (picker != null)
                {
                    picker.isTouchDown = true;
                    picker.AttachNewObject(inistateObj);
                }
            }
        }
        Vibration.Pulse(World);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (Buy_REQUIRE) return;
        if (M_Touch_UP)
        {
            // The release that ends a purchase uses nothing up.
            M_Touch_UP = false;
            return;
        }
        if (Scroll_Item_Manager.instance?.point_enter == true)
        {
            if (inistateObj != null)
            {
                inistateObj.SetActive(false);
                Destroy(inistateObj);
                inistateObj = null;
            }
            SelectObjManager.Instance?.Detach();
            return;
        }
        Total_ITEM -= 1;
        if (Total_ITEM <= 0)
        {
            IS_WATCH_Video = Draw_Video_Offer();
            Show_Refill_Offer();
        }
        Update_Count_Label();
    }

    /// <summary>Refills the button after a watched video.</summary>
    public void Video_done_To_Purchase_Success()
    {
        Total_ITEM = GEN_ITM;
        Update_Count_Label();
        Show_Count();
        Sound_Manager.instance?.BT_BUY_CLICK_Sound();
        Vibration.Pulse(World);
    }

    // One of 0 to 5 and odd: half the empty buttons offer a video instead of coins.
    private static bool Draw_Video_Offer() => GameRandom.Range(0, 6) % 2 == 1;

    private void Show_Refill_Offer()
    {
        Buy_obj?.SetActive(true);
        Count_Badge?.SetActive(false);
        video_bt_Obj?.SetActive(IS_WATCH_Video);
        Buy_REQUIRE = true;
    }

    private void Show_Count()
    {
        Buy_obj?.SetActive(false);
        Count_Badge?.SetActive(true);
        Buy_REQUIRE = false;
    }

    private void Update_Count_Label()
    {
        if (Total_ITEM_TXT != null) Total_ITEM_TXT.Content = Total_ITEM.ToString(CultureInfo.InvariantCulture);
    }
}
