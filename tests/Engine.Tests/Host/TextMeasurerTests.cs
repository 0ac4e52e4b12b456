using Engine.Diagnostics;
using Engine.Raylib;

namespace Engine.Tests.Host;

/// <summary>Measuring with the bundled font needs no window: the glyphs are rasterised on the CPU.</summary>
public class TextMeasurerTests
{
    private static TextMeasurer Bundled() => new(BundledFonts.Library());

    [Theory]
    [InlineData(24)]
    [InlineData(48)]
    [InlineData(100)]
    public void A_line_is_as_tall_as_the_fonts_line_spacing_at_the_set_em(float size)
    {
        // The bundled family's lines are 1.2 em apart; the rasteriser is sized by that box, not the em.
        var height = Bundled().Measure("Hxg", size).Y;

        Assert.InRange(height, size * 1.2f - 1f, size * 1.2f + 1f);
    }

    [Fact]
    public void Widths_follow_the_glyphs_weight_and_wrapping()
    {
        var m = Bundled();

        Assert.True(m.Measure("WWWW", 40).X > m.Measure("iiii", 40).X * 2);
        Assert.True(m.Measure("<b>Dino</b>", 40).X > m.Measure("Dino", 40).X);
        var one = m.Measure("Card of the day", 40);
        var wrapped = m.Measure("Card of the day", 40, maxWidth: one.X * 0.6f);
        Assert.True(wrapped.X <= one.X * 0.6f && wrapped.Y > one.Y * 1.5f);
    }

    [Fact]
    public void Characters_beyond_the_first_glyph_set_are_added_when_asked_for()
    {
        var m = Bundled();

        // Cyrillic is not in the initial set; were it not added it would measure as the '?' stand-in.
        float zhe = m.Measure("Ж", 40).X;
        Assert.True(zhe > m.Measure("?", 40).X * 1.4f, $"Ж measured {zhe}");
        Assert.Equal(m.Measure("Ж", 40).X * 3, m.Measure("ЖЖЖ", 40).X, 2);
    }

    [Fact]
    public void A_missing_font_file_is_reported_once_and_text_still_measures()
    {
        var lines = new List<string>();
        var sink = new ListSink(lines);
        Log.AddSink(sink);
        try
        {
            var m = new TextMeasurer(new FontLibrary(null, null));
            var size = m.Measure("Hello", 40);

            Assert.True(size.X > 0 && size.Y > 0);
            Assert.Equal(2, lines.Count(l => l.Contains("font", StringComparison.OrdinalIgnoreCase)));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string line)
        {
            lock (lines) lines.Add(line);
        }
    }
}
