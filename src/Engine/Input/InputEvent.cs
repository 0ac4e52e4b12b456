
namespace Engine.Input;

/// <summary>One input happening, in the 1080 × 1920 reference space for pointer positions; a dropped file carries its path.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Key Key = Key.None, char Character = '\0', float Scroll = 0f, int Button = 0,
    string? Path = null);
