
namespace Engine.UI;

/// <summary>A piece of text with one style; a color of null means the label's own colour.</summary>
public readonly record struct TextRun(string Text, bool Bold, Color? Color, float? Size);
