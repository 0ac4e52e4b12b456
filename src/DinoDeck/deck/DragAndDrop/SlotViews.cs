using Engine.Core;

namespace DinoDeck.Deck.DragAndDrop;

/// <summary>Helpers the containers share for replacing their slot views.</summary>
public static class SlotViews
{
    /// <summary>
    /// Takes every child view off the container at once and removes it at the end of the step. Hiding and
    /// detaching first matters: the new views carry the same names, and a path such as "Grid/Slot[3]"
    /// must find the new one in the same frame.
    /// </summary>
    public static void RemoveChildren(GameObject container)
    {
        foreach (var child in container.Children.ToArray())
        {
            child.SetActive(false);
            child.SetParent(null);
            Behaviour.Destroy(child);
        }
    }
}
