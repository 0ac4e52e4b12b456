/*
 * Turns engine meshes into uploaded window library meshes and owns the results. Get uploads a mesh
 * the first time it is asked for and stamps its entry with the current frame number on every call.
 * EndFrame advances that number and now and then unloads entries whose stamp is too old, so it
 * should run once per frame. The arrays Get returns still belong to the cache, and callers must
 * not unload their parts.
 */
using System.Numerics;
using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// GPU copies of the game's meshes, uploaded once per mesh object and reused while it is drawn. The window
/// library indexes with 16 bits, so a mesh past 65,535 vertices is split into parts. Meshes not drawn for
/// a while are released.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// Local indices then run from 0 to 65534, which fits a ushort.
    /// </summary>
    private const int MaxVerticesPerPart = 65535;
    private const long ReleaseAfterFrames = 600;

    private sealed class Entry
    {
        public required Mesh[] Parts;
        public long LastUsed;
    }

    /// <summary>
    /// Keyed by object identity, so editing a mesh in place after its first Get does not reach the
    /// GPU copy while its entry lives.
    /// </summary>
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _entries.Count;

    public Mesh[] Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Parts = Upload(mesh) };
            _entries[mesh] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Parts;
    }

    public void EndFrame()
    {
        _frame++;
        // Sweeping only every 120 frames means a mesh goes 601 to 720 frames after its last use:
        // one last used at frame 120 survives the sweep at 720 and goes at 840.
        if (_frame % 120 != 0) return;
        List<EngineMesh>? stale = null;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > ReleaseAfterFrames) (stale ??= new()).Add(mesh);
        if (stale == null) return;
        foreach (var mesh in stale)
        {
            foreach (var part in _entries[mesh].Parts) Raylib.UnloadMesh(part);
            _entries.Remove(mesh);
        }
    }

    /// <summary>
    /// Renumbers vertices per part in order of first use, with map leading from source index to
    /// local index. Triangles 7, 9, 12 and 9, 12, 30 become 0, 1, 2 and 1, 2, 3. A vertex used in
    /// two parts is copied into both, and one or two leftover indices are ignored.
    /// </summary>
    private static Mesh[] Upload(EngineMesh mesh)
    {
        var parts = new List<Mesh>();
        var map = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<ushort>();

        void Flush()
        {
            if (indices.Count > 0) parts.Add(Build(positions, normals, colors, indices));
            map.Clear();
            positions.Clear();
            normals.Clear();
            colors.Clear();
            indices.Clear();
        }

        var src = mesh.Indices;
        for (int t = 0; t + 2 < src.Length; t += 3)
        {
            // Assumes three new vertices, so a triangle is never cut between parts: 65532 stored
            // still fits, 65533 starts a new part.
            if (positions.Count + 3 > MaxVerticesPerPart) Flush();
            for (int k = 0; k < 3; k++)
            {
                int v = src[t + k];
                if (!map.TryGetValue(v, out int local))
                {
                    local = positions.Count;
                    map[v] = local;
                    positions.Add(mesh.Positions[v]);
                    normals.Add(mesh.Normals[v]);
                    colors.Add(Colors.Straight(mesh.Colors[v]));
                }
                indices.Add((ushort)local);
            }
        }
        // Stores the last, partly filled part; a mesh without triangles ends up with an empty
        // array.
        Flush();
        return parts.ToArray();
    }

    private static Mesh Build(List<Vector3> positions, List<Vector3> normals, List<Color> colors, List<ushort> indices)
    {
        // The counts must be set first, because the Alloc calls size their buffers from them.
        var part = new Mesh(positions.Count, indices.Count / 3);
        part.AllocVertices();
        part.AllocNormals();
        part.AllocColors();
        part.AllocIndices();
        positions.CopyTo(part.VerticesAs<Vector3>());
        normals.CopyTo(part.NormalsAs<Vector3>());
        colors.CopyTo(part.ColorsAs<Color>());
        indices.CopyTo(part.IndicesAs<ushort>());
        // Passed by ref because the upload writes the GPU buffer ids into the struct, which
        // UnloadMesh later needs; false marks the data as static.
        Raylib.UploadMesh(ref part, false);
        return part;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            foreach (var part in entry.Parts) Raylib.UnloadMesh(part);
        _entries.Clear();
    }
}
