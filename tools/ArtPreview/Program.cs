using System.Diagnostics;
using DinoDeck.Content;
using DinoDeck.Tests;
using Engine.Images;
using Engine.Mathematics;

string dir = args.Length > 1 ? args[1] : "/tmp/artpreview";
string mode = args.Length > 0 ? args[0] : "portraits";
Directory.CreateDirectory(dir);

switch (mode)
{
    case "zoom":
    {
        var img = Load(args[2]);
        int zx = int.Parse(args[3]), zy = int.Parse(args[4]), zw = int.Parse(args[5]), zh = int.Parse(args[6]), f = int.Parse(args[7]);
        var z = new RgbaImage(zw * f, zh * f);
        var zp = new Painter(z);
        zp.Clear(Color.FromRgb(0xFFFFFF));
        var crop = new RgbaImage(zw, zh);
        for (int y = 0; y < zh; y++) Array.Copy(img.Pixels, ((zy + y) * img.Width + zx) * 4, crop.Pixels, y * zw * 4, zw * 4);
        for (int y = 0; y < zh * f; y++)
            for (int x = 0; x < zw * f; x++)
            {
                var (r, g, b, a) = crop.GetPixel(x / f, y / f);
                float al = a / 255f;
                z.SetPixel(x, y, (byte)(r * al + 255 * (1 - al)), (byte)(g * al + 255 * (1 - al)), (byte)(b * al + 255 * (1 - al)), 255);
            }
        Save(z, "zoom.png");
        break;
    }
    case "locked":
    {
        var por = DinoPortraitArt.Render(DinoCatalogue.Get(5));
        var bg = CardArt.ClassBackground(CardClass.Common);
        for (int rep = 0; rep < 4; rep++)
        {
            var image = new RgbaImage(384, 512, (byte[])bg.Pixels.Clone());
            var p = new Painter(image);
            var w = Stopwatch.StartNew();
            p.Fill(new VectorPath().AddRoundedRectangle(24, 24, 336, 300, 22), LinearGradient.Vertical(24, 324, Color.Black, Color.White));
            Console.Write($"window {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            p.Fill(new VectorPath().AddRectangle(12, 60, 360, 270), ImagePaint.Silhouette(por, 12, 60, 360, 270, Color.Black));
            Console.Write($"sil {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            Bevel.Disc(p, 192, 170, 48, Color.White, Color.Black, null, 6);
            Console.Write($"disc {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            CardArt.QuestionMark(p, 192, 172, 64, Color.Black);
            Console.Write($"q {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            UiGlyphs.Padlock(p, 320, 280, 52);
            Console.Write($"lock {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            CardEmblems.ClassBadge(p, CardClass.Common, 192, 26, 25);
            Console.WriteLine($"badge {w.Elapsed.TotalMilliseconds:F2} ");
        }
        break;
    }
    case "alike":
    {
        float[] Sig(RgbaImage image)
        {
            const int n = 12;
            var s = new float[n * n * 4];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var (r, g, b, a) = image.GetPixel(x, y);
                    int cell = (y * n / image.Height * n + x * n / image.Width) * 4;
                    float al = a / 255f;
                    s[cell] += r / 255f * al; s[cell + 1] += g / 255f * al; s[cell + 2] += b / 255f * al; s[cell + 3] += al;
                }
            float perCell = image.Width * image.Height / (float)(n * n);
            for (int i = 0; i < s.Length; i++) s[i] /= perCell;
            return s;
        }
        var sigs = Enumerable.Range(0, 49).Select(i => Sig(DinoPortraitArt.Render(DinoCatalogue.Get(i)))).ToArray();
        var pairs = new List<(float D, int A, int B)>();
        for (int a = 0; a < 49; a++) for (int b = a + 1; b < 49; b++) pairs.Add((sigs[a].Zip(sigs[b], (x, y) => Math.Abs(x - y)).Average(), a, b));
        foreach (var (d, a, b) in pairs.OrderBy(p => p.D).Take(8)) Console.WriteLine($"{a} {b}: {d:F4}");
        break;
    }
    case "scale":
    {
        for (int i = 0; i < 49; i++) DinoPortraitArt.Render(DinoCatalogue.Get(i));
        foreach (int dop in new[] { 1, 2, 4, 8, 15 })
        {
            var w = Stopwatch.StartNew();
            Parallel.For(0, 49, new ParallelOptions { MaxDegreeOfParallelism = dop }, i => DinoPortraitArt.Render(DinoCatalogue.Get(i)));
            Console.WriteLine($"dop {dop}: {w.ElapsedMilliseconds} ms");
        }
        break;
    }
    case "bench":
    {
        var image = new RgbaImage(1000, 1000);
        var p = new Painter(image);
        var rect = new VectorPath().AddRectangle(0, 0, 1000, 1000);
        var lg = LinearGradient.Vertical(0, 1000, Color.White, Color.Black.WithAlpha(0.5f));
        for (int rep = 0; rep < 5; rep++)
        {
            var w = Stopwatch.StartNew();
            p.Fill(rect, Color.FromRgb(0x808080, 0.5f));
            double solid = w.Elapsed.TotalMilliseconds; w.Restart();
            p.Fill(rect, lg);
            double grad = w.Elapsed.TotalMilliseconds; w.Restart();
            var m = p.Mask(rect);
            double mask = w.Elapsed.TotalMilliseconds; w.Restart();
            Console.WriteLine($"per Mpx: solid {solid:F1} ms, gradient {grad:F1} ms, mask {mask:F1} ms");
        }
        break;
    }
    case "icon":
    {
        var por = DinoPortraitArt.Render(DinoCatalogue.Get(5));
        for (int rep = 0; rep < 3; rep++)
        {
            var image = new RgbaImage(256, 256);
            var p = new Painter(image);
            const float c = 128, r = 104;
            var w = Stopwatch.StartNew();
            p.FillShadow(new VectorPath().AddCircle(c, c + 6, r + 6), Color.Black.WithAlpha(0.35f), 6);
            Console.Write($"shadow {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            p.Fill(new VectorPath().AddCircle(c, c, r + 6), Color.Black);
            Console.Write($"solid {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            var lg = new LinearGradient(0, c - r, 0, c + r, Color.White, Color.Black);
            Console.Write($"lgmake {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            p.Fill(new VectorPath().AddCircle(c, c, r + 2), lg);
            Console.Write($"linear {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            var disc = new VectorPath().AddCircle(c, c, r - 6);
            p.Fill(disc, new RadialGradient(c, c - r * 0.3f, r * 1.2f, Color.White, Color.Black));
            Console.Write($"radial {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            p.Save(); p.ClipPath(disc);
            p.Fill(new VectorPath().AddEllipse(c, c + r * 0.95f, r * 1.1f, r * 0.45f), Color.Black.WithAlpha(0.55f));
            p.Restore();
            Console.Write($"clip {w.Elapsed.TotalMilliseconds:F2} "); w.Restart();
            p.DrawImage(por, 4, 100, 248, 186);
            Console.WriteLine($"image {w.Elapsed.TotalMilliseconds:F2} ");
        }
        break;
    }
    case "time":
    {
        var lib = new ArtLibrary();
        lib.WarmUp();
        void T(string what, Action a) { double best = 1e9; long al = 0; for (int r = 0; r < 3; r++) { long a0 = GC.GetAllocatedBytesForCurrentThread(); var w = Stopwatch.StartNew(); a(); best = Math.Min(best, w.Elapsed.TotalMilliseconds); al = GC.GetAllocatedBytesForCurrentThread() - a0; } Console.WriteLine($"{what}: {best:F1} ms, {al / 1e6:F0} MB"); }
        var pr = Enumerable.Range(0, 49).Select(i => DinoPortraitArt.Render(DinoCatalogue.Get(i))).ToArray();
        T("portraits x49", () => { for (int i = 0; i < 49; i++) DinoPortraitArt.Render(DinoCatalogue.Get(i)); });
        T("home bg", () => UiArt.Render(UiSprite.HomeBackground));
        T("deck bg", () => UiArt.Render(UiSprite.DeckBackground));
        T("class bg x4", () => { for (int i = 0; i < 4; i++) CardArt.ClassBackground((CardClass)i); });
        T("overlay x4", () => { for (int i = 0; i < 4; i++) CardFrameArt.Overlay((CardClass)i); });
        var bg = CardArt.ClassBackground(CardClass.Common); var ov = CardFrameArt.Overlay(CardClass.Common);
        T("compose card x49", () => { for (int i = 0; i < 49; i++) CardArt.ComposeCard(pr[i], bg, ov); });
        T("compose locked x49", () => { for (int i = 0; i < 49; i++) CardArt.ComposeLocked(CardClass.Common, pr[i], bg); });
        T("compose icon x49", () => { for (int i = 0; i < 49; i++) CardArt.ComposeIcon(CardClass.Common, pr[i]); });
        T("ui other", () => { foreach (var s in Enum.GetValues<UiSprite>()) if (s != UiSprite.HomeBackground && s != UiSprite.DeckBackground) UiArt.Render(s); });
        break;
    }
    case "all":
    {
        var sw = Stopwatch.StartNew();
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var lib = new ArtLibrary();
        lib.WarmUp();
        Console.WriteLine($"all art, first warm-up: {sw.ElapsedMilliseconds} ms (cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds:F0} ms, {Environment.ProcessorCount} cores)");
        sw.Restart();
        cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        new ArtLibrary().WarmUp();
        Console.Write($"(cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds:F0} ms, gc0 {GC.CollectionCount(0)} gc1 {GC.CollectionCount(1)} gc2 {GC.CollectionCount(2)}, alloc {GC.GetTotalAllocatedBytes() / 1e6:F0} MB, pause {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms) ");
        Console.WriteLine($"all art, second warm-up (code already compiled): {sw.ElapsedMilliseconds} ms");
        Console.WriteLine($"{lib.WriteAll(dir, PreviewPng.Encode)} pictures written to {dir}");
        var cards = Enumerable.Range(0, lib.CardCount).Select(lib.Card).ToArray();
        Save(Sheet(cards, 10, 192, 256, Color.FromRgb(0x303848)), "sheet_cards.png");
        Save(Sheet(Enumerable.Range(0, lib.CardCount).Select(lib.LockedCard).ToArray(), 10, 192, 256, Color.FromRgb(0x303848)), "sheet_locked.png");
        Save(Sheet(Enumerable.Range(0, lib.CardCount).Select(lib.Icon).ToArray(), 10, 128, 128, Color.FromRgb(0x3A8ED8)), "sheet_icons.png");
        var ui = Enum.GetValues<UiSprite>().Where(s => s != UiSprite.HomeBackground && s != UiSprite.DeckBackground && s != UiSprite.DialogPanel).Select(lib.Ui).ToArray();
        Save(Sheet(ui, 8, 220, 220, Color.FromRgb(0x6A8AB0)), "sheet_ui.png");
        break;
    }
    case "debug":
    {
        var img = new RgbaImage(1000, 750);
        var p = new Painter(img);
        p.Clear(Color.White);
        var shape = new BodyShape();
        var spine = shape.Tube(40, 590, 6, 160, 545, 30, 300, 480, 82, 420, 440, 138, 560, 430, 132, 650, 380, 82, 740, 280, 52, 800, 180, 38);
        p.Fill(shape.Path(), Color.FromRgb(0x3070C0));
        Save(img, "debug.png");
        break;
    }
    case "row":
    {
        var imgs = args.Skip(2).Select(f => Load(f)).ToArray();
        Save(Tiles.Row(imgs), "row.png");
        break;
    }
    case "portraits":
    {
        var sw = Stopwatch.StartNew();
        var images = new RgbaImage[DinoCatalogue.Count];
        Parallel.For(0, DinoCatalogue.Count, i => images[i] = DinoPortraitArt.Render(DinoCatalogue.Get(i)));
        Console.WriteLine($"portraits: {sw.ElapsedMilliseconds} ms");
        sw.Restart();
        for (int i = 0; i < DinoCatalogue.Count; i++) DinoPortraitArt.Render(DinoCatalogue.Get(i));
        Console.WriteLine($"portraits, one thread: {sw.ElapsedMilliseconds} ms");
        sw.Restart();
        Parallel.For(0, DinoCatalogue.Count, i => images[i] = DinoPortraitArt.Render(DinoCatalogue.Get(i)));
        Console.WriteLine($"portraits again, parallel: {sw.ElapsedMilliseconds} ms");
        Save(Sheet(images, 7, 256, 192, Color.FromRgb(0x9FD0E8)), "portraits.png");
        for (int i = 0; i < images.Length; i++) Save(images[i], $"portrait_{i:00}.png");
        break;
    }
}

static RgbaImage Load(string file)
{
    // Reads back our own uncompressed-filter PNGs (filter byte 0 on every row) for side-by-side views.
    var bytes = File.ReadAllBytes(file);
    int w = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
    int h = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
    using var ms = new MemoryStream();
    int at = 8;
    while (at < bytes.Length)
    {
        int len = (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
        if (type == "IDAT") ms.Write(bytes, at + 8, len);
        at += 12 + len;
    }
    ms.Position = 0;
    using var z = new System.IO.Compression.ZLibStream(ms, System.IO.Compression.CompressionMode.Decompress);
    using var raw = new MemoryStream();
    z.CopyTo(raw);
    var data = raw.ToArray();
    var img = new RgbaImage(w, h);
    for (int y = 0; y < h; y++) Array.Copy(data, y * (w * 4 + 1) + 1, img.Pixels, y * w * 4, w * 4);
    return img;
}

void Save(RgbaImage img, string name) => File.WriteAllBytes(Path.Combine(dir, name), PreviewPng.Encode(img));

static RgbaImage Sheet(IReadOnlyList<RgbaImage> images, int columns, int cellW, int cellH, Color background)
{
    int rows = (images.Count + columns - 1) / columns;
    var sheet = new RgbaImage(columns * cellW, rows * cellH);
    var p = new Painter(sheet);
    p.Clear(background);
    for (int i = 0; i < images.Count; i++)
    {
        var img = images[i];
        float s = MathF.Min(cellW / (float)img.Width, cellH / (float)img.Height);
        float w = img.Width * s, h = img.Height * s;
        p.DrawImage(img, (i % columns) * cellW + (cellW - w) / 2, (i / columns) * cellH + (cellH - h) / 2, w, h);
    }
    return sheet;
}
static class Tiles
{
    public static RgbaImage Row(params RgbaImage[] images)
    {
        var sheet = new RgbaImage(images.Sum(i => i.Width), images.Max(i => i.Height));
        var p = new Painter(sheet);
        p.Clear(Color.White);
        int x = 0;
        foreach (var i in images) { p.DrawImage(i, x, 0); x += i.Width; }
        return sheet;
    }
}
