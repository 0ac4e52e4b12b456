using System.Globalization;

namespace Brackwater;

/// <summary>Holds ads back for a day from the moment it is begun. The moment is kept in the game's store.</summary>
public static class FreezeAds
{
    public const string TimeStampKey = "BRKW_FreezeAds_TimeStamp";

    private static DateTime Now => KitRuntime.World!.Services.LocalClock.Now;

    public static void BeginFreeze()
    {
        var store = KitRuntime.Services?.Store;
        if (store == null || KitRuntime.World == null) return;
        store.SetString(TimeStampKey, Now.AddHours(24).ToString(CultureInfo.CurrentCulture));
        store.Save();
    }

    public static bool isFrozen()
    {
        var store = KitRuntime.Services?.Store;
        if (store == null || KitRuntime.World == null) return false;
        var text = store.GetString(TimeStampKey, "");
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var until)) return Now < until;
        LumoraLogger.Warn("Failed to parse freeze time: " + text);
        store.DeleteKey(TimeStampKey);
        return false;
    }
}
