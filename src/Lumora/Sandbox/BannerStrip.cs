/*
 * Builds the sandbox banner from a HouseAd and returns its canvas inactive, so the caller decides
 * when it shows. Anchor turns the configured position into fractions of the screen, and Build
 * hangs the strip from that point. The picture, texts and tag are children of the strip, placed by
 * fractions of it plus fixed offsets, so they move with it.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Brackwater.Sandbox;

/// <summary>The sandbox's banner: a strip with a house ad at the banner's configured place on the screen.</summary>
public static class BannerStrip
{
    public const string ObjectName = "BrackwaterBanner";
    /// <summary>
    /// Lower than the audio logo's 29500 and the full-screen ad's 30000, which keeps the banner
    /// beneath both where they overlap.
    /// </summary>
    public const int SortingOrder = 29000;
    public static readonly Vector2 Size = new(1080, 170);

    internal static GameObject Build(World world, BannerPosition position, HouseAd ad)
    {
        var canvas = KitUi.Canvas(world, ObjectName, SortingOrder, survivesSceneChange: true);
        var anchor = Anchor(position);
        var strip = KitUi.Node(canvas, "BrackwaterBanner_Strip", anchor, Vector2.Zero, Size);
        KitUi.Paint(strip, KitUi.Ink, 0, hits: true);
        var picture = KitUi.Node(strip, "Picture", new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(150, 150), new Vector2(0f, 0.5f));
        KitUi.Paint(picture, Color.White, 16, ad.Picture);
        // The picture ends at 16 + 150 = 166, so a start at 190 leaves a gap of 24. The text box
        // ends at 190 + 760 = 950, short of the tag, whose left edge is at 1080 - 12 - 70 = 998.
        var title = KitUi.Node(strip, "Title", new Vector2(0f, 0.3f), new Vector2(190, 0), new Vector2(760, 70), new Vector2(0f, 0.5f));
        KitUi.Label(title, "Text", ad.Title, 44, Color.White, TextAnchor.MiddleLeft);
        var caption = KitUi.Node(strip, "Caption", new Vector2(0f, 0.72f), new Vector2(190, 0), new Vector2(760, 56), new Vector2(0f, 0.5f));
        KitUi.Label(caption, "Text", ad.Caption, 32, KitUi.Paper, TextAnchor.MiddleLeft);
        var tag = KitUi.Node(strip, "Tag", new Vector2(1f, 0f), new Vector2(-12, 12), new Vector2(70, 40), new Vector2(1f, 0f));
        KitUi.Paint(tag, Color.FromRgb(0xFFD23A), 8);
        KitUi.Label(tag, "Text", "Ad", 28, KitUi.Ink);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The screen point the strip hangs from: 0 is the left or top edge, 1 the right or bottom.</summary>
    public static Vector2 Anchor(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => new(0f, 0f),
        BannerPosition.TopCenter => new(0.5f, 0f),
        BannerPosition.TopRight => new(1f, 0f),
        BannerPosition.Centered => new(0.5f, 0.5f),
        BannerPosition.CenterLeft => new(0f, 0.5f),
        BannerPosition.CenterRight => new(1f, 0.5f),
        BannerPosition.BottomLeft => new(0f, 1f),
        BannerPosition.BottomRight => new(1f, 1f),
        _ => new(0.5f, 1f),
    };
}
