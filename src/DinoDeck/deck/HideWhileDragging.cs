using DinoDeck.Deck.DragAndDrop;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Deck;

/// <summary>Fades its object out while a card is being dragged: the tooltip would otherwise ride along under the finger.</summary>
public sealed class HideWhileDragging : Behaviour
{
    protected override void LateUpdate()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = Draggable.current == null ? 1f : 0f;
    }
}
