/*
 * Draws the audio ad's logo in code, the badge first and the white speaker and waves over it.
 * Sprite hands Paint on as the callback that makes the picture.
 */
using Engine.Images;
using Engine.Mathematics;

namespace Brackwater.Sandbox;

/// <summary>The audio ad's logo: a speaker with two sound waves in a round badge.</summary>
public static class AudioLogoPainter
{
    public const int Size = 128;

    public static Sprite Sprite() => new("audio-ad-logo", Size, Size, Paint);

    public static RgbaImage Paint()
    {
        var image = new RgbaImage(Size, Size);
        var painter = new Painter(image);
        // Centre 64 and radius 60 leave a margin of 4 pixels on each side of the 128-pixel image.
        painter.Fill(new VectorPath().AddCircle(64, 64, 60), Color.FromRgb(0x7B3FE4));
        painter.Fill(new VectorPath().AddPolygon([30, 50, 48, 50, 70, 30, 70, 98, 48, 78, 30, 78]), Color.White);
        painter.Stroke(new VectorPath().ArcTo(72, 64, 14, 14, -0.9f, 1.8f), 7, Color.White);
        painter.Stroke(new VectorPath().ArcTo(72, 64, 28, 28, -0.9f, 1.8f), 7, Color.White);
        image.MarkChanged();
        return image;
    }
}
