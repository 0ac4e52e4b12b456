using DinoDeck.Puzzle.Tiles;
using Engine.Images;
using Engine.Mathematics;

namespace DinoDeck.Bench;

/// <summary>
/// Cuts the 16 pieces of a 4 × 4 board from a 1024 px picture, with bevel and shadow, as a board does when
/// a puzzle starts: once on all cores and once on one, in ms.
/// </summary>
internal sealed class PuzzleCutBenchmark : IBenchmark
{
    public string Name => "puzzle-cut";

    public string Run()
    {
        var picture = Picture(1024);
        int draw = 0;
        // A fixed knob pattern: the figure does not depend on the game's random stream.
        var grid = new TileGrid(4, 4, () => (draw++ * 7 % 3) == 0);
        var cutter = new PieceCutter(picture, grid);
        double parallelMs = Timing.MedianNanoseconds(9, () => cutter.CutAll()) / 1e6;
        double serialMs = Timing.MedianNanoseconds(5, () =>
        {
            for (int r = 0; r < grid.Rows; r++)
                for (int c = 0; c < grid.Columns; c++) cutter.Cut(r, c);
        }) / 1e6;
        var piece = cutter.Cut(1, 1);
        return $"16 pieces of 1024x1024: {parallelMs:0.0} ms on {Environment.ProcessorCount} cores, {serialMs:0.0} ms on one "
            + $"({serialMs / 16:0.00} ms a piece of {piece.Image.Width}x{piece.Image.Height})";
    }

    private static RgbaImage Picture(int size)
    {
        var image = new RgbaImage(size, size);
        var p = new Painter(image);
        p.Fill(new VectorPath().AddRectangle(0, 0, size, size), LinearGradient.Vertical(0, size, Color.FromRgb(0x7FC8F8), Color.FromRgb(0x2E8B57)));
        for (int i = 0; i < 24; i++)
            p.Fill(new VectorPath().AddCircle(size * ((i * 37 % 100) / 100f), size * ((i * 61 % 100) / 100f), size / 14f), Color.FromRgb(0xFFB84A + i * 0x0F0301));
        return image;
    }
}
