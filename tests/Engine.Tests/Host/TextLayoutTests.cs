/*
 * Checks line breaking, alignment, mixed sizes, line spacing and shrink-to-fit of TextLayout with
 * a made-up font whose metrics are plain multiples of the size, so each expected number can be
 * worked out by hand. The tests go through Lay, which fills in defaults for the style and box, and
 * read the result's glyphs and lines directly or through LineTexts. No font file takes part.
 */
using System.Numerics;
using System.Text;
using Engine.Raylib;
using Engine.UI;

namespace Engine.Tests.Host;

public class TextLayoutTests
{
    /// <summary>Every character half the size wide; lines 1.25 × size apart; baseline one size below the top.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        /// <summary>
        /// At the default size 20 a regular character advances 10 units and a bold one 12, whatever
        /// the code point.
        /// </summary>
        public float Advance(int codepoint, bool bold, float size) => size * (bold ? 0.6f : 0.5f);
        public float LineHeight(bool bold, float size) => size * 1.25f;
        public float Ascent(bool bold, float size) => size;
    }

    private static readonly Monospace Metrics = new();

    private static TextLayoutResult Lay(string content, float width, float height = 1000, TextAnchor align = TextAnchor.UpperLeft,
        float size = 20, bool shrink = false, bool wrap = true, float spacing = 1f) =>
        TextLayout.Layout(content, new TextStyle(size, false, align, wrap, spacing, shrink), new Vector2(width, height), Metrics);

    /// <summary>
    /// Rebuilds each line's text from its range in the shared glyph list. The trailing trim makes
    /// the comparison indifferent to whether a space at a break keeps its glyph.
    /// </summary>
    private static string[] LineTexts(TextLayoutResult r) => r.Lines
        .Select(l => new StringBuilder().AppendJoin("", r.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount).Select(g => char.ConvertFromUtf32(g.Codepoint))).ToString().TrimEnd())
        .ToArray();

    [Theory]
    // 10 units per character at size 20
    [InlineData("one two three", 100, new[] { "one two", "three" })]
    [InlineData("one two three", 70, new[] { "one two", "three" })]    // "one two" is exactly 70 wide
    [InlineData("one two three", 69, new[] { "one", "two", "three" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]      // a word longer than the line is cut
    [InlineData("a\nb\n\nc", 500, new[] { "a", "b", "", "c" })]         // explicit breaks, empty line kept
    [InlineData("no wrap here", 30, new[] { "no wrap here" })]
    public void Breaks_lines_at_words_within_the_width(string content, float width, string[] expected)
    {
        // The content doubles as the switch: that one row turns wrapping off and must stay whole
        // although its 12 characters need 120 units of 30.
        bool wrap = content != "no wrap here";
        Assert.Equal(expected, LineTexts(Lay(content, width, wrap: wrap)));
    }

    [Theory]
    // box 200 × 100, text "abcd" at size 20: 40 wide, 25 high
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.UpperCenter, 80, 0)]
    [InlineData(TextAnchor.UpperRight, 160, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 37.5f)]
    [InlineData(TextAnchor.MiddleCenter, 80, 37.5f)]
    [InlineData(TextAnchor.LowerRight, 160, 75)]
    public void Places_the_block_by_its_alignment(TextAnchor align, float x, float y)
    {
        // Offsets are the free space times 0, one half or 1: centred gives (200 - 40) / 2 = 80
        // across and (100 - 25) / 2 = 37.5 down.
        var r = Lay("abcd", 200, 100, align);

        Assert.Equal(x, r.Glyphs[0].X, 3);
        Assert.Equal(y, r.Glyphs[0].Y, 3);
    }

    [Fact]
    public void Trailing_spaces_do_not_push_right_aligned_text()
    {
        // Only "ab" counts, 20 wide, so it starts at 100 - 20 = 80; with the three spaces counted
        // it would start at 50.
        var r = Lay("ab   ", 100, align: TextAnchor.UpperRight);

        Assert.Equal(20, r.Width);
        Assert.Equal(80, r.Glyphs[0].X, 3);
    }

    [Fact]
    public void A_larger_run_raises_its_line_and_shares_the_baseline()
    {
        var r = Lay("ab <size=40>CD</size>\nef", 500);

        var small = r.Glyphs[0];
        var big = r.Glyphs.First(g => g.Codepoint == 'C');
        // A glyph's Y is its top and the ascent equals the size, so adding each glyph's own size
        // gives its baseline.
        Assert.Equal(small.Y + 20, big.Y + 40, 3);      // baselines meet
        Assert.Equal(50, r.Lines[0].Height, 3);          // 1.25 × 40
        Assert.Equal(50, r.Glyphs.First(g => g.Codepoint == 'e').Y, 3);
        Assert.Equal(40, big.Size);
    }

    [Fact]
    public void Line_spacing_spreads_lines_but_not_past_the_last()
    {
        var r = Lay("a\nb\nc", 500, spacing: 1.5f);

        // Lines step by 25 × 1.5 = 37.5, but the last adds its plain 25, making 100 rather than
        // 112.5.
        Assert.Equal(new[] { 0f, 37.5f, 75f }, r.Lines.Select(l => l.Y));
        Assert.Equal(75 + 25, r.Height, 3);
    }

    [Theory]
    [InlineData("short", 1f, true)]                           // fits: untouched
    [InlineData("twelve chars", 0.5f, true)]                  // 120 wide at full size; fits 60 at exactly half
    [InlineData("a much longer label than that", 0.5f, false)] // never below half, even if it still overflows
    public void Shrink_to_fit_takes_the_largest_size_that_fits(string content, float expectedScale, bool fits)
    {
        // The last row has 29 characters, 290 wide at full size and still 145 at half, so the
        // scale stops at 0.5 and the text overflows.
        var r = Lay(content, 60, 30, wrap: false, shrink: true);

        Assert.Equal(expectedScale, r.FontScale, 2);
        Assert.Equal(fits, r.Width <= 60.01f);
    }

    [Fact]
    public void Shrink_to_fit_with_wrapping_stops_where_the_lines_fit_the_height()
    {
        // Two lines of 25 need 50 of the 40 available: at 0.8 of the size they fit, still on two lines.
        var r = Lay("aaaa bbbb cccc", 100, 40, shrink: true);

        // The lower bound leaves room for a size search that stops just under the exact 0.8.
        Assert.InRange(r.FontScale, 0.79f, 0.8f);
        Assert.Equal(2, r.Lines.Count);
        Assert.True(r.Height <= 40.01f);
    }

    [Fact]
    public void Empty_text_has_no_size()
    {
        Assert.Equal(Vector2.Zero, Lay("", 100).Size);
    }
}
