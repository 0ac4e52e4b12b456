using System.Numerics;
using Engine.Effects;
using Engine.Images;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Draws the 3D world's live particles as soft round billboards (sparks stretched along their motion). Additive bursts keep
/// their colour and drop their alpha, which premultiplied blending turns into light added to what is behind.
/// </summary>
internal static class ParticleDrawing
{
    private static readonly Lazy<RgbaImage> Soft = new(MakeSoftDot);

    public static uint Texture(TextureCache textures) => textures.Get(Soft.Value, out _, out _);

    /// <summary>World-space particles as billboards facing the camera.</summary>
    public static void DrawWorld(ParticleBurst burst, Vector3 cameraRight, Vector3 cameraUp, uint texture)
    {
        bool additive = burst.Settings?.Additive ?? false;
        bool spark = burst.Settings?.Shape == ParticleShape.Spark;
        foreach (var p in burst.Particles)
        {
            float half = p.Size / 2f;
            Vector3 along, across;
            if (spark && p.Velocity.LengthSquared() > 1e-6f)
            {
                along = Vector3.Normalize(p.Velocity) * half * 2.6f;
                across = Vector3.Normalize(Vector3.Cross(along, Vector3.Cross(cameraRight, cameraUp))) * half * 0.6f;
                if (float.IsNaN(across.X)) across = cameraUp * half * 0.6f;
            }
            else
            {
                along = cameraRight * half;
                across = cameraUp * half;
            }
            var c = p.Position;
            Quad(texture, c - along + across, c - along - across, c + along - across, c + along + across, Tint(p.Color, additive));
        }
    }

    private static Color Tint(Mathematics.Color c, bool additive)
    {
        var pm = Colors.Premultiplied(c);
        return additive ? new Color(pm.R, pm.G, pm.B, (byte)0) : pm;
    }

    private static void Quad(uint texture, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static RgbaImage MakeSoftDot()
    {
        const int size = 64;
        var image = new RgbaImage(size, size);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f - size / 2f) / (size / 2f), dy = (y + 0.5f - size / 2f) / (size / 2f);
            float r = MathF.Sqrt(dx * dx + dy * dy);
            // A bright core with a soft falloff reads as a glowing dot at any size.
            float a = Math.Clamp(1f - r, 0f, 1f);
            a = a * a * (3f - 2f * a);
            image.SetPixel(x, y, 255, 255, 255, (byte)(a * 255));
        }
        return image;
    }
}
