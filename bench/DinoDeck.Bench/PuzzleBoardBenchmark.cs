using DinoDeck.Puzzle.Board;
using Engine.Images;
using Engine.UI;

namespace DinoDeck.Bench;

/// <summary>
/// What a 16-piece board costs from the moment a 1024 px picture is handed over: setting it on the match
/// state and cutting it through a zigzag layout, in ms; and, apart, the PNG a room sends, made on first read.
/// </summary>
internal sealed class PuzzleBoardBenchmark : IBenchmark
{
    public string Name => "puzzle-board";

    public string Run()
    {
        var picture = new Sprite("bench", Picture(1024));
        var match = new MatchManager();
        var layout = PieceLayouts.For(PuzzleBoard.Hard, PieceSet.Zigzag)[1];
        double setMs = Timing.MedianNanoseconds(7, () => match.SetUploadedImageData(picture)) / 1e6;
        double cutMs = Timing.MedianNanoseconds(7, () => layout.Cut(picture.Image)) / 1e6;
        int pngBytes = 0;
        double pngMs = Timing.MedianNanoseconds(5, () =>
        {
            match.SetUploadedImageData(picture);
            pngBytes = match.imageData!.Length;
        }) / 1e6 - setMs;
        return $"1024x1024 picture: set {setMs:0.00} ms, cut into 16 pieces {cutMs:0.0} ms on {Environment.ProcessorCount} cores, "
            + $"board ready in {setMs + cutMs:0.0} ms; a room's PNG {pngMs:0} ms more ({pngBytes / 1024} KB)";
    }

    // A photo-like picture: smooth light with fine grain, which is what makes PNG work hard.
    private static RgbaImage Picture(int size)
    {
        var image = new RgbaImage(size, size);
        var grain = new Random(3);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int noise = grain.Next(24);
                image.SetPixel(x, y, (byte)(x * 200 / size + noise), (byte)(y * 180 / size + noise), (byte)(120 + noise), 255);
            }
        return image;
    }
}
