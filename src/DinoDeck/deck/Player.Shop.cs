/*
 * Keeps the card-offer buttons in step with grid room and stored progress, and carries a chest
 * card from button to grid. Spending a ticket opens the chest dialog; without one, a rewarded
 * video is requested with the same opener as its handler. The dialog's open button starts a
 * routine that picks an id, shows it and places the card after two waits. The ticket path and that
 * routine share a stored flag that changes the pick.
 */
using System.Collections;
using DinoDeck.App;
using DinoDeck.Content;
using DinoDeck.Rewards;

namespace DinoDeck.Deck;

public sealed partial class Player
{
    /// <summary>Shows and enables the buy, free-card and chest-card buttons for the current room and level.</summary>
    public void Check_Add_card_BTN_Enable_or_Disable()
    {
        bool space = GRID_CARD_Check_Space();
        bool videoOffers = Store.ReadInt(StoreKeys.GAME_LEVEL) >= 3;
        if (add_card_BTN != null)
        {
            add_card_BTN.GameObject.SetActive(true);
            add_card_BTN.Interactable = space;
        }
        if (add_card_BTN_WatchVideo != null)
        {
            add_card_BTN_WatchVideo.GameObject.SetActive(videoOffers);
            // Depends on the base card alone, not on grid room: the button goes dead once the base
            // id reaches the highest common card.
            add_card_BTN_WatchVideo.Interactable = CardIds.Base_Card() < DinoCatalogue.Highest_Common_Card;
        }
        if (Chest_card_BTN_watchvideo != null)
        {
            Chest_card_BTN_watchvideo.GameObject.SetActive(videoOffers);
            Chest_card_BTN_watchvideo.Interactable = space && Store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME) <= 0f;
        }
    }

    /// <summary>The chest-card button: a free ticket opens the chest at once, else a rewarded video does.</summary>
    public void WatchVideo_To_Chest_Reward()
    {
        Store.WriteInt(StoreKeys.REWARD_VIDEO_ADS, RewardIds.ChestCard);
        int tickets = Store.ReadInt(StoreKeys.FREE_VIDEO_TICKET_PASS);
        if (tickets > 0)
        {
            Store.WriteInt(StoreKeys.FREE_VIDEO_TICKET_PASS, tickets - 1);
            // Arms the pick of an unseen card; the open routine sets the flag to 2, so each spent
            // ticket arms it for one chest.
            Store.WriteInt(StoreKeys.OneTime_Free_Chest_Onetime_Remaind_DIALOG_OPEN, 1);
            Chest_Video_Done_To_Gift_Open_Dialog();
            Ticket_Decrease_Info_TXT_Animation();
        }
        else
        {
            RewardedVideo.Request(RewardIds.ChestCard, Chest_Video_Done_To_Gift_Open_Dialog);
        }
    }

    public void Chest_Video_Done_To_Gift_Open_Dialog()
    {
        Chest_REWARD_Dialog?.SetActive(true);
        Sound_Manager.instance?.BT_CLICK_Sound();
    }

    /// <summary>The chest dialog's open button.</summary>
    public void Open_Chest_Reward() => StartRoutine(Wait_Open_Chest_Reward());

    private IEnumerator Wait_Open_Chest_Reward()
    {
        int id = CardIds.Base_Card();
        // Picks the id just before the first unrevealed one: with 1 to 3 revealed and 4 not, id is
        // 3. With all nine revealed the base card stays.
        for (int k = 1; k <= 9; k++)
        {
            if (CardIds.IsRevealed(k)) continue;
            id = k - 1;
            break;
        }
        // The first chest after a ticket shows a card the player has never seen.
        if (Store.ReadInt(StoreKeys.OneTime_Free_Chest_Onetime_Remaind_DIALOG_OPEN) == 1)
        {
            Store.WriteInt(StoreKeys.OneTime_Free_Chest_Onetime_Remaind_DIALOG_OPEN, 2);
            // Same scan, but it takes the unrevealed id itself, 4 in that example; if none is
            // left, the earlier pick stands.
            for (int i = 1; i <= 9; i++)
            {
                if (CardIds.IsRevealed(i)) continue;
                id = i;
                break;
            }
        }
        Unlock_New_Card_Dialog_Manager.instance?._Show_ChestCard_Unlock_Dialog(id);
        Sound_Manager.instance?.Round_Win_LOSE_Sound(true);

        yield return Wait.Seconds(0.5f);
        Counter.instance?.FreeCoin_Disable();

        yield return Wait.Seconds(1.5f);
        // Room is checked only now, about 2 s after opening, because the grid can change during
        // the waits; without a free slot and a pooled record nothing is placed.
        if (GRID_CARD_Check_Space()) Place_Card(Free_Grid_Slot(), id);
        Refresh_Grid_View();
    }

    public void Merge_New_Effect_Play() => Play_Notice(Card_Merge_New_Effect);

    public void New_Slot_Unlock_Play() => Play_Notice(New_Slot_Unlock_Info_TXT);

    public void Ticket_Decrease_Info_TXT_Animation()
    {
        Play_Notice(Ticket_Pass_Decrease_Info_TXT);
        VIP_Slot_Hand_Tutorial_Obj?.SetActive(false);
    }

    public void Base_Card_Upgrade_TXT_Info_Play() => Play_Notice(Base_Card_Upgrade_TXT_Info);

    private static void Play_Notice(GameObject? notice)
    {
        if (notice == null) return;
        notice.SetActive(true);
        UiEffects.Restart(notice);
    }
}
