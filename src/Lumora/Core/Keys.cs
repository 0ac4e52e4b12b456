namespace Brackwater;

/// <summary>The three build keys the start-up hands to outside services; empty when no settings are loaded.</summary>
public static class Keys
{
    public static string MEDIATION_SDK_KEY => LumoraSettings.Current?.keys.mediationSdkKey ?? "";
    public static string ATTRIBUTION_API_KEY => LumoraSettings.Current?.keys.attributionApiKey ?? "";
    public static string ATTRIBUTION_SECRET => LumoraSettings.Current?.keys.attributionSecret ?? "";
}
