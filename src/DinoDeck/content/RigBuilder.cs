using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// Collects the parts of a rig. Every part is modelled in model space at body-length scale and
/// painted there, so a pattern runs on unbroken from body to tail; then it is moved onto its joint
/// and scaled to the species' size.
/// </summary>
internal sealed class RigBuilder
{
    private readonly List<DinoPart> _parts = new();
    private readonly List<Vector3> _modelPivots = new();
    private readonly float _scale;

    public RigBuilder(float scale, DinoLook look)
    {
        _scale = scale;
        Look = look;
    }

    public DinoLook Look { get; }

    public float Scale => _scale;

    public int Add(string name, int parent, Vector3 pivot, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder { Paint = Look.Skin };
        build(b);
        b.Translate(-pivot);
        var mesh = b.ToMesh(name);
        var scaled = new Vector3[mesh.Positions.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = mesh.Positions[i] * _scale;
        var local = parent < 0 ? pivot : pivot - _modelPivots[parent];
        _parts.Add(new DinoPart(name, parent, local * _scale,
            new Mesh(name, scaled, mesh.Normals, mesh.Colors, mesh.Indices)));
        _modelPivots.Add(pivot);
        return _parts.Count - 1;
    }

    public Vector3 PivotOf(int part) => _modelPivots[part];

    public IReadOnlyList<DinoPart> Parts => _parts;
}
