/*
 * Turns styled text into positioned glyphs and line boxes, relative to the top left of the text
 * rectangle. Layout flattens the runs into one character list, and LayoutAt then measures it at a
 * given scale, has BreakLines split it into rows, stacks the rows and applies the alignment
 * offsets. With shrink-to-fit on, Layout repeats LayoutAt at several scales and keeps a result
 * that Fits accepts. No state is kept between calls.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// Breaks a label into lines and places its characters: rich-text runs, word wrap inside the rectangle's
/// width, the nine alignments, line spacing and shrink-to-fit. Pure arithmetic over <see cref="IGlyphMetrics"/>,
/// so drawing, measuring and tests all lay text out the same way.
/// </summary>
public static class TextLayout
{
    /// <summary>Shrink-to-fit never goes below half the set size; past that the text overflows.</summary>
    public const float MinimumShrink = 0.5f;

    /// <summary>
    /// Size is unscaled; LayoutAt multiplies it by the scale, so one flattened list serves every
    /// shrink attempt.
    /// </summary>
    private readonly record struct StyledChar(int Codepoint, bool Bold, Color? Color, float Size);

    /// <summary>
    /// Index points into the flattened character list, and X is measured from the row's start,
    /// before alignment.
    /// </summary>
    private readonly record struct Placed(int Index, float X);

    public static TextLayoutResult Layout(string content, TextStyle style, Vector2 box, IGlyphMetrics metrics) =>
        Layout(RichText.Parse(content), style, box, metrics);

    public static TextLayoutResult Layout(IReadOnlyList<TextRun> runs, TextStyle style, Vector2 box, IGlyphMetrics metrics)
    {
        // Full size is tried first, then the minimum. If even the minimum overflows, it is
        // returned as it is, so the search below starts with one end that fits and one that
        // doesn't.
        var chars = Flatten(runs, style);
        var full = LayoutAt(chars, style, box, metrics, 1f);
        if (!style.ShrinkToFit || Fits(full, box)) return full;
        var smallest = LayoutAt(chars, style, box, metrics, MinimumShrink);
        if (!Fits(smallest, box)) return smallest;

        // Wrapping makes the fit a step function of the size, so search rather than scale by the overflow.
        float lo = MinimumShrink, hi = 1f;
        var best = smallest;
        // Throughout the search lo fits and hi does not, and best is the layout made at lo. The
        // first try is 0.75; eight halvings narrow the 0.5 range to about 0.002.
        for (int i = 0; i < 8; i++)
        {
            float mid = (lo + hi) / 2f;
            var attempt = LayoutAt(chars, style, box, metrics, mid);
            if (Fits(attempt, box)) { lo = mid; best = attempt; }
            else hi = mid;
        }
        return best;
    }

    /// <summary>
    /// The 0.01 slack keeps float rounding from counting as overflow. An infinite box side accepts
    /// any finite size.
    /// </summary>
    private static bool Fits(TextLayoutResult r, Vector2 box) => r.Width <= box.X + 0.01f && r.Height <= box.Y + 0.01f;

    /// <summary>
    /// Works by rune, so a surrogate pair becomes one entry. A run's own size replaces the style's,
    /// while bold applies if either asks for it. Dropping '\r' makes "\r\n" a single break.
    /// </summary>
    private static List<StyledChar> Flatten(IReadOnlyList<TextRun> runs, TextStyle style)
    {
        var chars = new List<StyledChar>();
        foreach (var run in runs)
        {
            bool bold = run.Bold || style.Bold;
            float size = run.Size ?? style.FontSize;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                if (rune.Value == '\r') continue;
                chars.Add(new StyledChar(rune.Value, bold, run.Color, size));
            }
        }
        return chars;
    }

    private static bool IsSpace(int cp) => cp == ' ' || cp == '\t';

    private static TextLayoutResult LayoutAt(List<StyledChar> chars, TextStyle style, Vector2 box, IGlyphMetrics metrics, float scale)
    {
        var glyphs = new List<LaidOutGlyph>(chars.Count);
        var lines = new List<TextLine>();
        // Empty text yields no lines and zero size, whereas a lone '\n' yields two empty rows with
        // height.
        if (chars.Count == 0) return new TextLayoutResult(glyphs, lines, 0, 0, scale);

        var advances = new float[chars.Count];
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            // A tab is as wide as one space, though its glyph keeps the tab codepoint.
            int cp = c.Codepoint == '\t' ? ' ' : c.Codepoint;
            advances[i] = c.Codepoint == '\n' ? 0 : metrics.Advance(cp, c.Bold, c.Size * scale);
        }

        var rows = BreakLines(chars, advances, style.WordWrap ? box.X : float.PositiveInfinity);

        float lineSpacing = style.LineSpacing > 0 ? style.LineSpacing : 1f;
        var tops = new float[rows.Count];
        var heights = new float[rows.Count];
        var ascents = new float[rows.Count];
        float y = 0, totalHeight = 0;
        for (int r = 0; r < rows.Count; r++)
        {
            float lh = 0, asc = 0;
            // An empty row has no characters to measure, so the style's own font gives it height.
            if (rows[r].Items.Count == 0)
            {
                lh = metrics.LineHeight(style.Bold, style.FontSize * scale);
                asc = metrics.Ascent(style.Bold, style.FontSize * scale);
            }
            foreach (var p in rows[r].Items)
            {
                var c = chars[p.Index];
                lh = MathF.Max(lh, metrics.LineHeight(c.Bold, c.Size * scale));
                asc = MathF.Max(asc, metrics.Ascent(c.Bold, c.Size * scale));
            }
            // With two rows 20 high and spacing 1.5, the tops are 0 and 30, each line's height is
            // 30 and the total is 50.
            tops[r] = y;
            heights[r] = lh * lineSpacing;
            ascents[r] = asc;
            // The last line needs its own height, not the gap to a next one.
            totalHeight = y + lh;
            y += lh * lineSpacing;
        }

        float offsetY = VerticalOffset(style.Alignment, box.Y, totalHeight);
        float widest = 0;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            widest = MathF.Max(widest, row.Width);
            float offsetX = HorizontalOffset(style.Alignment, box.X, row.Width);
            int first = glyphs.Count;
            foreach (var p in row.Items)
            {
                var c = chars[p.Index];
                // Lowers smaller glyphs onto the row's shared baseline: in a row with ascent 16, a
                // glyph with ascent 8 moves down by 8.
                float baselineShift = ascents[r] - metrics.Ascent(c.Bold, c.Size * scale);
                glyphs.Add(new LaidOutGlyph(c.Codepoint, offsetX + p.X, offsetY + tops[r] + baselineShift, c.Size * scale, c.Bold, c.Color));
            }
            lines.Add(new TextLine(offsetX, offsetY + tops[r], row.Width, heights[r], first, glyphs.Count - first));
        }
        return new TextLayoutResult(glyphs, lines, widest, totalHeight, scale);
    }

    private sealed class Row
    {
        public List<Placed> Items { get; } = new();
        /// <summary>Up to the last visible character: trailing spaces do not push the alignment.</summary>
        public float Width { get; set; }
        /// <summary>
        /// Set by Place but not by spaces, so a row holding only indentation is not abandoned when
        /// the next word is too wide.
        /// </summary>
        public bool HasContent { get; set; }
    }

    /// <summary>
    /// Greedy wrap: each word goes on the current row if it fits, otherwise on a new one. Newlines
    /// end a row and are not placed in it, so they produce no glyph.
    /// </summary>
    private static List<Row> BreakLines(List<StyledChar> chars, float[] advances, float maxWidth)
    {
        var rows = new List<Row> { new() };
        var row = rows[0];
        float pen = 0;

        void NewRow()
        {
            row = new Row();
            rows.Add(row);
            pen = 0;
        }

        void Place(int index)
        {
            row.Items.Add(new Placed(index, pen));
            pen += advances[index];
            row.Width = pen;
            row.HasContent = true;
        }

        int i = 0;
        while (i < chars.Count)
        {
            int cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                NewRow();
                i++;
                continue;
            }
            if (IsSpace(cp))
            {
                // Spaces move the pen but not Width. They stay on the row they follow, even when
                // the next word wraps.
                row.Items.Add(new Placed(i, pen));
                pen += advances[i];
                i++;
                continue;
            }

            int end = i;
            float wordWidth = 0;
            while (end < chars.Count && chars[end].Codepoint != '\n' && !IsSpace(chars[end].Codepoint))
            {
                wordWidth += advances[end];
                end++;
            }

            // At width 100 with the pen at 60, a word 50 wide starts a new row.
            if (row.HasContent && pen + wordWidth > maxWidth) NewRow();

            if (wordWidth <= maxWidth - pen || !float.IsFinite(maxWidth))
            {
                for (int k = i; k < end; k++) Place(k);
            }
            else
            {
                // A word wider than the whole line is cut where it reaches the edge.
                for (int k = i; k < end; k++)
                {
                    // Five characters of 30 in a width of 100 split into three and two. The
                    // HasContent test lets a row take one character even if that alone is too
                    // wide, so no row is left empty.
                    if (row.HasContent && pen + advances[k] > maxWidth) NewRow();
                    Place(k);
                }
            }
            i = end;
        }
        return rows;
    }

    /// <summary>
    /// A line wider than the box gets a negative offset when centred or right-aligned: 120 in 100
    /// centres at -10. An unbounded width has no centre or right edge, so the offset is 0.
    /// </summary>
    private static float HorizontalOffset(TextAnchor alignment, float boxWidth, float lineWidth)
    {
        if (!float.IsFinite(boxWidth)) return 0;
        return alignment switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (boxWidth - lineWidth) / 2f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => boxWidth - lineWidth,
            _ => 0,
        };
    }

    private static float VerticalOffset(TextAnchor alignment, float boxHeight, float textHeight)
    {
        if (!float.IsFinite(boxHeight)) return 0;
        return alignment switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (boxHeight - textHeight) / 2f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => boxHeight - textHeight,
            _ => 0,
        };
    }
}
