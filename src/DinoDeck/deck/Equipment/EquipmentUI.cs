using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Equipment;

/// <summary>
/// The view of one piece of equipment: its picture, name and required level. Not a card view on purpose:
/// card views compare their records' ids to merge them, and two pieces of equal level must never merge.
/// </summary>
public sealed class EquipmentUI : Draggable, IToolTip
{
    public Image? icon;
    public Text? label;

    /// <summary>The required level, empty for a piece anyone may wear.</summary>
    public Text? levelTag;

    private Charm? Record => obj as Charm;

    public override void UpdateObject()
    {
        var record = ShownAs<Charm>("a record");
        if (record != null)
        {
            if (icon != null)
            {
                icon.Sprite = record.icon;
                icon.Color = record.color;
            }
            if (label != null) label.Content = record.name;
            if (levelTag != null) levelTag.Content = record.level > 0 ? "Lv " + record.Id : "";
        }
        GameObject.SetActive(record != null);
    }

    public string getToolTipMessage() => Record?.GetDescription() ?? "";
}
