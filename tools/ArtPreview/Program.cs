/*
 * Command-line tool for looking at and timing the game's generated art. The first argument picks a
 * mode and the second a folder; the switch then renders, measures or loads pictures, and most
 * modes lay them out with Sheet or Tiles.Row and write them with Save. Load is the counterpart of
 * Save and reads the PNG files back for the zoom and row modes. Results that are not pictures go
 * to the console.
 */
using DinoDeck.Content.Art;
using System.Diagnostics;
using DinoDeck.Content;
using Engine.Images;
using Engine.Mathematics;

// Usage: ArtPreview MODE [DIR] ...
//   all             time two warm-ups of the art library, write every picture and contact sheets into DIR
//   time            single-threaded time and allocation per kind of picture
//   alike           the closest pairs of dinosaur portraits, for tuning colours and proportions
//   row DIR A B ..  the given PNGs side by side (DIR/row.png)
//   zoom DIR F X Y W H S   a crop of PNG F enlarged S times over white (DIR/zoom.png)
//   puzzle DIR      contact sheets of the team puzzle pictures and the profile pictures
//   library DIR [SHEETDIR]  write the puzzle library's JPEG files into DIR (the repo's assets/content);
//                   with SHEETDIR, also a contact sheet of them as decoded
string dir = args.Length > 1 ? args[1] : "/tmp/artpreview";
string mode = args.Length > 0 ? args[0] : "all";
// Runs before any mode, because Save expects the folder to exist; an existing folder is left as it
// is.
Directory.CreateDirectory(dir);

switch (mode)
{
    case "zoom":
    {
        // The file path is used as given and is not looked up in DIR. This mode needs all eight
        // arguments, as none of the numbers has a default.
        var img = Load(args[2]);
        int zx = int.Parse(args[3]), zy = int.Parse(args[4]), zw = int.Parse(args[5]), zh = int.Parse(args[6]), f = int.Parse(args[7]);
        var z = new RgbaImage(zw * f, zh * f);
        var zp = new Painter(z);
        zp.Clear(Color.FromRgb(0xFFFFFF));
        var crop = new RgbaImage(zw, zh);
        // Copies row by row at 4 bytes per pixel, so the crop must lie inside the picture. With a
        // width of 100, X 3 and Y 2, the first row starts at byte (2 * 100 + 3) * 4 = 812.
        for (int y = 0; y < zh; y++) Array.Copy(img.Pixels, ((zy + y) * img.Width + zx) * 4, crop.Pixels, y * zw * 4, zw * 4);
        for (int y = 0; y < zh * f; y++)
            for (int x = 0; x < zw * f; x++)
            {
                // Integer division repeats a pixel S times in both directions, which keeps hard
                // edges: with S = 4, columns 0 to 3 read pixel 0.
                var (r, g, b, a) = crop.GetPixel(x / f, y / f);
                float al = a / 255f;
                z.SetPixel(x, y, (byte)(r * al + 255 * (1 - al)), (byte)(g * al + 255 * (1 - al)), (byte)(b * al + 255 * (1 - al)), 255);
            }
        Save(z, "zoom.png");
        break;
    }
    case "alike":
    {
        // Reduces a picture to a 12 by 12 grid of mean red, green, blue and alpha, so that
        // portraits are compared by rough colour and shape, not by fine detail.
        float[] Sig(RgbaImage image)
        {
            const int n = 12;
            var s = new float[n * n * 4];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var (r, g, b, a) = image.GetPixel(x, y);
                    // The division has to come before the second multiplication, since it rounds
                    // down to a grid row. In a 240 by 240 picture, y = 130 gives row 6 and x = 50
                    // gives column 2, so the cell starts at (6 * 12 + 2) * 4 = 296.
                    int cell = (y * n / image.Height * n + x * n / image.Width) * 4;
                    float al = a / 255f;
                    // Colour is weighted by alpha, so whatever colour a transparent pixel holds
                    // adds nothing.
                    s[cell] += r / 255f * al; s[cell + 1] += g / 255f * al; s[cell + 2] += b / 255f * al; s[cell + 3] += al;
                }
            float perCell = image.Width * image.Height / (float)(n * n);
            for (int i = 0; i < s.Length; i++) s[i] /= perCell;
            return s;
        }
        var sigs = Enumerable.Range(0, 49).Select(i => Sig(DinoPortraitArt.Render(DinoCatalogue.Get(i)))).ToArray();
        var pairs = new List<(float D, int A, int B)>();
        // Starting b after a skips self-comparison and mirrored pairs, leaving 49 * 48 / 2 = 1176.
        // The distance is the mean absolute difference of two signatures, with 0 for identical
        // ones.
        for (int a = 0; a < 49; a++) for (int b = a + 1; b < 49; b++) pairs.Add((sigs[a].Zip(sigs[b], (x, y) => Math.Abs(x - y)).Average(), a, b));
        foreach (var (d, a, b) in pairs.OrderBy(p => p.D).Take(8)) Console.WriteLine($"{a} {b}: {d:F4}");
        break;
    }
    case "time":
    {
        var lib = new ArtLibrary();
        // Runs the art code once beforehand, so the timings below are not dominated by first-call
        // compilation.
        lib.WarmUp();
        // Runs the action three times and prints the shortest time, which is least disturbed by
        // other load. The memory figure is from the last run and counts this thread only, so work
        // handed to other threads would be missing from it.
        void T(string what, Action a) { double best = 1e9; long al = 0; for (int r = 0; r < 3; r++) { long a0 = GC.GetAllocatedBytesForCurrentThread(); var w = Stopwatch.StartNew(); a(); best = Math.Min(best, w.Elapsed.TotalMilliseconds); al = GC.GetAllocatedBytesForCurrentThread() - a0; } Console.WriteLine($"{what}: {best:F1} ms, {al / 1e6:F0} MB"); }
        // Rendered outside the timed actions, so the compose timings below cover composition
        // alone.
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
        // Processor time is taken beside the elapsed time; a processor figure well above the
        // elapsed one shows that work ran in parallel.
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var lib = new ArtLibrary();
        lib.WarmUp();
        Console.WriteLine($"all art, first warm-up: {sw.ElapsedMilliseconds} ms (cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds:F0} ms, {Environment.ProcessorCount} cores)");
        sw.Restart();
        cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        // A new library has to draw everything again, so the difference from the first run is
        // mostly compilation.
        new ArtLibrary().WarmUp();
        // Ends without a line break so that the elapsed time follows on the same line. The
        // collection, allocation and pause figures count from process start and so include the
        // first warm-up, unlike the processor time.
        Console.Write($"(cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds:F0} ms, gc0 {GC.CollectionCount(0)} gc1 {GC.CollectionCount(1)} gc2 {GC.CollectionCount(2)}, alloc {GC.GetTotalAllocatedBytes() / 1e6:F0} MB, pause {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms) ");
        Console.WriteLine($"all art, second warm-up (code already compiled): {sw.ElapsedMilliseconds} ms");
        Console.WriteLine($"{lib.WriteAll(dir, PngEncoder.Encode)} pictures written to {dir}");
        var cards = Enumerable.Range(0, lib.CardCount).Select(lib.Card).ToArray();
        Save(Sheet(cards, 10, 192, 256, Color.FromRgb(0x303848)), "sheet_cards.png");
        Save(Sheet(Enumerable.Range(0, lib.CardCount).Select(lib.LockedCard).ToArray(), 10, 192, 256, Color.FromRgb(0x303848)), "sheet_locked.png");
        Save(Sheet(Enumerable.Range(0, lib.CardCount).Select(lib.Icon).ToArray(), 10, 128, 128, Color.FromRgb(0x3A8ED8)), "sheet_icons.png");
        // Backgrounds and the dialog panel are left out of this sheet.
        var ui = Enum.GetValues<UiSprite>().Where(s => s != UiSprite.HomeBackground && s != UiSprite.DeckBackground && s != UiSprite.DialogPanel).Select(lib.Ui).ToArray();
        Save(Sheet(ui, 8, 220, 220, Color.FromRgb(0x6A8AB0)), "sheet_ui.png");
        break;
    }
    case "puzzle":
    {
        var sw = Stopwatch.StartNew();
        // Teams above 5 get a 1 by 1 blank in place of the bowled picture, so that teams have
        // equal numbers of entries. The steps of 6 below fit only while TeamPictures.Count is 5.
        var teams = Enumerable.Range(1, TeamPalette.TeamCount)
            .SelectMany(t => Enumerable.Range(0, TeamPictures.Count).Select(i => TeamPictures.Render(t, i)).Append(t <= 5 ? TeamPictures.RenderBowled(t) : new RgbaImage(1, 1)))
            .ToArray();
        Console.WriteLine($"team pictures: {sw.ElapsedMilliseconds} ms");
        Save(Sheet(teams, 6, 256, 256, Color.FromRgb(0x202020)), "sheet_teams.png");
        // Two teams go on a sheet in larger cells: t = 2 skips 12 pictures and takes teams 3 and 4
        // for sheet_teams_3_4.png.
        for (int t = 0; t < TeamPalette.TeamCount; t += 2)
            Save(Sheet(teams.Skip(t * 6).Take(12).ToArray(), 6, 400, 400, Color.FromRgb(0x202020)), $"sheet_teams_{t + 1}_{t + 2}.png");
        var profiles = Enumerable.Range(0, ProfilePictures.Count).Select(ProfilePictures.Render)
            .Concat(Enumerable.Range(0, RivalPortraits.Count).Select(i => RivalPortraits.Render(i, RivalMood.Neutral))).ToArray();
        Save(Sheet(profiles, 8, 200, 200, Color.FromRgb(0x303848)), "sheet_profiles.png");
        break;
    }
    case "library":
    {
        var sw = Stopwatch.StartNew();
        var paths = LibraryPictures.WriteAll(dir);
        long total = paths.Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"{paths.Count} library files, {total / 1024} KB, largest {paths.Max(f => new FileInfo(f).Length) / 1024} KB, {sw.ElapsedMilliseconds} ms");
        if (args.Length > 2)
        {
            // Decodes the files just written instead of reusing the rendered pictures, so the
            // sheets show what compression did to them.
            var decoded = paths.Select(f => JpegDecoder.Decode(File.ReadAllBytes(f))).ToArray();
            // Two sheets of 5 by 5 hold the first 50 pictures. SHEETDIR must already exist, since
            // only DIR is created above.
            for (int half = 0; half < 2; half++)
                File.WriteAllBytes(Path.Combine(args[2], $"sheet_library_{half + 1}.png"), PngEncoder.Encode(Sheet(decoded.Skip(half * 25).Take(25).ToArray(), 5, 320, 320, Color.FromRgb(0x202020))));
        }
        break;
    }
    case "row":
    {
        var imgs = args.Skip(2).Select(f => Load(f)).ToArray();
        Save(Tiles.Row(imgs), "row.png");
        break;
    }
}

static RgbaImage Load(string file)
{
    // Reads back our own uncompressed-filter PNGs (filter byte 0 on every row) for side-by-side views.
    var bytes = File.ReadAllBytes(file);
    // Width and height are big-endian numbers at offsets 16 and 20, behind the 8-byte signature
    // and the length and type of the first chunk. The bytes 0, 0, 1, 0 mean 256.
    int w = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
    int h = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
    using var ms = new MemoryStream();
    int at = 8;
    // Walks the chunks. Length, type and checksum take 12 bytes around the data, hence the step of
    // 12 + len; the checksum is not verified.
    while (at < bytes.Length)
    {
        int len = (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
        string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
        // The image data may be split over several IDAT chunks that form one compressed stream, so
        // they are joined before decompressing.
        if (type == "IDAT") ms.Write(bytes, at + 8, len);
        at += 12 + len;
    }
    // Without the rewind, decompression would begin at the end of the joined data and find
    // nothing.
    ms.Position = 0;
    using var z = new System.IO.Compression.ZLibStream(ms, System.IO.Compression.CompressionMode.Decompress);
    using var raw = new MemoryStream();
    z.CopyTo(raw);
    var data = raw.ToArray();
    var img = new RgbaImage(w, h);
    // A stored row is one filter byte plus 4 bytes per pixel, and the + 1 skips the filter byte.
    // At width 2, row 1 starts at 9 and its pixels at 10. This holds only for 8-bit RGBA without
    // interlacing.
    for (int y = 0; y < h; y++) Array.Copy(data, y * (w * 4 + 1) + 1, img.Pixels, y * w * 4, w * 4);
    return img;
}

// Not static, because it uses the folder taken from the arguments. A file of the same name is
// overwritten.
void Save(RgbaImage img, string name) => File.WriteAllBytes(Path.Combine(dir, name), PngEncoder.Encode(img));

static RgbaImage Sheet(IReadOnlyList<RgbaImage> images, int columns, int cellW, int cellH, Color background)
{
    // Rounds up so that a partly filled last row gets its space: 49 pictures in 10 columns give 58
    // / 10 = 5 rows.
    int rows = (images.Count + columns - 1) / columns;
    var sheet = new RgbaImage(columns * cellW, rows * cellH);
    var p = new Painter(sheet);
    p.Clear(background);
    for (int i = 0; i < images.Count; i++)
    {
        var img = images[i];
        // The smaller ratio makes the whole picture fit without distortion, and enlarges pictures
        // smaller than the cell. A 200 by 100 picture in a 100 by 100 cell is scaled by 0.5 to 100
        // by 50 and centred with 25 above and below.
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
        // As wide as the pictures together and as high as the tallest. At least one picture is
        // required, since Max throws on an empty sequence.
        var sheet = new RgbaImage(images.Sum(i => i.Width), images.Max(i => i.Height));
        var p = new Painter(sheet);
        p.Clear(Color.White);
        int x = 0;
        // Pictures keep their size and align at the top; x carries the left edge of the next one.
        foreach (var i in images) { p.DrawImage(i, x, 0); x += i.Width; }
        return sheet;
    }
}
