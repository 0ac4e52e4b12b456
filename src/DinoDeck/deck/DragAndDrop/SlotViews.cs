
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
        foreach (var child in container.Children.ToArray()) Remove(child);
    }

    /// <summary>Takes one view off at once (hidden and detached) and removes it at the end of the step.</summary>
    public static void Remove(GameObject view)
    {
        if (view.IsRemoved) return;
        view.SetActive(false);
        view.SetParent(null);
        Behaviour.Destroy(view);
    }
}
