using Engine.Mathematics;

namespace Engine.Raylib;

/// <summary>
/// One placed character. (X, Y) is the pen position at the top of the character's own line box,
/// relative to the top-left of the text rectangle; the baseline lies at Y + ascent of its size.
/// A colour of null means the label's own colour.
/// </summary>
public readonly record struct LaidOutGlyph(int Codepoint, float X, float Y, float Size, bool Bold, Color? Color);
