namespace DinoDeck.Battle;

/// <summary>The reward meter's zones: the needle's angle gives the multiplier and the zone to light.</summary>
public static class MeterZone
{
    /// <summary>An angle in degrees mapped into (−180, 180].</summary>
    public static float Signed(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        return a > 180f ? a - 360f : a;
    }

    /// <summary>The centre pays 1.5, the zones beside it 1.3, the ends 1.1; highlight 0 is the positive end.</summary>
    public static (float Multiplier, int Highlight) For(float angle)
    {
        if (angle > -20f && angle < 20f) return (1.5f, 2);
        if (angle > -63f && angle < 63f) return (1.3f, angle > 0 ? 1 : 3);
        return (1.1f, angle > 0 ? 0 : 4);
    }
}
