using System.Globalization;

namespace DinoDeck.Rewards;

/// <summary>
/// The stored exit moment: the decimal text of a 64-bit value that is .NET's binary form of a local
/// time (its UTC ticks, with the top bit marking a local time), as every earlier version of the game
/// wrote it. The zone is passed in rather than taken from the machine so the format can be checked
/// for any zone; the game passes <see cref="TimeZoneInfo.Local"/>.
/// </summary>
public static class ExitTimeText
{
    private const long LocalMark = unchecked((long)0x8000000000000000);
    private const long UtcMark = 0x4000000000000000;
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    private static readonly long MinTicks = DateTime.MinValue.Ticks;
    private static readonly long MaxTicks = DateTime.MaxValue.Ticks;

    /// <summary>Local times east of Greenwich near year 1 have negative UTC ticks; they are kept
    /// positive by adding this, and told apart on reading by lying within a day of it.</summary>
    private const long TicksCeiling = 0x4000000000000000;

    public static string Write(DateTime local) => Write(local, TimeZoneInfo.Local);

    public static string Write(DateTime local, TimeZoneInfo zone)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        long ticks = wall.Ticks - zone.GetUtcOffset(wall).Ticks;
        if (ticks < 0) ticks += TicksCeiling;
        return (ticks | LocalMark).ToString(CultureInfo.InvariantCulture);
    }

    public static DateTime? Read(string text) => Read(text, TimeZoneInfo.Local);

    /// <summary>The local time a stored text names, or null for an empty or unreadable text or one
    /// outside the calendar. A value without the local mark (UTC or unzoned) is read as such.</summary>
    public static DateTime? Read(string text, TimeZoneInfo zone)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return null;

        long ticks = value & TicksMask;
        if ((value & LocalMark) != 0)
        {
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            return LocalOrNull(ticks + OffsetAt(ticks, zone));
        }

        if ((value & UtcMark) != 0) return LocalOrNull(ticks + OffsetAt(ticks, zone));
        return LocalOrNull(ticks);
    }

    /// <summary>The zone's offset at a UTC instant; past either end of the calendar, the offset there.</summary>
    private static long OffsetAt(long utcTicks, TimeZoneInfo zone) =>
        utcTicks < MinTicks ? zone.GetUtcOffset(DateTime.MinValue).Ticks
        : utcTicks > MaxTicks ? zone.GetUtcOffset(DateTime.MaxValue).Ticks
        : zone.GetUtcOffset(new DateTime(utcTicks, DateTimeKind.Utc)).Ticks;

    private static DateTime? LocalOrNull(long ticks) =>
        ticks >= MinTicks && ticks <= MaxTicks ? new DateTime(ticks, DateTimeKind.Unspecified) : null;
}
