using Engine.UI;

namespace Engine.Input;

/// <summary>What a pointer handler learns about the pointer: where it is, where it was pressed, what it hit.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public int Button { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The top-most element under the pointer when this event was sent.</summary>
    public RaycastResult? CurrentRaycast { get; internal set; }
}
