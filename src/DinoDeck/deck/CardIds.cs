using DinoDeck.Content;

namespace DinoDeck.Deck;

/// <summary>The card id ranges and the catalogue size, with the store readings that must stay inside them.</summary>
public static class CardIds
{
    /// <summary>The last mirror card never merges.</summary>
    public const int Never_Merging_Card = DinoCatalogue.Last_Mirror_Card;

    /// <summary>
    /// N: the number of card pictures of the unlock dialog manager. Without a manager (or with an empty
    /// list) the built-in catalogue decides, so the board never treats every id as invalid.
    /// </summary>
    public static int Count
    {
        get
        {
            var manager = Unlock_New_Card_Dialog_Manager.instance;
            return manager != null && manager.All_Card.Count > 0 ? manager.All_Card.Count : DinoCatalogue.Count;
        }
    }

    public static bool IsValid(int id) => id >= 0 && id < Count;

    /// <summary>The class of a card id as the index of its background: 0 common (and no card), 1 VIP, 2 mirror, 3 epic.</summary>
    public static int ClassIndex(int id) => (int)DinoCatalogue.ClassOf(id);

    /// <summary>
    /// The base card id, held to 0..25 whatever the store says: an edited value must never produce a
    /// common card with a negative or special id.
    /// </summary>
    public static int Base_Card() => Math.Clamp(ProgressStore.Instance.ReadInt(StoreKeys.BASE_CARD_UPGRADE_SLOT), 0, DinoCatalogue.Highest_Common_Card);

    public static bool IsRevealed(int id) => ProgressStore.Instance.ReadInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + id) != 0;

    public static void Reveal(int id) => ProgressStore.Instance.WriteInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + id, 1);
}
