/*
 * Checks when TextRenderer.LayoutFor hands back the layout it already holds and when it builds
 * another. Each test asks twice for the same label, with one input changed in between, and
 * compares the results by reference, so the same object means the layout was reused.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib;
using Engine.UI;

namespace Engine.Tests.Host;

/// <summary>A label's layout is kept between frames and made again when anything that shapes it changes.</summary>
public class TextRendererTests
{
    /// <summary>
    /// Each row holds a name for the failure message, the change to apply, and whether that change
    /// must lead to a new layout.
    /// </summary>
    public static TheoryData<string, Action<Text>, bool> Changes => new()
    {
        { "nothing", _ => { }, false },
        { "content", t => t.Content = "SEVEN WIDE", true },
        { "size", t => t.FontSize = 60, true },
        { "weight", t => t.Bold = true, true },
        { "alignment", t => t.Alignment = TextAnchor.UpperLeft, true },
        { "a colour", t => t.Color = Mathematics.Color.Black, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_is_laid_out_again_only_when_its_shape_changes(string change, Action<Text> apply, bool laidOutAgain)
    {
        using var fonts = BundledFonts.Library();
        var renderer = new TextRenderer(fonts);
        var text = new World().CreateUiObject("Label").AddComponent<Text>();
        text.Content = "SIX";
        var box = new Vector2(400, 100);
        var first = renderer.LayoutFor(text, box, 1f);

        apply(text);
        var second = renderer.LayoutFor(text, box, 1f);

        // Unequal booleans act as an exclusive or: a row expecting a new layout needs a different
        // object, any other row the same one.
        Assert.True(laidOutAgain != ReferenceEquals(first, second), change);
        // A new object alone is not enough: its glyphs must differ too, which catches a rebuild
        // from stale values.
        Assert.True(!laidOutAgain || !first.Glyphs.SequenceEqual(second.Glyphs), $"{change}: the new layout must differ");
    }

    [Fact]
    public void A_new_box_or_window_scale_lays_the_label_out_again()
    {
        using var fonts = BundledFonts.Library();
        var renderer = new TextRenderer(fonts);
        var text = new World().CreateUiObject("Label").AddComponent<Text>();
        text.Content = "A LABEL THAT WRAPS";
        var first = renderer.LayoutFor(text, new Vector2(400, 100), 1f);

        Assert.NotSame(first, renderer.LayoutFor(text, new Vector2(200, 100), 1f));
        // Both calls share the box and differ only in scale, so scale alone must force the new
        // layout.
        Assert.NotSame(renderer.LayoutFor(text, new Vector2(200, 100), 1f), renderer.LayoutFor(text, new Vector2(200, 100), 2f));
    }
}
