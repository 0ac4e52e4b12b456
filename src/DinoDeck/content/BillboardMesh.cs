using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// The arena's poster board: a steel frame with a gold rim under a little roof, on two wooden posts, in the deal
/// buttons' colours. Its face is left open at z = 0, facing −z, for the picture the board shows; the posts stand on
/// y = 0 and reach the face's bottom at <paramref name="legHeight"/>.
/// </summary>
internal static class BillboardMesh
{
    private static readonly Color Wood = Color.FromRgb(0x9A7450);
    private static readonly Color WoodDark = Color.FromRgb(0x735438);

    public static Mesh Build(float faceWidth, float faceHeight, float legHeight)
    {
        float rim = 0.9f, top = legHeight + faceHeight;
        var b = new MeshBuilder { Paint = VertexPaints.Stripes(VertexPaints.Solid(Wood), Vector3.UnitY, 1.4f, 0.35f, WoodDark) };
        foreach (float x in new[] { -faceWidth * 0.32f, faceWidth * 0.32f })
            b.AddBox(new Vector3(x, (legHeight + faceHeight * 0.6f) * 0.5f, 1.2f), new Vector3(1.4f, legHeight + faceHeight * 0.6f, 1.2f), 0.3f);
        b.Paint = VertexPaints.Facing(-Vector3.UnitZ, ArenaMeshes.Gold, ArenaMeshes.Shade(ArenaMeshes.Gold, 0.6f), 0.2f);
        b.AddBox(new Vector3(0, legHeight + faceHeight * 0.5f, 0.45f), new Vector3(faceWidth + 2 * rim, faceHeight + 2 * rim, 0.7f), 0.35f);
        b.Paint = VertexPaints.Facing(Vector3.UnitY, ArenaMeshes.Steel, ArenaMeshes.SteelDark, 0.2f);
        b.AddBox(new Vector3(0, legHeight + faceHeight * 0.5f, 0.95f), new Vector3(faceWidth + 2 * rim + 0.6f, faceHeight + 2 * rim + 0.6f, 0.6f), 0.3f);
        b.AddBox(new Vector3(0, top + rim + 0.5f, 0.3f), new Vector3(faceWidth + 2 * rim + 2f, 0.8f, 2.6f), 0.35f);
        return b.ToMesh("arena_billboard");
    }
}
