/*
 * Selects which state InputState.Drain updates; PointerDown is zero, so a default InputEvent is a
 * press.
 */
namespace Engine.Input;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    KeyDown,
    Character,
    Scroll,
    FileDropped,
}
