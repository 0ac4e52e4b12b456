using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The jigsaw's table: the board the picture is laid on (a raised frame around a sunken bed with the cell
/// grid pressed into it) and the tray the loose pieces lie in, each in two themes, wood and slate.
/// </summary>
public static class PuzzleBoardArt
{
    /// <summary>The frame around the picture, in board pixels (100 a world unit).</summary>
    public const int Frame = 22;

    private static (Color Light, Color Dark, Color Bed) Theme(int theme) => theme == 0
        ? (Color.FromRgb(0xD39A5C), Color.FromRgb(0x7A4A24), Color.FromRgb(0x3E2A1E))
        : (Color.FromRgb(0x9AA8C0), Color.FromRgb(0x4A5670), Color.FromRgb(0x1E2432));

    /// <summary>A board for a picture of <paramref name="bedWidth"/> × <paramref name="bedHeight"/> pixels cut into side × side cells.</summary>
    public static RgbaImage Board(int theme, int side, int bedWidth, int bedHeight)
    {
        int w = bedWidth + Frame * 2, h = bedHeight + Frame * 2;
        var image = new RgbaImage(w + 16, h + 20);
        var p = new Painter(image);
        var (light, dark, bed) = Theme(theme);
        Bevel.Shadow(p, 8, 10, w, h, 26, blur: 8, dy: 6, alpha: 0.45f);
        Bevel.Plate(p, 8, 8, w, h, 26, light, dark, outlineWidth: 0);
        float x = 8 + Frame, y = 8 + Frame;
        p.Fill(new VectorPath().AddRoundedRectangle(x, y, bedWidth, bedHeight, 8), LinearGradient.Vertical(y, y + bedHeight, bed, Tone.Darken(bed, 0.3f)));
        var grid = new VectorPath();
        for (int i = 1; i < side; i++)
        {
            grid.AddRectangle(x + bedWidth * i / (float)side - 1.5f, y + 6, 3, bedHeight - 12);
            grid.AddRectangle(x + 6, y + bedHeight * i / (float)side - 1.5f, bedWidth - 12, 3);
        }
        p.Fill(grid, Color.White.WithAlpha(0.12f));
        return image;
    }

    /// <summary>The tray under the board, a shallower bed with a lip.</summary>
    public static RgbaImage Tray(int theme, int width, int height)
    {
        var image = new RgbaImage(width + 16, height + 20);
        var p = new Painter(image);
        var (light, dark, bed) = Theme(theme);
        Bevel.Shadow(p, 8, 10, width, height, 36, blur: 8, dy: 6, alpha: 0.4f);
        Bevel.Plate(p, 8, 8, width, height, 36, light, dark, outlineWidth: 0);
        p.Fill(new VectorPath().AddRoundedRectangle(8 + 16, 8 + 16, width - 32, height - 32, 26),
            LinearGradient.Vertical(24, height, Color.Lerp(bed, Color.White, 0.08f).WithAlpha(0.85f), bed.WithAlpha(0.9f)));
        return image;
    }
}
