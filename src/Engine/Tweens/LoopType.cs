namespace Engine.Tweens;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward (pulsing, bobbing).</summary>
    Yoyo,
    /// <summary>Every loop continues from where the last ended, adding the same change again.</summary>
    Incremental,
}
