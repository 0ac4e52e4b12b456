using System.Collections;
using DinoDeck.Deck;

namespace DinoDeck.Rewards;

/// <summary>
/// The stages of the chest dialog: the closed chest and its open button; on opening the chest shakes and
/// gives way to the card it held (the deck model picks it and places it on the grid); then the collect
/// button closes the dialog.
/// </summary>
public sealed class ChestDialogView : Behaviour
{
    public GameObject? chest;
    public GameObject? card;
    public GameObject? openButton;
    public GameObject? collectButton;
    public Text? caption;

    protected override void OnEnable()
    {
        chest?.SetActive(true);
        card?.SetActive(false);
        openButton?.SetActive(true);
        collectButton?.SetActive(false);
        if (caption != null) caption.Content = "Open the chest to find a dino card!";
    }

    /// <summary>The open button.</summary>
    public void Open()
    {
        openButton?.SetActive(false);
        bool room = Player.instance?.GRID_CARD_Check_Space() ?? false;
        Player.instance?.Open_Chest_Reward();
        StartRoutine(Reveal(room));
    }

    private IEnumerator Reveal(bool room)
    {
        UiEffects.Restart(chest);
        yield return Wait.Seconds(0.5f);
        chest?.SetActive(false);
        card?.SetActive(true);
        if (caption != null) caption.Content = room ? "A new card for your grid!" : "Your grid is full: make room to keep chest cards.";
        yield return Wait.Seconds(1.5f);
        collectButton?.SetActive(true);
    }
}
