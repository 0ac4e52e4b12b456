using DinoDeck.App;
using DinoDeck.Rewards;

namespace DinoDeck.Deck.DragAndDrop;

public partial class Slot
{
    /// <summary>The lock cover with its unlock button.</summary>
    public GameObject? Lock_Image_Obj;

    /// <summary>The VIP badge on the lock of a VIP video slot.</summary>
    public GameObject? VIP_Lock_Image_Obj;

    public Text? Price_TXT;
    public Image? Coin_Video_Icon_Raw;

    /// <summary>0 = coin picture, 1 = video picture.</summary>
    public List<Sprite> Coin_Video_Img = new();

    /// <summary>By slot index: the coin price of a coin slot, the number of videos of a video slot.</summary>
    public List<int> Buy_price = new();

    public bool IS_VIDEO_GRID;

    private string UnlockKey => StoreKeys.UNLOCK_GRID_OBJECT_ + index;

    private string WatchKey => StoreKeys.WATCH_VIDEO_GRID_OBJECT_ + index;

    /// <summary>The lock rules belong to the card rows; other screens' slots have no lock.</summary>
    private bool HasGridLock => container is CharmsArrayUI;

    private int? Slot_Price => index >= 0 && index < Buy_price.Count ? Buy_price[index] : null;

    private void Start_Grid_Lock()
    {
        if (!HasGridLock) return;
        if (GridSlotKinds.KindOf(index) == GridSlotKind.AlwaysOpen) ProgressStore.Instance.WriteInt(UnlockKey, 1);
        _Check_Grid_Unlock_Or_NOT();
    }

    /// <summary>Shows the lock and the price, and lets the slot take drops only while it is unlocked.</summary>
    public void _Check_Grid_Unlock_Or_NOT()
    {
        var store = ProgressStore.Instance;
        bool unlocked = store.ReadInt(UnlockKey) == 1;
        Lock_Image_Obj?.SetActive(!unlocked);
        if (image != null) image.RaycastTarget = unlocked;

        var kind = GridSlotKinds.KindOf(index);
        bool video = kind is GridSlotKind.Video or GridSlotKind.VipVideo;
        VIP_Lock_Image_Obj?.SetActive(kind == GridSlotKind.VipVideo);
        IS_VIDEO_GRID = video;
        var price = Slot_Price;
        if (Price_TXT != null)
        {
            if (price == null) Price_TXT.Content = "";
            else if (video) Price_TXT.Content = Watched_Videos() + "/" + price.Value;
            else Price_TXT.Content = GameUtility.FormatFloatToReadableString(price.Value);
        }
        int icon = video ? 1 : 0;
        if (Coin_Video_Icon_Raw != null && icon < Coin_Video_Img.Count) Coin_Video_Icon_Raw.Sprite = Coin_Video_Img[icon];
    }

    /// <summary>The lock cover's button: a video toward a video slot, or coins for a coin slot.</summary>
    public void BT_Buy_Grid_Obj()
    {
        Sound_Manager.instance?.BT_CLICK_Sound();
        var store = ProgressStore.Instance;
        // A slot whose price the scene did not set is never given away for nothing.
        var price = Slot_Price;
        if (store.ReadInt(UnlockKey) != 1 && price != null)
        {
            if (GridSlotKinds.KindOf(index) is GridSlotKind.Video or GridSlotKind.VipVideo)
            {
                RewardedVideo.Request(RewardIds.GridSlot, Video_Done_To_Check_Grid_Unlock);
            }
            else if (Wallet.Coins.Spend(price.Value, NotEnoughOffer.FreeCoins))
            {
                UNlock_Done_Grid_Slot();
            }
        }
        _Check_Grid_Unlock_Or_NOT();
    }

    /// <summary>A video toward this slot was watched to the end.</summary>
    public void Video_Done_To_Check_Grid_Unlock()
    {
        var store = ProgressStore.Instance;
        int watched = Watched_Videos() + 1;
        store.WriteInt(WatchKey, watched);
        var target = Slot_Price;
        if (target != null && watched >= target.Value && store.ReadInt(UnlockKey) != 1)
        {
            UNlock_Done_Grid_Slot();
            if (GridSlotKinds.KindOf(index) == GridSlotKind.VipVideo) Player.instance?.Add_VIP_CARD(index);
        }
        _Check_Grid_Unlock_Or_NOT();
    }

    public void UNlock_Done_Grid_Slot()
    {
        ProgressStore.Instance.WriteInt(UnlockKey, 1);
        _Check_Grid_Unlock_Or_NOT();
        Sound_Manager.instance?.BT_BUY_CLICK_Sound();
        Vibrate_Call();
        Player.instance?.New_Slot_Unlock_Play();
    }

    // An edited negative count reads as none watched rather than as a debt of videos.
    private int Watched_Videos() => Math.Max(0, ProgressStore.Instance.ReadInt(WatchKey));

    private void Vibrate_Call() => Vibration.Pulse(World);
}
