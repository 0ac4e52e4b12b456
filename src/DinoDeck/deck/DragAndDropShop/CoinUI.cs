using Engine.Core;
using Engine.UI;

namespace DinoDeck.Deck.DragAndDropShop;

/// <summary>The gold counter of an inventory, shown on its own label.</summary>
public sealed class CoinUI : Behaviour
{
    public Inventory? inventory;

    private Text? _label;

    protected override void Start() => _label = GameObject.GetComponent<Text>();

    protected override void Update()
    {
        if (_label != null && inventory != null) _label.Content = "$" + inventory.gold;
    }
}
