using DinoDeck.Deck;
using DinoDeck.Rewards;

namespace DinoDeck.Battle;

// The home screen's side of the controller: the return from the deck screen, and the operations other
// behaviours know it by, which the coin counter, the key row and the rewarded videos carry out.
public sealed partial class UI_Manager
{
    /// <summary>Shows "+amount" floating over the counter and adds it, truncated, to the balance 1.2 s later.</summary>
    public void Collect_COIN_HomeScreen(float val) => CoinCounter.instance?.Collect_COIN_HomeScreen(val);

    /// <summary>Kind 2 offers free coins, kind 1 a free card; then the dialog opens.</summary>
    public void Show_NotEnough_Dialog(int val) => CoinCounter.instance?.Show_NotEnough_Dialog(val);

    /// <summary>The deck screen's back button: tutorial steps and the home screen's hints.</summary>
    public void Back_To_DeckScreen_For_Tutorial()
    {
        var store = ProgressStore.Instance;
        if (store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK) == 2)
        {
            store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 3);
            DeckScreenPanel.instance?.Tutorial_back_to_gameplay?.SetActive(false);
        }
        int profileTaps = store.ReadInt(StoreKeys.M_TUTORIAL_PROFILE_TAP_COUNT);
        if (profileTaps <= 2)
        {
            store.WriteInt(StoreKeys.M_TUTORIAL_PROFILE_TAP_COUNT, profileTaps + 1);
            Tutorial_Profile_BTN_For_HomeScreen?.SetActive(true);
        }
        // The reminder points at the spin button, so it waits for the first visit home that shows it.
        if (Shown(Spin_BTN_Obj)) Check_Spin_Reminder_Dialog();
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
    public void Current_Key_Img_SET() => KeyRow.instance?.Current_Key_Img_SET();

    /// <summary>The free-coins offer of the not-enough dialog asks for a rewarded video (reward 1).</summary>
    public void BT_WatchVideo_To_FreeCoin() => RewardedVideo.Request(RewardIds.FreeCoins);

    public void Free_Ticket_Pass_Collect() => ProgressStore.Instance.WriteInt(StoreKeys.FREE_VIDEO_TICKET_PASS, 1);

    /// <summary>A developer button: half a million coins.</summary>
    public void TEST_COIN__BTN() => Wallet.Coins.Credit(500000);
}
