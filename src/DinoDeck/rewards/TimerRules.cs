namespace DinoDeck.Rewards;

/// <summary>The countdown timers: three stored slots of seconds left that count down every frame and,
/// across pauses and restarts, by the time the app was away. Slot 1 locks the free chest card.</summary>
public static class TimerRules
{
    public const float FreeChestLockSeconds = 7200f;

    /// <summary>The longest a timer is ever armed; a stored value past it (an edited save) is read as it.</summary>
    public const float LongestTimer = FreeChestLockSeconds;

    /// <summary>Whole seconds between the exit moment and now, truncated toward zero. A clock set back
    /// (or an exit moment in the future) counts as no time away, so timers never grow; no exit moment
    /// counts as none.</summary>
    public static int SecondsAway(DateTime? exit, DateTime now)
    {
        if (exit is null) return 0;
        float seconds = (float)(now - exit.Value).TotalSeconds;
        return seconds > 0f ? (int)Math.Min(seconds, int.MaxValue) : 0;
    }

    /// <summary>A slot after the app was away <paramref name="secondsAway"/> seconds.</summary>
    public static float AfterTimeAway(float left, int secondsAway)
    {
        left = Sound(left);
        if (left <= 0f) return 0f;
        float after = left - secondsAway;
        return after > 0f ? after : 0f;
    }

    /// <summary>A slot after one frame.</summary>
    public static float CountDown(float left, float frameSeconds)
    {
        left = Sound(left);
        return left > 0f ? left - frameSeconds : 0f;
    }

    /// <summary>A stored slot read into 0..<see cref="LongestTimer"/> (a negative or unreadable value is a
    /// timer run out).</summary>
    public static float Sound(float stored) => float.IsNaN(stored) ? 0f : Math.Clamp(stored, 0f, LongestTimer);

    /// <summary>The slot (1..3) a timer label shows, from its object's name; 0 for any other name.</summary>
    public static int SlotForLabel(string objectName) => objectName switch
    {
        "FreeCoin_TIMER_TXT1" => 1,
        "FreeCoin_TIMER_TXT2" => 2,
        "FreeCoin_TIMER_TXT3" => 3,
        _ => 0,
    };
}
