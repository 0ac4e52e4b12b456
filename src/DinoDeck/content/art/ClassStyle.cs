
/*
 * Maps a card class to the set of colours that the frame, scene, badge, icon disc and stat plate
 * are drawn with. Callers go through For, which returns one of the shared private instances. These
 * are built once and have no setters that work after construction, so painters can look a style up
 * again for each picture without copying it.
 */
namespace DinoDeck.Content.Art;

/// <summary>
/// The look of one card class, used by its frame, backdrop, board disc and number plate: wood and
/// leaf green for common, polished gold for VIP, icy silver-cyan for mirror, crimson and violet for epic.
/// </summary>
internal sealed record ClassStyle(
    Color FrameLight,
    Color FrameMid,
    Color FrameDark,
    Color Trim,
    Color SkyTop,
    Color SkyBottom,
    Color Accent,
    Color Glow,
    Color PlateLight,
    Color PlateDark)
{
    /// <summary>
    /// Any value without its own arm, including common, gets the Common style, so the result is
    /// never null.
    /// </summary>
    public static ClassStyle For(CardClass cls) => cls switch
    {
        CardClass.Vip => Vip,
        CardClass.Mirror => Mirror,
        CardClass.Epic => Epic,
        _ => Common,
    };

    /// <summary>
    /// The parameters all have the type Color, so a swapped pair would still compile; the argument
    /// names guard against that.
    /// </summary>
    private static readonly ClassStyle Common = new(
        FrameLight: Color.FromRgb(0xD39A5C), FrameMid: Color.FromRgb(0xA8703D), FrameDark: Color.FromRgb(0x6E4322),
        Trim: Color.FromRgb(0x8FD14F), SkyTop: Color.FromRgb(0xA9E4FF), SkyBottom: Color.FromRgb(0xE9FAFF),
        Accent: Color.FromRgb(0x6CC04A), Glow: Color.FromRgb(0xD8FF9C),
        PlateLight: Color.FromRgb(0x7ACB4C), PlateDark: Color.FromRgb(0x3C8A2A));

    private static readonly ClassStyle Vip = new(
        FrameLight: Color.FromRgb(0xFFF1A8), FrameMid: Color.FromRgb(0xF2B630), FrameDark: Color.FromRgb(0xA8660C),
        Trim: Color.FromRgb(0xFFF8D8), SkyTop: Color.FromRgb(0xFFC94A), SkyBottom: Color.FromRgb(0xFFF0B8),
        Accent: Color.FromRgb(0xFFB020), Glow: Color.FromRgb(0xFFF6C8),
        PlateLight: Color.FromRgb(0xFFD24A), PlateDark: Color.FromRgb(0xC07A10));

    /// <summary>
    /// The sky is darkest at the top, which lets the white shards and sparkles of the ice scene
    /// stand out.
    /// </summary>
    private static readonly ClassStyle Mirror = new(
        FrameLight: Color.FromRgb(0xF6FDFF), FrameMid: Color.FromRgb(0xB4D8E6), FrameDark: Color.FromRgb(0x5F8FA8),
        Trim: Color.FromRgb(0x7FE6FF), SkyTop: Color.FromRgb(0x1E4E96), SkyBottom: Color.FromRgb(0x5FB6E6),
        Accent: Color.FromRgb(0x5CCBF0), Glow: Color.FromRgb(0xE0FFFF),
        PlateLight: Color.FromRgb(0x8EDDF6), PlateDark: Color.FromRgb(0x3D8DB5));

    /// <summary>
    /// Glow is used at partial alpha for the frame's inner rim, the embers and the rune light, so a
    /// change here shows in all three.
    /// </summary>
    private static readonly ClassStyle Epic = new(
        FrameLight: Color.FromRgb(0xFF6A8A), FrameMid: Color.FromRgb(0xC01E52), FrameDark: Color.FromRgb(0x5A0E5E),
        Trim: Color.FromRgb(0xFFB0E8), SkyTop: Color.FromRgb(0x3A0E5A), SkyBottom: Color.FromRgb(0xB0204E),
        Accent: Color.FromRgb(0xFF4F8A), Glow: Color.FromRgb(0xFF8AE0),
        PlateLight: Color.FromRgb(0xE0407A), PlateDark: Color.FromRgb(0x6A1060));
}
