
namespace Engine.UI;

/// <summary>One graphic in drawing order, with the mask that clips it (null = none).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, UiClip? Mask, bool BlocksRaycasts)
{
    /// <summary>The screen rectangle the graphic is clipped to (null = none).</summary>
    public Vector4? Clip => Mask?.Rect;
}
