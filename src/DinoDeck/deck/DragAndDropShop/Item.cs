
namespace DinoDeck.Deck.DragAndDropShop;

/// <summary>Something the demo shop sells: a name, a price in gold and a tinted picture.</summary>
public sealed class Item
{
    public string name = "Item";
    public int cost;
    public Sprite? icon;
    public Color color = Color.White;
}
