using System.Globalization;

namespace Brackwater;

/// <summary>
/// Tells the attribution service of every ad's revenue, and counts interstitial and rewarded revenue reports:
/// the 5th and 10th of a run also send "IS_5", "IS_10", "RV_5" and "RV_10".
/// </summary>
public static class AttributionAdDataSender
{
    public static int IS_COUNT { get; private set; }
    public static int RV_COUNT { get; private set; }

    public static void SendAdData(string adUnitId, AdInfo adInfo)
    {
        var attribution = KitRuntime.Services?.Attribution;
        if (attribution == null) return;
        attribution.TrackAdRevenue(new AdRevenueRecord("Mediation", "USD", adInfo.Revenue, adUnitId, adInfo.NetworkName, adInfo.Placement));
        if (adInfo.AdFormat == "REWARDED") RV_COUNT = Count(attribution, "RV_{0}", RV_COUNT);
        else if (adInfo.AdFormat == "INTER") IS_COUNT = Count(attribution, "IS_{0}", IS_COUNT);
    }

    private static int Count(IAttribution attribution, string eventFormat, int count)
    {
        count++;
        if (count is 5 or 10) attribution.TrackEvent(string.Format(CultureInfo.InvariantCulture, eventFormat, count));
        return count;
    }

    internal static void OnRevenuePaid(MediationNotice notice)
    {
        if (notice.Info != null) SendAdData(notice.AdUnitId, notice.Info);
    }

    internal static void Reset()
    {
        IS_COUNT = 0;
        RV_COUNT = 0;
    }
}
