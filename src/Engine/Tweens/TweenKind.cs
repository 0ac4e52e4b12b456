namespace Engine.Tweens;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenKind
{
    /// <summary>World position; anchored position on UI objects.</summary>
    Move,
    /// <summary>Position relative to the parent; anchored position on UI objects.</summary>
    LocalMove,
    Scale,
    /// <summary>World Euler angles; the Z angle on UI objects.</summary>
    Rotate,
    LocalRotate,
    /// <summary>The alpha of the object's canvas group, else of its graphic.</summary>
    Fade,
    /// <summary>The colour of the object's graphic.</summary>
    Color,
    /// <summary>A UI object's size delta.</summary>
    Size,
    PunchScale,
    ShakeScale,
}
