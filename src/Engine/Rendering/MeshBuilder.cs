
namespace Engine.Rendering;

/// <summary>
/// Accumulates triangles into one <see cref="Mesh"/>. Shapes are added under the current
/// <see cref="Transform"/> and coloured by the current <see cref="Paint"/>, evaluated where each vertex
/// lands, so one pattern runs across all the shapes of a part. Triangles wind counter-clockwise seen
/// from outside; normals are smooth unless a shape has real edges.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    public MeshBuilder() => Paint = VertexPaints.Solid(Color.White);

    public MeshBuilder(Color color) => Paint = VertexPaints.Solid(color);

    /// <summary>Applied to every vertex added from now on (row-vector convention: v × M).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            // Normals follow the inverse transpose so scaled shapes keep true normals.
            _normalTransform = Matrix4x4.Invert(value, out var inverse)
                ? Matrix4x4.Transpose(inverse)
                : Matrix4x4.Identity;
        }
    }

    public VertexPaint Paint { get; set; }

    public Color Color { set => Paint = VertexPaints.Solid(value); }

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds a vertex given in shape space; returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal)
    {
        var p = Vector3.Transform(position, _transform);
        var n = Vector3.TransformNormal(normal, _normalTransform);
        float len = n.Length();
        n = len > 1e-12f ? n / len : Vector3.UnitY;
        _positions.Add(p);
        _normals.Add(n);
        _colors.Add(Paint(p, n));
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d; the corners go counter-clockwise seen from outside.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Copies a finished mesh in under the current transform, keeping its colours.</summary>
    public void AddMesh(Mesh mesh) => AddMesh(mesh, Matrix4x4.Identity);

    /// <summary>Copies a finished mesh in, first placed by <paramref name="placement"/> and then by the current transform.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 placement)
    {
        var saved = _transform;
        Transform = placement * saved;
        int first = _positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            AddVertex(mesh.Positions[i], mesh.Normals[i]);
            _colors[^1] = mesh.Colors[i];
        }
        foreach (int index in mesh.Indices) _indices.Add(first + index);
        Transform = saved;
    }

    /// <summary>Recolours the vertices added since <paramref name="firstVertex"/> (from <see cref="VertexCount"/> earlier).</summary>
    public void Repaint(int firstVertex, VertexPaint paint)
    {
        for (int i = firstVertex; i < _positions.Count; i++) _colors[i] = paint(_positions[i], _normals[i]);
    }

    /// <summary>Moves every vertex added so far; used to re-centre a part on its pivot after painting in model space.</summary>
    public void Translate(Vector3 offset)
    {
        for (int i = 0; i < _positions.Count; i++) _positions[i] += offset;
    }

    public Mesh ToMesh(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());

    /// <summary>Joins several meshes, each with its own placement, into one.</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, transform) in parts) builder.AddMesh(mesh, transform);
        return builder.ToMesh(name);
    }

    /// <summary>
    /// Runs <paramref name="build"/> with <paramref name="placement"/> applied on top of the current
    /// transform, restoring it afterwards.
    /// </summary>
    public void With(Matrix4x4 placement, Action<MeshBuilder> build)
    {
        var saved = _transform;
        Transform = placement * saved;
        try { build(this); }
        finally { Transform = saved; }
    }

    /// <summary>
    /// A rotation taking +Y to <paramref name="direction"/>; round shapes are built around +Y and then
    /// pointed where they belong.
    /// </summary>
    public static Quaternion RotationFromY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
