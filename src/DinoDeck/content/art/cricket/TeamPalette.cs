
namespace DinoDeck.Content.Art;

/// <summary>
/// The painting colours of a cricket team's picture set: its main colour (jerseys, stands, flags), the colour
/// it is paired with, and an accent for trims. The first two are the team's identifier colours; the accent
/// is ours, picked so each set has three colours that read apart.
/// </summary>
public sealed record TeamPalette(Color Main, Color Pair, Color Accent)
{
    public const int TeamCount = 10;

    private static readonly TeamPalette[] Teams =
    [
        new(Rgb(0xFEC803), Rgb(0x0051A0), Rgb(0xF26522)),
        new(Rgb(0x033364), Rgb(0xFFFFFF), Rgb(0xD7262E)),
        new(Rgb(0x0E1F34), Rgb(0xFFFFFF), Rgb(0xC8A860)),
        new(Rgb(0x2D1A5C), Rgb(0xFAE991), Rgb(0xB08D2E)),
        new(Rgb(0x0057E1), Rgb(0xFFFFFF), Rgb(0x7FD0FF)),
        new(Rgb(0x004A9F), Rgb(0xFFFFFF), Rgb(0xD4AF37)),
        new(Rgb(0xE51A1C), Rgb(0xFFFFFF), Rgb(0xB8C2CC)),
        new(Rgb(0x650806), Rgb(0xE8B77F), Rgb(0x1A1A1A)),
        new(Rgb(0xE50595), Rgb(0xFFFFFF), Rgb(0x254AA5)),
        new(Rgb(0xF8700D), Rgb(0xFFFFFF), Rgb(0x1E1E1E)),
    ];

    /// <summary>The palette of team 1..10.</summary>
    public static TeamPalette For(int team)
    {
        if (team < 1 || team > TeamCount) throw new ArgumentOutOfRangeException(nameof(team), team, "teams are numbered 1 to 10");
        return Teams[team - 1];
    }

    private static Color Rgb(int rgb) => Color.FromRgb(rgb);
}
