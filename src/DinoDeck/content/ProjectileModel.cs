using Engine.Effects;
using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// The glowing fireball a dinosaur spits, coloured by the attacker's card class so a mighty card's
/// shot looks mightier: a flickering flame core (drawn unlit), a soft halo around it (drawn
/// unlit and additive) and the sparks it sheds in flight. Sized for a dinosaur of Size 1; scale
/// it with the attacker.
/// </summary>
/// <param name="Radius">Radius of the trigger volume that should carry it.</param>
/// <param name="SpinSpeed">Radians per second the flame turns about its flight axis, so it flickers.</param>
public sealed record ProjectileModel(
    CardClass Class,
    Mesh Core,
    Mesh Glow,
    float Radius,
    Color LightColor,
    ParticleBurstSpec Trail,
    float SpinSpeed)
{
    private static readonly ProjectileModel[] ByClass = Enum.GetValues<CardClass>().Select(Create).ToArray();

    public static ProjectileModel For(int cardId) => ByClass[(int)DinoCatalogue.ClassOf(cardId)];

    public static ProjectileModel For(CardClass cardClass) => ByClass[(int)cardClass];

    private static ProjectileModel Create(CardClass cls)
    {
        var (hot, mid, edge) = cls switch
        {
            CardClass.Vip => (0xFFFBE0, 0xFFD23A, 0xC04AE0),
            CardClass.Mirror => (0xF4FFFF, 0x7AE8FF, 0x2A6EE0),
            CardClass.Epic => (0xFFF0F0, 0xFF4A6A, 0x9A0E6A),
            _ => (0xFFFDE8, 0xFFB02E, 0xE8401E),
        };
        Color hotC = Color.FromRgb(hot), midC = Color.FromRgb(mid), edgeC = Color.FromRgb(edge);
        const float radius = 0.13f;

        // Flame tongues: the ball's surface is pushed out in lumps, streaming back along -Z, and
        // coloured from white-hot where it is tight to the ball to the class colour at the tips.
        var b = new MeshBuilder();
        b.AddEllipsoid(Vector3.Zero, new Vector3(radius), 16, 10);
        b.Displace(0, (p, n) =>
        {
            float lump = VertexPaints.ValueNoise(p / radius * 1.6f + new Vector3(3.1f), 5 + (int)cls);
            float back = MathF.Max(0, -n.Z);
            return n * radius * (0.45f * lump * lump + 1.8f * back * back * lump);
        });
        b.RecalculateNormals(0);
        b.Repaint(0, (p, n) =>
        {
            float reach = p.Length() / radius;
            return Color.Lerp(Color.Lerp(hotC, midC, VertexPaints.SmoothStep(1.0f, 1.15f, reach)), edgeC, VertexPaints.SmoothStep(1.2f, 1.7f, reach));
        });
        var core = b.ToMesh($"projectile_{cls}_core");

        // Nested shells of falling opacity: added together they fade out softly instead of ending in a hard rim,
        // and a soft rim hides facets, so the shells are coarser than the lumpy core.
        var glow = new MeshBuilder();
        foreach (var (grow, alpha) in new[] { (1.35f, 0.22f), (1.8f, 0.14f), (2.4f, 0.08f) })
        {
            glow.Paint = VertexPaints.Solid(midC.WithAlpha(alpha));
            glow.AddEllipsoid(new Vector3(0, 0, -radius * 0.3f * grow), new Vector3(radius * grow, radius * grow, radius * grow * 1.25f), 10, 6);
        }
        var trail = new ParticleBurstSpec($"projectile_{cls}_trail", 4, [hotC, midC, edgeC], 0.2f, 0.6f, 0.18f, 0.35f,
            radius * 0.7f, 0f, -Vector3.UnitZ, 35f, -0.5f, 2f, radius * 0.6f, Additive: true);
        return new ProjectileModel(cls, core, glow.ToMesh($"projectile_{cls}_glow"), radius * 1.2f, midC, trail, 9f);
    }
}
