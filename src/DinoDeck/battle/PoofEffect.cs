using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// A cloud puff left where a card is thrown away: a few soft balls swell and fade, then the object removes
/// itself. Made of meshes rather than particles so it reads the same in every host.
/// </summary>
public sealed class PoofEffect : Behaviour
{
    private static readonly Lazy<Mesh> Ball = new(() =>
    {
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xC9C2D8), -0.2f, 0.7f) };
        b.AddSphere(Vector3.Zero, 1f, 12, 8);
        return b.ToMesh("poof_ball");
    });

    private readonly List<(MeshRenderer Renderer, Vector3 Drift, float Size)> _balls = new();
    private float _age;

    public float Lifetime { get; set; } = 0.75f;

    /// <summary>A puff of <paramref name="count"/> balls about <paramref name="radius"/> across, at the origin of a new root object.</summary>
    public static GameObject Create(World world, float radius, int count = 7)
    {
        var obj = world.CreateObject("destroy_Effect");
        var poof = obj.AddComponent<PoofEffect>();
        for (int i = 0; i < count; i++)
        {
            float a = i * 2.399963f;
            var dir = new Vector3(MathF.Cos(a), 0.35f + 0.5f * (i % 3) / 2f, MathF.Sin(a));
            var ball = obj.CreateWorldChild("Puff" + i);
            var renderer = ball.AddComponent<MeshRenderer>();
            renderer.Mesh = Ball.Value;
            renderer.Unlit = true;
            float size = radius * (0.35f + 0.12f * (i % 4));
            ball.Transform.LocalPosition = dir * radius * 0.3f;
            ball.Transform.LocalScale = new Vector3(size * 0.3f);
            poof._balls.Add((renderer, dir * radius, size));
        }
        return obj;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        float t = Math.Clamp(_age / Lifetime, 0f, 1f);
        float grow = 1f - (1f - t) * (1f - t);
        foreach (var (renderer, drift, size) in _balls)
        {
            var tr = renderer.Transform;
            tr.LocalPosition = drift * (0.3f + 0.7f * grow);
            tr.LocalScale = new Vector3(size * (0.3f + 0.9f * grow));
            renderer.Tint = new Color(1f, 1f, 1f, 1f - t * t);
        }
        if (t >= 1f) Destroy(GameObject);
    }
}
