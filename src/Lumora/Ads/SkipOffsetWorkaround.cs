namespace Brackwater;

/// <summary>Lets one network's interstitials be skipped after five seconds; set once, before the first scene loads.</summary>
public static class SkipOffsetWorkaround
{
    public const int INTERSTITIAL_SKIP_OFFSET = 5;

    public static void SetOffset(ISkipOffsetBridge? bridge)
    {
        try
        {
            if (bridge == null) throw new InvalidOperationException("no network with a skip-offset setting is present");
            bridge.SetHtmlInterstitialSkipOffset(INTERSTITIAL_SKIP_OFFSET);
            bridge.SetVideoInterstitialSkipOffset(INTERSTITIAL_SKIP_OFFSET);
            LumoraLogger.Plain($"[FIX] Setting skip offset set to {INTERSTITIAL_SKIP_OFFSET}s");
        }
        catch (Exception e)
        {
            LumoraLogger.Plain(e.Message);
        }
    }
}
