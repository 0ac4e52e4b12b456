
namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its children to its own rectangle (scroll strips).</summary>
public sealed class RectMask : Component
{
}
