/*
 * Holds one ad set-up as init-only values and builds two ready-made kinds from the kit settings.
 * TestSetup uses fixed test unit names; BackupSetup picks the platform's fallback units and
 * returns the test set-up for a platform it does not know. Both read the settings through Ads and
 * BundleIdOfApp, which supply defaults when there are none.
 */
namespace Brackwater;

/// <summary>
/// A record of ad configuration with a test and a per-platform fallback set-up. The test set-up names the
/// sandbox's test units; keys come from the settings, never from code.
/// </summary>
public sealed class AccessData
{
    public const int Android = 1;
    public const int Ios = 2;

    public string BundleId { get; init; } = "";
    public int Platform { get; init; }
    public int InterstitialInterval { get; init; }
    public string InterstitialAdUnitId { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string AudioAdsKey { get; init; } = "";
    public string StoreId { get; init; } = "";
    public bool InGameAdsSandboxMode { get; init; }
    public string InGameAdsKey { get; init; } = "";
    public string Extra { get; init; } = "";

    /// <summary>
    /// Read at each use; without settings a fresh AdSettings stands in, so callers need no null
    /// check.
    /// </summary>
    private static AdSettings Ads => LumoraSettings.AdSettings ?? new AdSettings();

    private static string BundleIdOfApp => LumoraSettings.Instance?.gameId ?? "";

    public static AccessData TestSetup()
    {
        LumoraLogger.Info("TestSetup");
        return new AccessData
        {
            BundleId = BundleIdOfApp,
            Platform = Android,
            InterstitialInterval = 30,
            InterstitialAdUnitId = "test-interstitial",
            BannerAdUnitId = "test-banner",
            RewardedAdUnitId = "test-rewarded",
            AudioAdsKey = Ads.audioAdAPIKey,
            StoreId = "0000000000",
            InGameAdsSandboxMode = true,
            InGameAdsKey = Ads.inGameAdsApiKey,
        };
    }

    public static AccessData BackupSetup(int platform)
    {
        LumoraLogger.Info($"BackupSetup for platform {platform}");
        var ads = Ads;
        // 2 gives the iOS units and 1 the Android ones; 3, say, goes to Failed, which logs and
        // returns the test set-up, so the result's Platform is then 1, not 3.
        return platform switch
        {
            Ios => Backup(Ios, ads.iOS_IS_Backup_AdUnitID, ads.iOS_BN_Backup_AdUnitID, ads.iOS_RV_Backup_AdUnitID),
            Android => Backup(Android, ads.AOS_IS_Backup_AdUnitID, ads.AOS_BN_Backup_AdUnitID, ads.AOS_RV_Backup_AdUnitID),
            _ => Failed(),
        };
    }

    private static AccessData Failed()
    {
        LumoraLogger.Info("BackupSetup failed");
        return TestSetup();
    }

    /// <summary>
    /// Sets no audio or in-game key and no store id, so these stay empty and InGameAdsSandboxMode
    /// stays false.
    /// </summary>
    private static AccessData Backup(int platform, string interstitial, string banner, string rewarded) => new()
    {
        BundleId = BundleIdOfApp,
        Platform = platform,
        InterstitialInterval = 30,
        InterstitialAdUnitId = interstitial,
        BannerAdUnitId = banner,
        RewardedAdUnitId = rewarded,
    };
}
