
namespace DinoDeck.Deck;

/// <summary>
/// The deck screen as a whole: its dialog, its back button and the tutorial hints that walk a new player
/// through buying, merging and filling the deck. The battle and the deck's own behaviours reach it through
/// <see cref="instance"/>.
/// </summary>
public sealed class DeckScreenPanel : Behaviour
{
    public static DeckScreenPanel? instance;

    public GameObject? Card_Merge_Screen_Dialog, DeckScreen_Back_BTN;
    public GameObject? Tutorial_add_card, Tutorial_merge_card, Tutorial_drag_to_deck, Tutorial_back_to_gameplay;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Closes and reopens the deck screen after filling the deck's empty slots, so its views refresh.</summary>
    public void Reopen()
    {
        Card_Merge_Screen_Dialog?.SetActive(false);
        Player.instance?.Player_DECK_EMPTY_OBJ_GET_From_LAST_POS();
        Card_Merge_Screen_Dialog?.SetActive(true);
    }

    /// <summary>A card was bought with the add hint up: the hint goes, and the first purchase leads on to merging.</summary>
    public void Card_Added_Step()
    {
        Tutorial_add_card?.SetActive(false);
        var store = ProgressStore.Instance;
        if (store.ReadInt(StoreKeys.M_TUTORIAL_MERGE_CARD) != 0) return;
        store.WriteInt(StoreKeys.M_TUTORIAL_MERGE_CARD, 1);
        store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD, 1);
        Tutorial_merge_card?.SetActive(true);
    }

    /// <summary>The first merge leads on to dragging the new card into the deck.</summary>
    public void Card_Merged_Step()
    {
        var store = ProgressStore.Instance;
        if (store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK) != 0) return;
        store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 1);
        Tutorial_merge_card?.SetActive(false);
        Tutorial_drag_to_deck?.SetActive(true);
    }

    /// <summary>
    /// The first drop on a slot after the first merge leads on to the way back to battle; the step is stored
    /// even when no deck screen shows it.
    /// </summary>
    public static void Card_Dropped_Step()
    {
        var store = ProgressStore.Instance;
        if (store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK) != 1) return;
        store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 2);
        var panel = instance;
        if (panel == null) return;
        panel.Tutorial_drag_to_deck?.SetActive(false);
        panel.Tutorial_back_to_gameplay?.SetActive(true);
        panel.DeckScreen_Back_BTN?.SetActive(true);
    }
}
