namespace DinoDeck.Deck.DragAndDrop;

/// <summary>Something under the pointer that has a tooltip; an empty message means none.</summary>
public interface IToolTip
{
    string getToolTipMessage();
}
