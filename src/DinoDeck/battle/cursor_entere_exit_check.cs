using Engine.Input;

namespace DinoDeck.Battle;

/// <summary>Tells the item strip when the pointer is over it, so a card let go there goes back to the hand.</summary>
public sealed class cursor_entere_exit_check : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData e)
    {
        if (Scroll_Item_Manager.instance != null) Scroll_Item_Manager.instance.point_enter = true;
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (Scroll_Item_Manager.instance != null) Scroll_Item_Manager.instance.point_enter = false;
    }
}
