namespace Engine.Raylib;

/// <summary>The glyphs faces are made with before any label asks for more.</summary>
internal static class Codepoints
{
    private static readonly int[] Punctuation =
    {
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2713, 0x2715,
    };

    public static IEnumerable<int> Initial()
    {
        for (int c = 32; c < 127; c++) yield return c;
        for (int c = 160; c < 256; c++) yield return c;
        foreach (int c in Punctuation) yield return c;
    }

    /// <summary>
    /// What a large face holds before large text asks for more: numbers, which counters change as they run, and
    /// the '?' a missing glyph draws as.
    /// </summary>
    public static IEnumerable<int> ForLargeFaces() => " ?0123456789.,:+-%/".Select(c => (int)c);
}
