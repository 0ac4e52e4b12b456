using DinoDeck.App;

namespace DinoDeck.Deck.DragAndDrop;

public abstract partial class Draggable
{
    /// <summary>True for two equal ids that may merge: every pair but two of the last mirror card.</summary>
    public bool GET_CARD_MERGE_OR_NOT(int val1, int val2) => val1 == val2 && val1 != CardIds.Never_Merging_Card;

    /// <summary>
    /// The decision at the end of a drag onto <paramref name="slot"/>: merge two equal cards into the next
    /// id, or exchange the two slots' objects. <paramref name="Card_id_1"/> is the target's card id and
    /// <paramref name="Card_id_2"/> the dragged card's; −1 and −2 when there is nothing to compare.
    /// </summary>
    public void SwapWith(Slot? slot, bool readOnlySource, bool readOnlyTarget, int Card_id_1, int Card_id_2)
    {
        var sound = Sound_Manager.instance;
        if (slot == null)
        {
            this.slot?.container?.ThrowAway(this);
            sound?.UI_CARD_wrong_Sound();
            return;
        }

        DeckScreenPanel.Card_Dropped_Step();
        var target = slot.item;
        if (target == null) return;

        // Two empty card views compare equal (−1, −1) but hold nothing to merge.
        bool sameCard = Card_id_1 >= 0 && GET_CARD_MERGE_OR_NOT(Card_id_1, Card_id_2);
        bool enough = Player.instance?.Has_Enough_Cards() ?? false;
        if (sameCard && enough)
        {
            (this as CharmUI)?.Card_Merge_To_Power_Increase();
            (target as CharmUI)?.Merge_Card_UI_Effect_Play();
            sound?.UI_CARD_merge_Sound();
            Vibrate_Call();
            if (readOnlyTarget) return;
            target.SetObject(obj);
            if (target.obj != null && target.slot != null && !readOnlySource) SetObject(null);
            return;
        }
        if (sameCard) Unlock_New_Card_Dialog_Manager.instance?.Show_Merge_Error_MSG();

        var mine = obj;
        if (!readOnlySource)
        {
            SetObject(target.obj);
            if (obj != null) sound?.UI_CARD_drop_Sound();
        }
        if (readOnlyTarget) return;
        target.SetObject(mine);
        if (mine != null) sound?.UI_CARD_drop_Sound();
    }

    private void Vibrate_Call() => Vibration.Pulse(World);
}
