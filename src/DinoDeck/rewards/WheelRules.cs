
namespace DinoDeck.Rewards;

/// <summary>The fortune wheel. Landings are not random over the whole wheel: four spins land on a
/// coin sector and every fifth on a card sector, and the first spin once a battle has ended at level
/// 2 lands on a mirror card, once ever. A spin turns five full turns plus the landing angle, in the
/// negative direction, over four seconds with a smooth start and stop.</summary>
public static class WheelRules
{
    public const float SpinSeconds = 4f;
    public const float FiveTurns = 1800f;
    public const float OneTimeMirrorLanding = 135f;
    public const int MirrorGivenMark = 100;
    public const int FreeSpinVideoId = RewardIds.FreeSpin;

    /// <summary>A coin sector's amount shows this long before the coin burst, and the coins are counted
    /// in this long after the burst: two seconds after the wheel stops.</summary>
    public const float CoinAmountShownFor = 1f;
    public const float CoinsCreditedAfterBurst = 1f;

    /// <summary>The home screen's spin button appears once the player is past the first two levels.</summary>
    public const int SpinButtonFromLevel = 3;

    public static bool SpinButtonShown(int gameLevel) => gameLevel >= SpinButtonFromLevel;

    /// <summary>The spin marker (home screen and wheel) shows while a spin is waiting.</summary>
    public static bool SpinWaiting(int totalSpin) => totalSpin > 0;

    /// <summary>The spin counter past which the next spin lands on a card.</summary>
    public const int CoinSpinsBeforeCard = 4;

    /// <summary>A spin may start only when one is available and none is running, so a tap during a
    /// spin (or a second video completion) never starts another.</summary>
    public static bool CanStart(bool spinning, int totalSpin) => !spinning && SpinWaiting(totalSpin);

    /// <summary>Takes one spin from <paramref name="store"/> and returns its landing angle, or null
    /// when no spin may start. Every spin counts toward the five-spin rule, the fixed mirror too.</summary>
    public static float? StartSpin(IRewardStore store, bool spinning)
    {
        int totalSpin = SoundTotalSpin(store.ReadInt(StoreKeys.TOTAL_SPIN));
        if (!CanStart(spinning, totalSpin)) return null;

        int spinsSinceCard = SoundSpinsSinceCard(store.ReadInt(StoreKeys.FIX_SPIN_ANGLE)) + 1;
        float landing;
        if (store.ReadInt(StoreKeys.FIX_SPIN_ANGLE_ONETIME_MIRROR) == 0 && store.ReadInt(StoreKeys.OPEN_SUPER_SPIN_DIALOG) == 1)
        {
            store.WriteInt(StoreKeys.FIX_SPIN_ANGLE_ONETIME_MIRROR, MirrorGivenMark);
            landing = OneTimeMirrorLanding;
        }
        else if (spinsSinceCard > CoinSpinsBeforeCard)
        {
            spinsSinceCard = 0;
            landing = Draw(WheelSectors.CardLandings);
        }
        else
        {
            landing = Draw(WheelSectors.CoinLandings);
        }

        store.WriteInt(StoreKeys.FIX_SPIN_ANGLE, spinsSinceCard);
        store.WriteInt(StoreKeys.TOTAL_SPIN, totalSpin - 1);
        return landing;
    }

    /// <summary>The wheel angle a spin aiming at <paramref name="landing"/> ends on (negative degrees).</summary>
    public static float FinalAngle(float landing) => -(landing + FiveTurns);

    /// <summary>The stop angle reduced into (-360, 0]: where the next spin starts and what pays.</summary>
    public static float RestAngle(float finalAngle) => finalAngle % 360f;

    /// <summary>The wheel's angle <paramref name="elapsed"/> seconds into a spin from
    /// <paramref name="start"/> to <paramref name="final"/>.</summary>
    public static float AngleAt(float start, float final, float elapsed) =>
        start + (final - start) * Ease(Math.Min(elapsed, SpinSeconds) / SpinSeconds);

    /// <summary>The smooth start and stop: 6t⁵ − 15t⁴ + 10t³, clamped to [0, 1].</summary>
    public static float Ease(float t) => Math.Clamp(t * t * t * (t * (6f * t - 15f) + 10f), 0f, 1f);

    /// <summary>The daily free spin, granted when the wheel is set up on a weekday other than the
    /// stored one: the spin count is set to one (a spin not taken does not pile up) and today is stored.
    /// The same weekday name is shared with the daily reward, so whichever comes first takes the day.</summary>
    public static bool GrantDailySpin(IRewardStore store, string today)
    {
        if (Weekdays.Sound(store.ReadString(StoreKeys.ACCEPT_DAY)) == today) return false;
        store.WriteInt(StoreKeys.TOTAL_SPIN, 1);
        store.WriteString(StoreKeys.ACCEPT_DAY, today);
        return true;
    }

    /// <summary>Whether opening the wheel now finds a spin: one is waiting, or the day's spin is still to be
    /// granted (the daily reward, which shares the day, has not been taken today).</summary>
    public static bool SpinOnOpening(IRewardStore store, string today) =>
        SpinWaiting(SoundTotalSpin(store.ReadInt(StoreKeys.TOTAL_SPIN))) || Weekdays.Sound(store.ReadString(StoreKeys.ACCEPT_DAY)) != today;

    /// <summary>A stored spin count below zero reads as no spin.</summary>
    public static int SoundTotalSpin(int stored) => Math.Max(0, stored);

    /// <summary>A stored spin counter read into 0..4 (more would only mean a card is due, which it gives).</summary>
    public static int SoundSpinsSinceCard(int stored) => Math.Clamp(stored, 0, CoinSpinsBeforeCard);

    private static float Draw(IReadOnlyList<float> landings) => landings[GameRandom.Range(0, landings.Count)];
}
