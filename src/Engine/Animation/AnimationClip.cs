
namespace Engine.Animation;

/// <summary>
/// A named motion of a model: given the model's root and a time in seconds (0 to <see cref="Length"/>), it
/// reports the local pose of each part it moves. Our models are built in code, so clips are code too (see
/// <see cref="ProceduralClip"/>); one clip object may serve many models, since it keeps no per-model state
/// beyond what it can look up from the root.
/// </summary>
public abstract class AnimationClip
{
    [ThreadStatic] private static PoseBuffer? _scratch;

    protected AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Writes the pose at <paramref name="time"/> into <paramref name="pose"/> without touching the transforms.</summary>
    public abstract void Sample(GameObject root, float time, PoseBuffer pose);

    /// <summary>Puts the model in this clip's pose at <paramref name="time"/>, with no blending.</summary>
    public void Apply(GameObject root, float time)
    {
        var pose = _scratch ??= new PoseBuffer();
        pose.Clear();
        Sample(root, time, pose);
        pose.ApplyToTransforms();
        pose.Clear();
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";
}
