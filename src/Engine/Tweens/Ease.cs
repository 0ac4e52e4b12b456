namespace Engine.Tweens;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    /// <summary>Overshoots the end a little and settles back (pop-ins).</summary>
    OutBack,
    /// <summary>Pulls back a little before leaving the start.</summary>
    InBack,
    /// <summary>Springs past the end and wobbles to rest.</summary>
    OutElastic,
    /// <summary>Lands on the end and bounces on it.</summary>
    OutBounce,
    InOutSine,
}
