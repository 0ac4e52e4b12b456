
namespace DinoDeck.Content;

/// <summary>
/// The 3D dinosaur of one card id, as data: a small rig of rigid parts, each with its mesh. Feet rest
/// on y = 0, it faces +Z, and its size follows the species (the torso is about one unit long at
/// Size 1). Models are built once and shared: treat the meshes as read-only.
/// </summary>
public sealed class DinoModel
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    internal DinoModel(DinoSpecies species, DinoGait gait, IReadOnlyList<DinoPart> parts, Vector3 mouthOffset, float walkPeriod)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Parent >= i || parts[i].Parent < -1)
                throw new ArgumentException($"part {parts[i].Name} must come after its parent");
            _byName.Add(parts[i].Name, i);
        }
        Species = species;
        Gait = gait;
        Parts = parts;
        MouthOffset = mouthOffset;
        WalkPeriod = walkPeriod;
        TriangleCount = parts.Sum(p => p.TriangleCount);
        Rig = new DinoRig(this);
        var world = new Matrix4x4[parts.Count];
        var rest = new PartPose[parts.Count];
        Array.Fill(rest, PartPose.Rest);
        ComputeWorldMatrices(rest, world);
        Bounds = BoundsOf(world);
    }

    public int CardId => Species.Id;

    public DinoSpecies Species { get; }

    public DinoGait Gait { get; }

    /// <summary>Parents come before their children; part 0 is the root ("body").</summary>
    public IReadOnlyList<DinoPart> Parts { get; }

    public int TriangleCount { get; }

    /// <summary>Bounds of the rest pose in model space.</summary>
    public BoundingBox Bounds { get; }

    /// <summary>Index of the head, from which the projectile is fired.</summary>
    public int MouthPart => Rig.Head;

    /// <summary>The point between the open jaws, in the head's part space.</summary>
    public Vector3 MouthOffset { get; }

    /// <summary>Seconds into the "attack" clip (at speed 1) when the projectile should leave the mouth.</summary>
    public float AttackMoment => DinoAnimator.AttackMoment;

    /// <summary>Length of one stride cycle of the "walk" clip; big dinosaurs step slower.</summary>
    public float WalkPeriod { get; }

    internal DinoRig Rig { get; }

    /// <summary>How far the root sinks when the model lies on its side; found once, by the animator.</summary>
    internal float? LyingDrop { get; set; }

    /// <summary>Index of the part with that name, or -1.</summary>
    public int IndexOf(string name) => _byName.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Model-space matrix of every part for a pose (one entry per part).</summary>
    public void ComputeWorldMatrices(ReadOnlySpan<PartPose> pose, Span<Matrix4x4> world)
    {
        if (pose.Length < Parts.Count || world.Length < Parts.Count)
            throw new ArgumentException("one pose and one matrix per part");
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            var local = pose[i].ToMatrix(part.Pivot);
            world[i] = part.Parent < 0 ? local : local * world[part.Parent];
        }
    }

    /// <summary>Where the projectile starts for a pose, in model space.</summary>
    public Vector3 MouthPosition(ReadOnlySpan<PartPose> pose)
    {
        Span<Matrix4x4> world = new Matrix4x4[Parts.Count];
        ComputeWorldMatrices(pose, world);
        return Vector3.Transform(MouthOffset, world[MouthPart]);
    }

    /// <summary>Bounds of every vertex for a pose, in model space.</summary>
    public BoundingBox BoundsOf(ReadOnlySpan<Matrix4x4> world)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < Parts.Count; i++)
        {
            foreach (var p in Parts[i].Mesh.Positions)
            {
                var q = Vector3.Transform(p, world[i]);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        }
        return new BoundingBox(min, max);
    }
}
