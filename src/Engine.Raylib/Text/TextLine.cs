namespace Engine.Raylib;

/// <summary>A laid-out line: its box relative to the text rectangle and its range in the glyph list.</summary>
public readonly record struct TextLine(float X, float Y, float Width, float Height, int FirstGlyph, int GlyphCount);
