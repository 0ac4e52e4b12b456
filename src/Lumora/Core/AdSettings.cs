/*
 * Holds the ad options that come from JSON as part of LumoraSettings, and answers which ids are in
 * force. Properties missing from the JSON keep the defaults written here, and enums may be given
 * by name. The computed properties and lookup methods read the stored values at each call, so a
 * change at run time shows at the next read. An empty id or key means that the ad type or service
 * is not configured.
 */
using System.Text.Json.Serialization;

namespace Brackwater;

/// <summary>
/// The ad configuration of the kit. Ids, slot ids and keys are opaque settings of the project. The desktop reads
/// the Android set, as a platform without a tracking prompt.
/// </summary>
public sealed class AdSettings
{
    public const int BACKUP_RETENTION_THRESHOLD = 2;

    public bool initializeOnLoad { get; set; } = true;
    public bool showBannerOnLoad { get; set; } = true;
    /// <summary>
    /// The default is 84, octal 124: Banner (1) first, then Interstitial (2), then Rewarded (4).
    /// </summary>
    public AdInitializationOrder adInitializationOrder { get; set; } = AdInitializationOrder.Banner_Inter_Reward;
    public float adInitializationDelay { get; set; } = 2f;
    /// <summary>
    /// Seconds of real time, compared with the kit's clock.
    /// </summary>
    public float interstitialInterval { get; set; } = 30f;
    /// <summary>
    /// Read when an Interstitial subscribes, so a change reaches only one that subscribes later.
    /// </summary>
    public bool resetTimerOnRewarded { get; set; } = true;
    public BannerPosition bannerPosition { get; set; } = BannerPosition.BottomCenter;

    public string AOS_IS_AdUnitID { get; set; } = "";
    public string AOS_RV_AdUnitID { get; set; } = "";
    public string AOS_BN_AdUnitID { get; set; } = "";
    public string AOS_IS_Backup_AdUnitID { get; set; } = "";
    public string AOS_RV_Backup_AdUnitID { get; set; } = "";
    public string AOS_BN_Backup_AdUnitID { get; set; } = "";
    public string AOS_HB_AppID { get; set; } = "";
    public string AOS_HB_IS_SlotID { get; set; } = "";
    public string AOS_HB_RV_SlotID { get; set; } = "";
    public string AOS_HB_BN_SlotID { get; set; } = "";
    public string AOS_AudioAdApiKey { get; set; } = "";
    public string AOS_InGameAdsApiKey { get; set; } = "";

    /// <summary>
    /// The computed ids below take nothing from this set: an id entered only here leaves
    /// hasInterstitial, hasRewarded or hasBanner false.
    /// </summary>
    public string iOS_IS_AdUnitID { get; set; } = "";
    public string iOS_RV_AdUnitID { get; set; } = "";
    public string iOS_BN_AdUnitID { get; set; } = "";
    public string iOS_IS_Backup_AdUnitID { get; set; } = "";
    public string iOS_RV_Backup_AdUnitID { get; set; } = "";
    public string iOS_BN_Backup_AdUnitID { get; set; } = "";
    public string iOS_HB_AppID { get; set; } = "";
    public string iOS_HB_IS_SlotID { get; set; } = "";
    public string iOS_HB_RV_SlotID { get; set; } = "";
    public string iOS_HB_BN_SlotID { get; set; } = "";
    public string iOS_AudioAdApiKey { get; set; } = "";
    public string iOS_storeID { get; set; } = "";
    public string iOS_InGameAdsApiKey { get; set; } = "";

    public bool showAudioAdAfterInterstitial { get; set; } = true;
    public int audioAdInterstitialCount { get; set; } = 2;
    public AudioAdPosition audioAdPosition { get; set; } = new();
    public bool initializeInGameAdsOnStart { get; set; } = true;

    /// <summary>Answers true for a player who bought the ad-free game: then only rewarded videos remain.</summary>
    [JsonIgnore]
    public Func<bool> IsNoAds { get; set; } = () => false;

    /// <summary>
    /// Derived values are kept out of the JSON, so a saved file holds each id once, under its
    /// platform name.
    /// </summary>
    [JsonIgnore] public string interstitialAdUnitId => AOS_IS_AdUnitID;
    [JsonIgnore] public string rewardedAdUnitId => AOS_RV_AdUnitID;
    [JsonIgnore] public string bannerAdUnitId => AOS_BN_AdUnitID;
    [JsonIgnore] public string audioAdAPIKey => AOS_AudioAdApiKey;
    [JsonIgnore] public string inGameAdsApiKey => AOS_InGameAdsApiKey;
    [JsonIgnore] public string hbAppId => AOS_HB_AppID;
    [JsonIgnore] public string hbInterstitialSlotId => AOS_HB_IS_SlotID;
    [JsonIgnore] public string hbRewardedSlotId => AOS_HB_RV_SlotID;
    [JsonIgnore] public string hbBannerSlotId => AOS_HB_BN_SlotID;
    /// <summary>
    /// Length is read directly, so an unused id must be empty and not null.
    /// </summary>
    [JsonIgnore] public bool hasInterstitial => interstitialAdUnitId.Length > 0;
    [JsonIgnore] public bool hasRewarded => rewardedAdUnitId.Length > 0;
    [JsonIgnore] public bool hasBanner => bannerAdUnitId.Length > 0;

    public bool HasHBKey() => hbAppId.Length > 0;

    /// <summary>
    /// Needs both the app id and the slot of this type; a combination such as All has no slot and
    /// gives false.
    /// </summary>
    public bool HasHBKey(AdType type) => HasHBKey() && HeaderBiddingSlotId(type).Length > 0;

    /// <summary>The header-bidding slot of one ad type; empty for anything but a single main type.</summary>
    public string HeaderBiddingSlotId(AdType type) => type switch
    {
        AdType.Banner => hbBannerSlotId,
        AdType.Interstitial => hbInterstitialSlotId,
        AdType.Rewarded => hbRewardedSlotId,
        _ => "",
    };

    /// <summary>
    /// Expects a single flag: Banner | Interstitial is 3, matches no case and gives an empty id, as
    /// All does.
    /// </summary>
    public string AdUnitId(AdType type) => type switch
    {
        AdType.Banner => bannerAdUnitId,
        AdType.Interstitial => interstitialAdUnitId,
        AdType.Rewarded => rewardedAdUnitId,
        _ => "",
    };
}
