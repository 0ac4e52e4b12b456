namespace Brackwater;

/// <summary>
/// The one tracking flag and what the outside services are told from it. The desktop has no system tracking
/// prompt, so a request answers <see cref="AttAuthorizationStatus.Authorized"/> at once.
/// </summary>
public static class Privacy
{
    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const string TcStringKey = "IABTCF_TCString";

    public static string CCPA_STRING { get; private set; } = "";
    public static bool HAS_ATT_CONSENT { get; private set; } = true;
    private static AttAuthorizationStatus _attAuthorizationStatus = AttAuthorizationStatus.NotDetermined;
    private static Action<AttAuthorizationStatus>? _onAppTrackingAllow;

    public static int IS_GDPR_APPLICABLE => GetGDPRApplicable();
    public static string GDPR_STRING => GetTCF2String();
    public static AttAuthorizationStatus Status => _attAuthorizationStatus;

    public static void RequestTrackingAuthorization(Action<AttAuthorizationStatus> callback)
    {
        _onAppTrackingAllow = callback;
        Initialize(AttAuthorizationStatus.Authorized);
    }

    public static void Initialize(AttAuthorizationStatus status)
    {
        LumoraLogger.Info($"Initialize {status}");
        _attAuthorizationStatus = status;
        HAS_ATT_CONSENT = status == AttAuthorizationStatus.Authorized;
        _onAppTrackingAllow?.Invoke(status);
    }

    public static int GetGDPRApplicable() => KitRuntime.Services?.Consent.ReadInt(GdprAppliesKey) ?? 0;

    public static string GetTCF2String() => KitRuntime.Services?.Consent.ReadString(TcStringKey) ?? "";

    /// <summary>Nothing to open on this platform.</summary>
    public static void OpenAppSettings() { }

    /// <summary>The US privacy string: version 1, notice given, opted out unless tracking is allowed, not a limited-service agreement.</summary>
    public static string UsPrivacyString(bool hasConsent) => hasConsent ? "1YNN" : "1YYN";

    /// <summary>
    /// Applies a tracking answer to the services started after it: the mediation flags, the social network's
    /// limited data use, the US privacy string.
    /// </summary>
    internal static void PrepareSettings(AttAuthorizationStatus status)
    {
        HAS_ATT_CONSENT = status == AttAuthorizationStatus.Authorized;
        // Before the services are told: what they record while being told carries this answer's flags.
        CCPA_STRING = UsPrivacyString(HAS_ATT_CONSENT);
        var services = KitRuntime.Services;
        if (services != null)
        {
            services.Mediation.SetHasUserConsent(HAS_ATT_CONSENT);
            services.Mediation.SetDoNotSell(!HAS_ATT_CONSENT);
            services.Mediation.SetIsAgeRestrictedUser(false);
            if (HAS_ATT_CONSENT) services.SocialAppEvents.SetDataProcessingOptions([], 0, 0);
            else services.SocialAppEvents.SetDataProcessingOptions(["LDU"], 0, 0);
        }
        LumoraLogger.Debug($"Is GDPR applicable?: {IS_GDPR_APPLICABLE}");
        LumoraLogger.Debug("GDPR string: " + GDPR_STRING);
        LumoraLogger.Debug("Privacy string: " + CCPA_STRING);
    }

    /// <summary>The flags in force, as every service record carries them.</summary>
    public static ConsentFlags CurrentFlags() => new(HAS_ATT_CONSENT, IS_GDPR_APPLICABLE, GDPR_STRING, CCPA_STRING);

    /// <summary>Sets the player's own answer (the settings screen's switch), as the tracking prompt would on a phone.</summary>
    public static void SetTrackingAllowed(bool allowed) =>
        PrepareSettings(allowed ? AttAuthorizationStatus.Authorized : AttAuthorizationStatus.Denied);

    internal static void Reset()
    {
        CCPA_STRING = "";
        HAS_ATT_CONSENT = true;
        _attAuthorizationStatus = AttAuthorizationStatus.NotDetermined;
        _onAppTrackingAllow = null;
    }
}
