using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.DragAndDropShop;

/// <summary>The view of a shop item: picture, name tag and price in coins; hidden while its slot is empty.</summary>
public sealed class ItemUI : Draggable, IToolTip
{
    public Text? nameTag;
    public Text? cost;
    public Image? icon;

    private Item? Shown => obj as Item;

    public override void UpdateObject()
    {
        var item = ShownAs<Item>("an item");
        if (item != null)
        {
            if (nameTag != null) nameTag.Content = item.name;
            if (cost != null) cost.Content = GameUtility.FormatFloatToReadableString(item.cost);
            if (icon != null)
            {
                icon.Sprite = item.icon;
                icon.Color = item.color;
            }
        }
        GameObject.SetActive(item != null);
    }

    public string getToolTipMessage() => Shown is { } item ? "<b>" + item.name + "</b>\n" + GameUtility.FormatFloatToReadableString(item.cost) + " coins" : "";
}
