using DinoDeck.Tests;
using Engine.Images;
using Engine.Mathematics;

string dir = args.Length > 0 ? args[0] : "/tmp/artpreview";
Directory.CreateDirectory(dir);
var img = new RgbaImage(400, 300);
var p = new Painter(img);
p.Clear(Color.FromRgb(0x204060));
p.Fill(new VectorPath().AddCircle(100, 100, 60), new RadialGradient(80, 80, 80, Color.FromRgb(0xFFE080), Color.FromRgb(0xC06010)));
p.Stroke(new VectorPath().MoveTo(200, 50).CubicTo(400, 50, 200, 250, 380, 250), 12, Color.FromRgb(0x60FF90));
p.Fill(new VectorPath().AddStar(300, 150, 5, 60, 25), new LinearGradient(240, 90, 360, 210, Color.White, Color.FromRgb(0xFF4040)));
p.Fill(new VectorPath().AddTube([40, 250, 30, 120, 220, 15, 200, 260, 5]), Color.FromRgb(0xE0A0FF, 0.8f));
p.FillShadow(new VectorPath().AddRoundedRectangle(150, 180, 80, 60, 16), Color.Black.WithAlpha(0.6f), 6, 4, 6);
p.Fill(new VectorPath().AddRoundedRectangle(150, 180, 80, 60, 16), Color.FromRgb(0x3080FF));
File.WriteAllBytes(Path.Combine(dir, "painter.png"), PreviewPng.Encode(img));
File.WriteAllBytes(Path.Combine(dir, "painter_zoom.png"), PreviewPng.Encode(Zoom(img, 260, 160, 60, 60, 8)));

static RgbaImage Zoom(RgbaImage src, int x0, int y0, int w, int h, int f)
{
    var z = new RgbaImage(w * f, h * f);
    for (int y = 0; y < h * f; y++)
        for (int x = 0; x < w * f; x++)
        {
            var (r, g, b, a) = src.GetPixel(x0 + x / f, y0 + y / f);
            z.SetPixel(x, y, r, g, b, a);
        }
    return z;
}
