
namespace Engine.Animation;

public sealed partial class Animator
{
    private sealed class ClipSlot(AnimationClip clip)
    {
        public AnimationClip Clip = clip;
        public float Speed = 1f;
        public readonly List<ClipEvent> Events = new();
    }

    private readonly record struct ClipEvent(float Time, Action Action);

    private readonly record struct RestPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);

    /// <summary>Where one clip is: its time in the current pass, the passes done, and how far its events have fired.</summary>
    private sealed class Playhead
    {
        public ClipSlot? Slot;
        public float Time;
        public int Pass;

        /// <summary>Events at or before this time have fired in this pass; -1 before the pass begins, so an event at 0 fires.</summary>
        public float Cursor = -1f;

        public void Start(ClipSlot slot)
        {
            Slot = slot;
            Time = 0f;
            Pass = 0;
            Cursor = -1f;
        }

        /// <summary>Advances a clip that is fading out: no events, looping or holding its end.</summary>
        public void AdvanceQuietly(float dt)
        {
            if (Slot == null) return;
            float length = Slot.Clip.Length;
            Time += dt * Slot.Speed;
            if (length <= 0f) Time = 0f;
            else if (Slot.Clip.Loop) Time %= length;
            else if (Time > length) Time = length;
        }
    }
}
