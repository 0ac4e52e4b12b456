using System.Numerics;

namespace Engine.UI;

/// <summary>One graphic in drawing order, with the screen rectangle its masks clip it to (null = none).</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Vector4? Clip, bool BlocksRaycasts);
