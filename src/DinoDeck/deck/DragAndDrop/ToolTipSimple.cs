
namespace DinoDeck.Deck.DragAndDrop;

/// <summary>A fixed tooltip text on any element.</summary>
public sealed class ToolTipSimple : Behaviour, IToolTip
{
    public string tip = "";

    public string getToolTipMessage() => tip;
}
