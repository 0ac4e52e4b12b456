namespace Engine.Tweens;

/// <summary>Chained settings for a tween just made; each returns the tween with its own type, so path settings can follow.</summary>
public static class TweenSetters
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween { tween.Ease = ease; return tween; }
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween { tween.Delay = seconds; return tween; }

    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    public static T SetId<T>(this T tween, string? id) where T : Tween { tween.Id = id; return tween; }
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween { tween.UseRealTime = realTime; return tween; }
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween { tween.AutoKill = autoKill; return tween; }
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween { tween.IsRelative = relative; return tween; }

    /// <summary>The duration given when the tween was made is a speed in units per second.</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween { tween.IsSpeedBased = speedBased; return tween; }

    public static T SetOnComplete<T>(this T tween, Action? action) where T : Tween { tween.OnComplete = action; return tween; }
    public static T SetOnUpdate<T>(this T tween, Action? action) where T : Tween { tween.OnUpdate = action; return tween; }

    /// <summary>
    /// Plays from the given value to the current one instead: the target jumps to the given value now
    /// (a pop-in from scale 0). Value tweens only; paths, punches and shakes ignore it.
    /// </summary>
    public static T From<T>(this T tween) where T : Tween { tween.MakeFrom(); return tween; }
}
