namespace Engine.Input;

/// <summary>Receives this pointer event on its object, or on a child of it that has no handler of its own.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}
