
namespace Engine.Animation;

/// <summary>A clip whose pose comes from a function of the root and the time, e.g. a rig's walk cycle of sines.</summary>
public sealed class ProceduralClip : AnimationClip
{
    private readonly Action<GameObject, float, PoseBuffer> _sample;

    public ProceduralClip(string name, float length, bool loop, Action<GameObject, float, PoseBuffer> sample)
        : base(name, length, loop) => _sample = sample;

    public override void Sample(GameObject root, float time, PoseBuffer pose) => _sample(root, time, pose);
}
