using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// A dinosaur of the card game standing in one of the card windows' four worlds, opened out to a square
/// with plants at the sides and a second, distant dinosaur, so every part of the picture has something in it.
/// </summary>
internal static class DinoLandscape
{
    private const float Box = 336f;

    public static RgbaImage Render(int size, int species, CardClass world, int seed)
    {
        var image = new RgbaImage(size, size);
        var p = new Painter(image);
        p.Scale(size / Box);
        CardScenes.Draw(p, world, 0, 0, Box, Box);
        var (plant, shade) = Plants(world);
        // A far dinosaur on the horizon, hazy, facing the same way as the card dinosaurs.
        int far = (species + 17 + seed % 11) % DinoCatalogue.Count;
        // Behind the main dinosaur's tail, never by its head, where it would look like a meal.
        p.Save();
        p.Opacity = 0.8f;
        DinoPortraitArt.Draw(p, DinoCatalogue.Get(far), 14 + 16 * Jitter.Unit(seed, 1), 146, 66, 56);
        p.Restore();
        p.Fill(new VectorPath().AddRectangle(0, 150, Box, 80), LinearGradient.Vertical(150, 230, Color.White.WithAlpha(0), Color.White.WithAlpha(0.2f)));
        var back = new VectorPath();
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? 18 + 20 * Jitter.Unit(seed, 2) : Box - 18 - 20 * Jitter.Unit(seed, 3);
            Foliage.Palm(back, side, 250, 150 + 50 * Jitter.Unit(seed, 4 + i), (i == 0 ? 1 : -1) * 24, 0.42f);
        }
        p.Fill(back, LinearGradient.Vertical(90, 260, plant, shade));
        Bevel.SoftSpot(p, Box / 2, 300, 130, 24, Bevel.Ink.WithAlpha(0.35f));
        DinoPortraitArt.Draw(p, DinoCatalogue.Get(species), 24, 96, Box - 48, 210);
        var front = new VectorPath();
        for (int i = 0; i < 5; i++) Foliage.Bush(front, Box * (0.02f + 0.24f * i) + 10 * Jitter.Signed(seed, 10 + i), Box + 6, 20 + 8 * Jitter.Unit(seed, 20 + i), seed + i);
        p.Fill(front, LinearGradient.Vertical(Box - 40, Box, Tone.Lighten(plant, 0.1f), shade));
        var flowers = new VectorPath();
        for (int i = 0; i < 12; i++) flowers.AddCircle(Box * Jitter.Unit(seed, 40 + i), Box - 6 - 22 * Jitter.Unit(seed, 60 + i), 2.4f + 1.6f * Jitter.Unit(seed, 80 + i));
        p.Fill(flowers, Flower(world));
        return image;
    }

    private static (Color Plant, Color Shade) Plants(CardClass world) => world switch
    {
        CardClass.Mirror => (Color.FromRgb(0xB8E4F0), Color.FromRgb(0x4A8AA8)),
        CardClass.Epic => (Color.FromRgb(0x6A3A70), Color.FromRgb(0x1E0A22)),
        CardClass.Vip => (Color.FromRgb(0x9AD85A), Color.FromRgb(0x3A7A1E)),
        _ => (Color.FromRgb(0x7CCB4A), Color.FromRgb(0x2E6E1E)),
    };

    private static Color Flower(CardClass world) => world switch
    {
        CardClass.Mirror => Color.White,
        CardClass.Epic => Color.FromRgb(0xFFB04A),
        _ => Color.FromRgb(0xFFE25A),
    };
}
