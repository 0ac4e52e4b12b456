
namespace DinoDeck.Deck.DragAndDropShop;

/// <summary>The coins of an inventory, shown on its own label in the readable form.</summary>
public sealed class CoinUI : Behaviour
{
    public Inventory? inventory;

    private Text? _label;
    private int? _shownGold;

    protected override void Start() => _label = GameObject.GetComponent<Text>();

    // A new text only when the gold moved, not every frame.
    protected override void Update()
    {
        if (_label == null || inventory == null || _shownGold == inventory.gold) return;
        _shownGold = inventory.gold;
        _label.Content = GameUtility.FormatFloatToReadableString(inventory.gold);
    }
}
