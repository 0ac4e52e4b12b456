using DinoDeck.Deck.DragAndDrop;

namespace DinoDeck.Deck.Powers;

/// <summary>A slot of the power set that names its power and says what it is beside it.</summary>
public sealed class PowerSetSlot : Slot
{
    public Text? powerName;
    public Text? powerDesc;

    public override void UpdateSlot()
    {
        if (item is not PowerUI view) return;
        var power = view.obj as Power;
        if (powerName != null) powerName.Content = power?.name ?? "";
        if (powerDesc != null) powerDesc.Content = power?.Describe() ?? "";
    }
}
