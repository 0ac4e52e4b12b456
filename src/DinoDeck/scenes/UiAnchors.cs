global using static DinoDeck.Scenes.UiAnchors;

namespace DinoDeck.Scenes;

/// <summary>
/// The anchor points the scene builders place their widgets by, as fractions of the parent's rectangle. They are
/// imported for the whole game, so a builder writes <c>Top</c> rather than spelling the point out again.
/// </summary>
public static class UiAnchors
{
    public static readonly Vector2 Top = new(0.5f, 0), Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f);
}
