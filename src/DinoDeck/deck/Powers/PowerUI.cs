using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Powers;

/// <summary>The view of one power: its tinted picture and its name; hidden while the slot is empty.</summary>
public sealed class PowerUI : Draggable, IToolTip
{
    public Image? icon;
    public Text? label;

    private Power? Shown => obj as Power;

    public override void UpdateObject()
    {
        var power = ShownAs<Power>("a power");
        if (power != null)
        {
            if (icon != null)
            {
                icon.Sprite = power.icon;
                icon.Color = power.color;
            }
            if (label != null) label.Content = power.name;
        }
        GameObject.SetActive(power != null);
    }

    public string getToolTipMessage() => Shown is { } power ? "<b>" + power.name + "</b>\n" + power.Describe() : "";
}
