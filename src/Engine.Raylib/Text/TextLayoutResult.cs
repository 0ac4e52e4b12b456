using System.Numerics;

namespace Engine.Raylib;

/// <summary>A label broken into lines and placed inside its rectangle.</summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(List<LaidOutGlyph> glyphs, List<TextLine> lines, float width, float height, float fontScale)
    {
        Glyphs = glyphs;
        Lines = lines;
        Width = width;
        Height = height;
        FontScale = fontScale;
    }

    public IReadOnlyList<LaidOutGlyph> Glyphs { get; }
    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line, trailing spaces left out.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>1, or the factor shrink-to-fit applied to every size.</summary>
    public float FontScale { get; }

    public Vector2 Size => new(Width, Height);
}
