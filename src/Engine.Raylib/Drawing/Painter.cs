using System.Numerics;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// Immediate-mode textured shapes in window pixels through the window library's batch: quads with any four
/// corners (so rotation and scale come for free) and triangle fans. Consecutive shapes with the same
/// texture go out in one draw call.
/// </summary>
internal static class Painter
{
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>Corners top-left, top-right, bottom-right, bottom-left; UVs the matching corners of a source rectangle.</summary>
    public static void Quad(uint texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvMin.X, uvMin.Y);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uvMin.X, uvMax.Y);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uvMax.X, uvMax.Y);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uvMax.X, uvMin.Y);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A local rectangle (x, y, w, h) mapped to the window by <paramref name="toWindow"/>.</summary>
    public static void Rect(uint texture, Vector4 rect, Matrix3x2 toWindow, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (rect.Z <= 0 || rect.W <= 0) return;
        Quad(texture,
            Vector2.Transform(new Vector2(rect.X, rect.Y), toWindow),
            Vector2.Transform(new Vector2(rect.X + rect.Z, rect.Y), toWindow),
            Vector2.Transform(new Vector2(rect.X + rect.Z, rect.Y + rect.W), toWindow),
            Vector2.Transform(new Vector2(rect.X, rect.Y + rect.W), toWindow),
            uvMin, uvMax, color);
    }

    /// <summary>Triangles from <paramref name="centre"/> to each pair of neighbouring rim points (already in window pixels).</summary>
    public static void Fan(uint texture, Vector2 centre, Vector2 centreUv, ReadOnlySpan<Vector2> rim, ReadOnlySpan<Vector2> rimUv, Color color, bool closed)
    {
        int count = closed ? rim.Length : rim.Length - 1;
        if (count <= 0) return;
        // Each triangle goes out as a quad with its last corner doubled: switching the batch to triangle mode
        // would drop the texture and split the batch between shapes.
        Rlgl.CheckRenderBatchLimit(count * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % rim.Length;
            Rlgl.TexCoord2f(centreUv.X, centreUv.Y);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.TexCoord2f(rimUv[j].X, rimUv[j].Y);
            Rlgl.Vertex2f(rim[j].X, rim[j].Y);
            Rlgl.TexCoord2f(rimUv[i].X, rimUv[i].Y);
            Rlgl.Vertex2f(rim[i].X, rim[i].Y);
            Rlgl.TexCoord2f(rimUv[i].X, rimUv[i].Y);
            Rlgl.Vertex2f(rim[i].X, rim[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
