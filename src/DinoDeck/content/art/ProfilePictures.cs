using System.Collections.Concurrent;
using Engine.Images;
using Hat = DinoDeck.Content.Art.RivalPortraits.Hat;
using Rival = DinoDeck.Content.Art.RivalPortraits.Rival;

namespace DinoDeck.Content.Art;

/// <summary>
/// The profile pictures the puzzle mode offers: eight smiling characters painted like the battle's rivals
/// (same ink, same shading) but none of them a rival — an umpire, a bowler, a keeper, a young fan, a
/// commentator, a scorer, a groundskeeper and a coach.
/// </summary>
public static class ProfilePictures
{
    public const int Size = RivalPortraits.Size;

    private static readonly Rival[] Characters =
    [
        new(Rgb(0xD8A27A), Rgb(0x3A2A20), Rgb(0xF4F4EC), Rgb(0xC8E8FF), Rgb(0x3A78C8), Hat.Safari, Rgb(0xFAFAF2)),
        new(Rgb(0x8A5A3A), Rgb(0x1A1210), Rgb(0x2A6AD8), Rgb(0xFFE08A), Rgb(0xE89A20), Hat.Cap, Rgb(0x2A6AD8)),
        new(Rgb(0xF2C8A8), Rgb(0xA85A2A), Rgb(0x2E9A5A), Rgb(0xD8FFD0), Rgb(0x4AB05A), Hat.Beanie, Rgb(0x2E9A5A)),
        new(Rgb(0xE8B890), Rgb(0x2A1A14), Rgb(0xE84A6A), Rgb(0xFFD8E8), Rgb(0xE05A9A), Hat.Pigtails, Rgb(0xF2D23A)),
        new(Rgb(0xB07850), Rgb(0x1E1E28), Rgb(0x6A3AA8), Rgb(0xE0D0FF), Rgb(0x7A4AD0), Hat.None, Rgb(0x6A3AA8)),
        new(Rgb(0xF6D2B4), Rgb(0x7A4A2A), Rgb(0x3A4A6A), Rgb(0xFFF0C0), Rgb(0xD8B040), Hat.ShortHair, Rgb(0x3A4A6A)),
        new(Rgb(0x6E452C), Rgb(0x1A1210), Rgb(0x2AA898), Rgb(0xFFE0C0), Rgb(0xF08A2A), Hat.Beanie, Rgb(0xF08A2A)),
        new(Rgb(0xE0B088), Rgb(0x9A9AA0), Rgb(0x1E3A6A), Rgb(0xFFD0B0), Rgb(0xE0603A), Hat.Cap, Rgb(0x1E3A6A)),
    ];

    private static readonly ConcurrentDictionary<int, Sprite> Cache = new();

    public static int Count => Characters.Length;

    /// <summary>Profile picture <paramref name="index"/>, painted on first draw and then shared.</summary>
    public static Sprite Get(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return Cache.GetOrAdd(index, i => new Sprite($"profile {i}", Size, Size, () => Render(i)));
    }

    public static RgbaImage Render(int index) => RivalPortraits.Render(Characters[index], RivalMood.Neutral, RivalPortraits.Count + index);

    private static Color Rgb(int rgb) => Color.FromRgb(rgb);
}
