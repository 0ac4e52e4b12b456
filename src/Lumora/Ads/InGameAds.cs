using Engine.Rendering;

namespace Brackwater;

/// <summary>Ads drawn inside the game's 3D scene, started with the consent in force and tied to one camera.</summary>
public sealed class InGameAds
{
    private static IInGameAdService Service => KitRuntime.Services!.InGameAds;

    public InGameAds(Camera? camera)
    {
        LumoraLogger.Info("Starting the in-game ad service");
        var userData = new InGameUserData(Privacy.GDPR_STRING, Privacy.IS_GDPR_APPLICABLE, Privacy.CCPA_STRING);
        var settings = LumoraSettings.AdSettings ?? new AdSettings();
        Service.Initialize(settings.inGameAdsApiKey, mobilePlatformMode: true, restrictUserData: !Privacy.HAS_ATT_CONSENT, userData);
        if (camera != null) Service.SetMainCamera(camera);
    }

    public void SetCamera(Camera camera) => Service.SetMainCamera(camera);

    public void Dispose()
    {
        LumoraLogger.Info("Stopping the in-game ad service");
        Service.Terminate();
    }
}
