using Engine.UI;

namespace Engine.Rendering;

/// <summary>Draws a sprite in the world, facing the camera's -Z, one unit per <see cref="Sprite.PixelsPerUnit"/> pixels.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool Visible { get; set; } = true;
}
