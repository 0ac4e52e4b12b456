/*
 * Times how long a large photo takes from file drop to the difficulty panel, once as JPEG and once
 * as PNG. Run writes one generated picture to a scratch folder in both formats, then Median
 * repeats DropAndHandOver, which starts a new headless game for each sample and steps its world
 * until the awaited panel is active. Both phases come back in milliseconds, so the report can add
 * them.
 */
using System.Diagnostics;
using DinoDeck.Core;
using DinoDeck.Puzzle.Board;
using DinoDeck.Puzzle.Flow;
using DinoDeck.Puzzle.Upload;
using Engine.Core;
using Engine.Images;

namespace DinoDeck.Bench;

/// <summary>
/// A 4000 × 3000 camera photo (a JPEG of fine grain over smooth light) dropped on the jigsaw's home, headless:
/// read and decode until the cropping screen shows, then the cut and hand-over until the difficulty panel
/// shows, in ms; apart, the decode alone and the PNG of the same photo.
/// </summary>
internal sealed class PhotoHandOverBenchmark : IBenchmark
{
    public string Name => "photo-handover";

    public string Run()
    {
        using var scratch = Timing.Scratch();
        var photo = Photo(4000, 3000);
        string jpeg = scratch.File("photo.jpg"), png = scratch.File("photo.png");
        File.WriteAllBytes(jpeg, JpegEncoder.Encode(photo, 90));
        PngEncoder.Save(photo, png);

        double decodeMs = Timing.MedianNanoseconds(5, () => PictureFile.Read(jpeg)) / 1e6;
        var (openMs, handMs) = Median(5, () => DropAndHandOver(jpeg));
        var (pngOpenMs, pngHandMs) = Median(3, () => DropAndHandOver(png));
        return $"4000x3000 jpeg ({new FileInfo(jpeg).Length / 1024} KB): decode {decodeMs:0} ms; drop to crop screen {openMs:0} ms, "
            + $"use to difficulty panel {handMs:0} ms, total {openMs + handMs:0} ms; "
            + $"png ({new FileInfo(png).Length / 1024} KB) total {pngOpenMs + pngHandMs:0} ms, on {Environment.ProcessorCount} cores";
    }

    /// <summary>
    /// Calls run once unmeasured to warm up, then returns the middle sample by total time. Both
    /// numbers therefore come from the same run: with 5 samples it is index 2 after sorting.
    /// </summary>
    private static (double, double) Median(int runs, Func<(double, double)> run)
    {
        run();
        var samples = Enumerable.Range(0, runs).Select(_ => run()).OrderBy(s => s.Item1 + s.Item2).ToArray();
        return samples[runs / 2];
    }

    private static (double OpenMs, double HandMs) DropAndHandOver(string path)
    {
        var store = ProgressStore.InMemory();
        store.WriteInt(StoreKeys.hasPlayedBefore, 1);
        using var game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), store, seed: 7);
        game.Start(UIManager.HomeSceneName);
        var world = game.World;
        // Steps the home scene before the clock starts, so the work of these first frames stays
        // out of openMs.
        for (int i = 0; i < 30; i++) world.Step();
        var crop = world.Find("CropPanel", includeHidden: true)!;
        var difficulty = world.Find("difficultyPanel", includeHidden: true)!;

        long start = Stopwatch.GetTimestamp();
        world.Input.FileDropped(path);
        while (!crop.ActiveInHierarchy) world.Step();
        double openMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        crop.GetComponent<ImageCropperDemo>()!.Use();
        while (!difficulty.ActiveInHierarchy) world.Step();
        double handMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // A missing match or picture gives null here, which also differs from 1600, so a failed
        // hand-over throws instead of reporting a time.
        if (MatchManager.Instance?.uploadedImage?.Width != 1600) throw new InvalidOperationException("the photo did not reach the match");
        return (openMs, handMs);
    }

    private static RgbaImage Photo(int width, int height)
    {
        var image = new RgbaImage(width, height);
        var grain = new Random(5);
        var pixels = image.Pixels;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4, noise = grain.Next(20);
                // Red peaks at 60 + 149 + 19 = 228 for x = 3999 at width 4000, so the cast to byte
                // does not wrap.
                pixels[i] = (byte)(60 + x * 150 / width + noise);
                pixels[i + 1] = (byte)(90 + y * 120 / height + noise);
                pixels[i + 2] = (byte)(140 + noise);
                pixels[i + 3] = 255;
            }
        image.MarkChanged();
        return image;
    }
}
