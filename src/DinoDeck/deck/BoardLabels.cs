
namespace DinoDeck.Deck;

/// <summary>
/// Refreshes the level labels of the card views of the deck and the grid at the end of each frame. It lives
/// on the screen rather than on each card: card views are made anew whenever the grid rebuilds, and a new
/// view's own behaviours only start the frame after, which would show it for a frame without its level.
/// </summary>
public sealed class BoardLabels : Behaviour
{
    public List<CharmsArrayUI> containers = new();

    protected override void LateUpdate()
    {
        foreach (var container in containers)
            foreach (var slot in container.slots)
                if (slot?.item is { IsRemoved: false } item) item.GetComponent<CardLevelLabel>()?.Refresh();
    }
}
