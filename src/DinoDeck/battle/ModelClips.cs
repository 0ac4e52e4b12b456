using Engine.Animation;

namespace DinoDeck.Battle;

/// <summary>Plays named clips on a model's animator; a model without an animator or without that clip stays as it is.</summary>
internal static class ModelClips
{
    public static void Play(GameObject? model, string clip)
    {
        var animator = Animator_Of(model);
        if (animator != null && animator.HasClip(clip)) animator.Play(clip);
    }

    /// <summary>Keeps a clip running without restarting it each frame (the hand's idle loop).</summary>
    public static void Keep_Playing(Animator? animator, string clip)
    {
        if (animator == null || animator.IsRemoved || !animator.HasClip(clip)) return;
        if (animator.IsPlaying && animator.CurrentClip?.Name == clip) return;
        animator.Play(clip);
    }

    public static Animator? Animator_Of(GameObject? model) =>
        model == null || model.IsRemoved ? null : model.GetComponentInChildren<Animator>(includeHidden: true);
}
