using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// The card table the battle is played on, in its own frame: the felt surface the cards lie on is at
/// y = 0 with its centre at the origin, the player's half toward -Z (near the camera) and the
/// opponent's toward +Z. A wooden plank top in a carved stone rim, a blue felt mat on the player's
/// half and a red one on the opponent's, each with a gold-inlaid card slot, and a rope across the
/// middle. The legs reach down to <see cref="GroundY"/>, where an arena's ground lies.
/// Dinosaurs are modelled at the same scale (a torso about one unit long), so they stand on the felt
/// as they are; the scene places this whole frame in its world.
/// </summary>
public sealed record BattleTable(
    IReadOnlyList<PlacedMesh> Meshes,
    Vector2 SurfaceSize,
    float GroundY,
    BoundingBox PlayerHalf,
    BoundingBox OpponentHalf,
    Vector3 PlayerCardAnchor,
    Vector3 OpponentCardAnchor,
    Vector2 CardSlotSize)
{
    public const float Width = 7f;
    public const float Length = 11f;
    public const float Height = 3.2f;

    public int TriangleCount => Meshes.Sum(m => m.TriangleCount);

    private static readonly Lazy<BattleTable> Shared = new(Create);

    /// <summary>The table; built once and shared.</summary>
    public static BattleTable Build() => Shared.Value;

    private static readonly Color Oak = Color.FromRgb(0xA8703E);
    private static readonly Color OakDark = Color.FromRgb(0x7A4A24);
    private static readonly Color Stone = Color.FromRgb(0x9AA0A8);
    private static readonly Color StoneDark = Color.FromRgb(0x6E747E);
    private static readonly Color Gold = Color.FromRgb(0xF2C14A);

    private static BattleTable Create()
    {
        var slot = new Vector2(1.7f, 2.4f);
        var playerAnchor = new Vector3(0, 0, -Length * 0.27f);
        var opponentAnchor = new Vector3(0, 0, Length * 0.27f);
        var meshes = new List<PlacedMesh>
        {
            new(Planks(), Matrix4x4.Identity),
            new(Rim(), Matrix4x4.Identity),
            new(Mat("player_mat", Color.FromRgb(0x1E4E8A), Color.FromRgb(0x3A74B8), playerAnchor, slot, -1), Matrix4x4.Identity),
            new(Mat("opponent_mat", Color.FromRgb(0x8A2226), Color.FromRgb(0xB8403A), opponentAnchor, slot, 1), Matrix4x4.Identity),
            new(Rope(), Matrix4x4.Identity),
        };
        var leg = Leg();
        foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            meshes.Add(new PlacedMesh(leg, Matrix4x4.CreateTranslation(x * (Width * 0.5f - 0.7f), 0, z * (Length * 0.5f - 0.9f))));
        // Trigger volumes: a card counts for a half once it is over that half's felt, up to a card-flight's height.
        var half = new Vector3(Width * 0.5f, 0, Length * 0.5f);
        return new BattleTable(meshes, new Vector2(Width, Length), -Height,
            new BoundingBox(new Vector3(-half.X, -0.2f, -half.Z), new Vector3(half.X, 2.5f, 0)),
            new BoundingBox(new Vector3(-half.X, -0.2f, 0), new Vector3(half.X, 2.5f, half.Z)),
            playerAnchor, opponentAnchor, slot);
    }

    private static Mesh Planks()
    {
        var b = new MeshBuilder();
        const int count = 7;
        float w = (Width + 0.6f) / count;
        for (int i = 0; i < count; i++)
        {
            float x = -(Width + 0.6f) / 2 + w * (i + 0.5f);
            // Every plank its own tone and grain, so the top reads as wood even under flat light.
            var tone = Color.Lerp(Oak, OakDark, VertexPaints.Hash01(i, 3, 7, 1) * 0.5f);
            b.Paint = VertexPaints.Speckle(VertexPaints.Stripes(VertexPaints.Solid(tone), new Vector3(1, 0, 0.05f), 0.23f, 0.25f, LookShade(tone, 0.88f), x), 0.08f, 0.4f, i);
            b.AddBox(new Vector3(x, -0.2f, 0), new Vector3(w - 0.05f, 0.36f, Length + 0.6f), 0.05f, 1);
        }
        return b.ToMesh("table_planks");
    }

    private static Color LookShade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Mesh Rim()
    {
        var b = new MeshBuilder
        {
            Paint = VertexPaints.Speckle(VertexPaints.Facing(Vector3.UnitY, Stone, StoneDark, -0.2f), 0.12f, 0.35f, 9),
        };
        float t = 0.55f, h = 0.6f, y = -0.1f;
        float w = Width + 0.6f + 2 * t, l = Length + 0.6f + 2 * t;
        // One bevel step: with smooth normals the rounded edge still catches the light, and its outline is a
        // chamfer no deeper than a pixel at the table's size on screen.
        b.AddBox(new Vector3(0, y, (l - t) / 2), new Vector3(w, h, t), 0.18f, 1);
        b.AddBox(new Vector3(0, y, -(l - t) / 2), new Vector3(w, h, t), 0.18f, 1);
        b.AddBox(new Vector3((w - t) / 2, y, 0), new Vector3(t, h, l - 2 * t + 0.1f), 0.18f, 1);
        b.AddBox(new Vector3(-(w - t) / 2, y, 0), new Vector3(t, h, l - 2 * t + 0.1f), 0.18f, 1);
        // Carved studs along the rim, and gold caps on the corners; their lower halves are sunk in the stone.
        for (int i = 0; i < 6; i++)
        {
            float z = -l / 2 + t + (l - 2 * t) * (i + 0.5f) / 6;
            b.AddSphere(new Vector3(w / 2 - t / 2, y + h / 2, z), 0.12f, 6, 4);
            b.AddSphere(new Vector3(-w / 2 + t / 2, y + h / 2, z), 0.12f, 6, 4);
        }
        b.Paint = VertexPaints.Facing(Vector3.UnitY, Gold, LookShade(Gold, 0.7f), 0);
        foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            b.AddSphere(new Vector3(x * (w - t) / 2, y + h / 2 + 0.05f, z * (l - t) / 2), 0.3f, 10, 6);
        return b.ToMesh("table_rim");
    }

    private static Mesh Mat(string name, Color felt, Color light, Vector3 anchor, Vector2 slot, int side)
    {
        var b = new MeshBuilder
        {
            Paint = VertexPaints.Speckle(VertexPaints.Gradient(Vector3.UnitZ * side, 0.5f, Length * 0.5f, light, felt), 0.05f, 0.15f, side + 20),
        };
        // Felt and frame are a few hundredths thick: a rounding would be lost under a pixel, so they are plain slabs.
        b.AddBox(new Vector3(0, -0.02f, side * Length * 0.25f - side * 0.05f), new Vector3(Width - 0.5f, 0.04f, Length * 0.5f - 0.5f));
        // The gold frame of the card slot, slightly raised so the card lands inside it.
        b.Paint = VertexPaints.Facing(Vector3.UnitY, Gold, LookShade(Gold, 0.7f), 0);
        float fw = 0.07f, y = 0.005f;
        var c = anchor with { Y = y };
        float sx = slot.X / 2 + fw, sz = slot.Y / 2 + fw;
        b.AddBox(c + new Vector3(0, 0, sz), new Vector3(2 * sx + fw, 0.03f, fw));
        b.AddBox(c + new Vector3(0, 0, -sz), new Vector3(2 * sx + fw, 0.03f, fw));
        b.AddBox(c + new Vector3(sx, 0, 0), new Vector3(fw, 0.03f, 2 * sz));
        b.AddBox(c + new Vector3(-sx, 0, 0), new Vector3(fw, 0.03f, 2 * sz));
        return b.ToMesh(name);
    }

    private static Mesh Rope()
    {
        // A twisted rope marks the middle line; its strands are painted as a spiral.
        var b = new MeshBuilder
        {
            Paint = (p, n) =>
            {
                float twist = MathF.Sin(p.X * 9f + MathF.Atan2(n.Y, n.Z) * 2f);
                return Color.Lerp(Color.FromRgb(0xE8D2A0), Color.FromRgb(0xB8955A), twist * 0.5f + 0.5f);
            },
        };
        float half = Width / 2 + 0.3f;
        // The rope ends inside its posts and the posts stand in the planks, so neither needs the ends it would show elsewhere.
        b.AddTube([new Vector3(-half, 0.06f, 0), new Vector3(0, 0.05f, 0), new Vector3(half, 0.06f, 0)], [0.08f, 0.08f, 0.08f], 8, TubeCap.None, TubeCap.None);
        b.Paint = VertexPaints.Facing(Vector3.UnitY, Gold, LookShade(Gold, 0.7f), 0);
        b.AddCylinder(new Vector3(half, -0.05f, 0), new Vector3(half, 0.32f, 0), 0.16f, 10, caps: false);
        b.AddCylinder(new Vector3(-half, -0.05f, 0), new Vector3(-half, 0.32f, 0), 0.16f, 10, caps: false);
        b.AddSphere(new Vector3(half, 0.34f, 0), 0.18f, 10, 6);
        b.AddSphere(new Vector3(-half, 0.34f, 0), 0.18f, 10, 6);
        return b.ToMesh("table_rope");
    }

    private static Mesh Leg()
    {
        // The legs are mostly hidden under the top; their ends meet the planks and the ground, so they go uncapped.
        var b = new MeshBuilder { Paint = VertexPaints.Speckle(VertexPaints.Solid(OakDark), 0.08f, 0.5f, 4) };
        b.AddFrustum(new Vector3(0, -Height, 0), new Vector3(0, -0.35f, 0), 0.42f, 0.55f, 10, caps: false);
        b.AddSphere(new Vector3(0, -Height * 0.45f, 0), 0.6f, 10, 6);
        b.Paint = VertexPaints.Solid(StoneDark);
        b.AddTube([new Vector3(0, -Height, 0), new Vector3(0, -Height + 0.3f, 0)], [0.7f, 0.55f], 10, TubeCap.None, TubeCap.Flat);
        return b.ToMesh("table_leg");
    }
}
