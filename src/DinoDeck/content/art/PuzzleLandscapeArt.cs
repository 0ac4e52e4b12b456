using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// A square dinosaur landscape for the jigsaw: sky, sun, far mountains, rolling hills with palms, and one epic
/// dinosaur standing large in the foreground. The picture's number picks the dinosaur and the time of day, so
/// each picture has its own colours all over and its pieces are told apart by colour as well as shape.
/// </summary>
public static class PuzzleLandscapeArt
{
    public const int Size = 720;

    // Sky top, sky bottom, far hills, near hills: dawn, noon, dusk and a violet evening in turn.
    private static readonly (int SkyTop, int SkyBottom, int Far, int Near)[] Moods =
    [
        (0x5EB8F0, 0xFFE3A8, 0x8FBF6A, 0x5FA43C),
        (0x2F8FE0, 0xB8E6FF, 0x7FC65A, 0x4C9A30),
        (0xF07A4A, 0xFFD38A, 0xB08A5A, 0x6E8A36),
        (0x5A3A9A, 0xF09AB0, 0x6A7A9A, 0x3E6A4A),
    ];

    public static RgbaImage Render(int pictureIndex)
    {
        var image = new RgbaImage(Size, Size);
        Draw(new Painter(image), pictureIndex, Size);
        return image;
    }

    private static void Draw(Painter p, int index, float s)
    {
        var mood = Moods[index % Moods.Length];
        p.Fill(new VectorPath().AddRectangle(0, 0, s, s), LinearGradient.Vertical(0, s * 0.62f, Color.FromRgb(mood.SkyTop), Color.FromRgb(mood.SkyBottom)));
        float sunX = s * (0.2f + 0.6f * Jitter.Unit(71, index)), sunY = s * 0.2f;
        Bevel.SoftSpot(p, sunX, sunY, s * 0.16f, s * 0.16f, Color.FromRgb(0xFFF4C0, 0.9f));
        p.Fill(new VectorPath().AddCircle(sunX, sunY, s * 0.06f), Color.FromRgb(0xFFF1A8));
        for (int i = 0; i < 3; i++) CardScenes.Cloud(p, s * (0.15f + 0.33f * i + 0.1f * Jitter.Unit(73, index * 3 + i)), s * (0.1f + 0.12f * Jitter.Unit(75, index * 3 + i)), s / 300f);
        Mountains(p, s, index);
        CardScenes.Hills(p, 0, s * 0.52f, s, s * 0.08f, Color.FromRgb(mood.Far), Shade(mood.Far, 0.2f), 1.6f + index % 3 * 0.4f);
        var palms = new VectorPath();
        Foliage.Palm(palms, s * (0.1f + 0.08f * Jitter.Unit(77, index)), s * 0.64f, s * 0.26f, s * 0.05f, s / 520f);
        Foliage.Palm(palms, s * (0.86f - 0.08f * Jitter.Unit(79, index)), s * 0.62f, s * 0.22f, -s * 0.04f, s / 600f);
        p.Fill(palms, Color.FromRgb(0x2E6A2A));
        CardScenes.Hills(p, 0, s * 0.66f, s, s * 0.07f, Color.FromRgb(mood.Near), Shade(mood.Near, 0.25f), 2.2f);
        var bushes = new VectorPath();
        for (int i = 0; i < 5; i++) Foliage.Bush(bushes, s * (0.05f + 0.22f * i), s * 0.86f, s * (0.035f + 0.02f * Jitter.Unit(81, index * 5 + i)), index * 5 + i);
        p.Fill(bushes, Shade(mood.Near, 0.1f));
        Bevel.SoftSpot(p, s * 0.5f, s * 0.9f, s * 0.34f, s * 0.05f, Color.FromRgb(0x102008, 0.35f));
        DinoPortraitArt.Draw(p, DinoCatalogue.Get(DinoCatalogue.First_Epic_Card + index % (DinoCatalogue.Count - DinoCatalogue.First_Epic_Card)),
            s * 0.08f, s * 0.3f, s * 0.84f, s * 0.62f);
        p.Fill(new VectorPath().AddRectangle(0, s * 0.9f, s, s * 0.1f), LinearGradient.Vertical(s * 0.9f, s, Shade(mood.Near, 0.15f), Shade(mood.Near, 0.4f)));
    }

    private static void Mountains(Painter p, float s, int index)
    {
        float peak = 0.3f + 0.4f * Jitter.Unit(83, index);
        var ridge = new VectorPath().AddPolygon([0, s * 0.56f, s * 0.12f, s * 0.42f, s * (peak - 0.08f), s * 0.38f, s * peak, s * 0.26f,
            s * (peak + 0.1f), s * 0.36f, s * 0.78f, s * 0.4f, s * 0.9f, s * 0.34f, s, s * 0.44f, s, s * 0.6f, 0, s * 0.6f]);
        p.Fill(ridge, LinearGradient.Vertical(s * 0.26f, s * 0.6f, Color.FromRgb(0x8A7AA8), Color.FromRgb(0x5A5A7A)));
        // A plume from the highest peak: the dinosaurs' world has a volcano on its skyline.
        Bevel.SoftSpot(p, s * peak, s * 0.2f, s * 0.06f, s * 0.08f, Color.FromRgb(0xC8C0C8, 0.7f));
    }

    private static Color Shade(int rgb, float amount) => Tone.Darken(Color.FromRgb(rgb), amount);
}
