using System.Collections;
using DinoDeck.Core;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Battle;

// The home screen's side of the controller: coins arriving, the key row, the not-enough-coins dialog and the
// return from the deck screen.
public sealed partial class UI_Manager
{
    public GameObject? COIN_Anim_Obj_Home_SC;
    public GameObject? BTN_FREE_COIN_OBJ, BTN_FREE_CARD_OBJ;
    public int Collected_Key;
    public List<Image> All_Key = new();
    public List<Sprite> Fill_Blank_Key_Img = new();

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
        var store = ProgressStore.Instance;
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, store.ReadInt(StoreKeys.GAME_TOTAL_COIN) + (int)val);
    }

    /// <summary>Kind 2 offers free coins, kind 1 a free card; then the dialog opens.</summary>
    public void Show_NotEnough_Dialog(int val)
    {
        if (val == 2)
        {
            BTN_FREE_COIN_OBJ?.SetActive(true);
            BTN_FREE_CARD_OBJ?.SetActive(false);
        }
        else if (val == 1)
        {
            BTN_FREE_COIN_OBJ?.SetActive(false);
            BTN_FREE_CARD_OBJ?.SetActive(true);
        }
        NotEnouchCoin_Dialog?.SetActive(true);
    }

    /// <summary>The deck screen's back button: tutorial steps and the home screen's hints.</summary>
    public void Back_To_DeckScreen_For_Tutorial()
    {
        var store = ProgressStore.Instance;
        if (store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK) == 2)
        {
            store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 3);
            Tutorial_back_to_gameplay?.SetActive(false);
        }
        int profileTaps = store.ReadInt(StoreKeys.M_TUTORIAL_PROFILE_TAP_COUNT);
        if (profileTaps <= 2)
        {
            store.WriteInt(StoreKeys.M_TUTORIAL_PROFILE_TAP_COUNT, profileTaps + 1);
            Tutorial_Profile_BTN_For_HomeScreen?.SetActive(true);
        }
        PUZZLE_BTN_Obj?.SetActive(false);
        if (store.ReadInt(StoreKeys.GAME_LEVEL) > 5)
        {
            PUZZLE_BTN_Obj?.SetActive(true);
            if (store.ReadInt(StoreKeys.M_TUTORIAL_PUZZLE_TAP) == 0)
            {
                store.WriteInt(StoreKeys.M_TUTORIAL_PUZZLE_TAP, 1);
                Tutorial_Puzzle_BTN_For_HomeScreen?.SetActive(true);
            }
        }
    }

    /// <summary>Key i of the row shows a full key while i is below the keys collected.</summary>
    public void Current_Key_Img_SET()
    {
        if (Fill_Blank_Key_Img.Count < 2) return;
        for (int i = 0; i < All_Key.Count; i++)
            All_Key[i].Sprite = i < Collected_Key ? Fill_Blank_Key_Img[0] : Fill_Blank_Key_Img[1];
    }

    /// <summary>The free-coins offer of the not-enough dialog asks for a rewarded video (reward 1).</summary>
    public void BT_WatchVideo_To_FreeCoin() => ProgressStore.Instance.WriteInt(StoreKeys.REWARD_VIDEO_ADS, 1);

    public void Free_Ticket_Pass_Collect() => ProgressStore.Instance.WriteInt(StoreKeys.FREE_VIDEO_TICKET_PASS, 1);

    /// <summary>A developer button: half a million coins.</summary>
    public void TEST_COIN__BTN()
    {
        var store = ProgressStore.Instance;
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, store.ReadInt(StoreKeys.GAME_TOTAL_COIN) + 500000);
    }
}
