
namespace Engine.Animation;

/// <summary>
/// The local poses a clip sets at one moment: for each part it moves, its local position, rotation and/or
/// scale. Clips write here instead of into the transforms, so the animator can blend two clips before anything
/// moves. Entries are kept in a reused array; filling a buffer every frame allocates nothing.
/// </summary>
public sealed class PoseBuffer
{
    private Entry[] _entries = new Entry[16];
    private int _count;

    public int Count => _count;

    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    public void SetPosition(Transform part, Vector3 localPosition)
    {
        ref var e = ref EntryFor(part);
        e.Channels |= PoseChannels.Position;
        e.Position = localPosition;
    }

    public void SetRotation(Transform part, Quaternion localRotation)
    {
        ref var e = ref EntryFor(part);
        e.Channels |= PoseChannels.Rotation;
        e.Rotation = localRotation;
    }

    /// <summary>Sets a local rotation from Euler angles in degrees (X pitch, Y yaw, Z roll).</summary>
    public void SetEulerAngles(Transform part, Vector3 degrees) => SetRotation(part, Rotations.FromEulerDegrees(degrees));

    public void SetScale(Transform part, Vector3 localScale)
    {
        ref var e = ref EntryFor(part);
        e.Channels |= PoseChannels.Scale;
        e.Scale = localScale;
    }

    public void Set(Transform part, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        ref var e = ref EntryFor(part);
        e.Channels = PoseChannels.All;
        e.Position = localPosition;
        e.Rotation = localRotation;
        e.Scale = localScale;
    }

    /// <summary>What the buffer holds for a part; channels it does not set read as None.</summary>
    public bool TryGet(Transform part, out PoseChannels channels, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        int i = IndexOf(part);
        if (i < 0)
        {
            channels = PoseChannels.None;
            position = default; rotation = Quaternion.Identity; scale = Vector3.One;
            return false;
        }
        ref var e = ref _entries[i];
        channels = e.Channels;
        position = e.Position;
        rotation = e.Rotation;
        scale = e.Scale;
        return true;
    }

    /// <summary>Writes every entry into its transform (parts removed meanwhile are skipped).</summary>
    public void ApplyToTransforms()
    {
        for (int i = 0; i < _count; i++) _entries[i].Write();
    }

    internal ref Entry this[int index] => ref _entries[index];

    internal int IndexOf(Transform part)
    {
        for (int i = 0; i < _count; i++)
            if (ReferenceEquals(_entries[i].Target, part)) return i;
        return -1;
    }

    internal void CopyFrom(PoseBuffer other)
    {
        Clear();
        for (int i = 0; i < other._count; i++) Append() = other._entries[i];
    }

    internal ref Entry Append()
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        return ref _entries[_count++];
    }

    private ref Entry EntryFor(Transform part)
    {
        int i = IndexOf(part);
        if (i >= 0) return ref _entries[i];
        ref var e = ref Append();
        e = new Entry { Target = part, Rotation = Quaternion.Identity, Scale = Vector3.One };
        return ref e;
    }

    internal struct Entry
    {
        public Transform Target;
        public PoseChannels Channels;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;

        public readonly void Write()
        {
            if (Target.IsRemoved) return;
            if ((Channels & PoseChannels.Position) != 0) Target.LocalPosition = Position;
            if ((Channels & PoseChannels.Rotation) != 0) Target.LocalRotation = Rotation;
            if ((Channels & PoseChannels.Scale) != 0) Target.LocalScale = Scale;
        }
    }
}
