using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>Engine colours (floats) to the window library's bytes; everything is drawn with premultiplied alpha.</summary>
internal static class Colors
{
    public static Color Premultiplied(EngineColor c, float alpha = 1f)
    {
        float a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    public static Color Straight(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Color Opaque(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), (byte)255);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
