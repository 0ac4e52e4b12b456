using System.Collections;
using Engine.Platform;

namespace Brackwater;

/// <summary>
/// The kit's start-up. After the first scene and a configured delay it asks for tracking consent, applies it,
/// starts the social app-events, attribution and mediation services in that order, and once mediation is ready
/// wires revenue reporting and starts the ad facade.
/// </summary>
public static class Lumora
{
    public const string Version = "3.0.35";
    public const string AttributionObjectName = "BrackwaterAttribution";

    public static InitializationStatus initializationStatus { get; private set; } = InitializationStatus.NotInitialized;

    public static bool isInitialized => initializationStatus == InitializationStatus.Initialized;

    /// <summary>Raised after the consent step; it starts the services unless its subscriber is taken away.</summary>
    public static event Action? OnATTComplete = InitializeLumora;

    /// <summary>Run once when the mediation service is ready, then cleared.</summary>
    public static event Action? OnLumoraInitialized;

    /// <summary>
    /// Wires the kit to a world, its outside services and its settings (the program passes what it found: exactly
    /// one object is expected). Everything an earlier wiring left is forgotten. Real time comes from
    /// <paramref name="clock"/>, by default the frames' real time of the world.
    /// </summary>
    public static void Wire(World world, LumoraServices services, LumoraSettings[] settings, IRealTimeClock? clock = null)
    {
        AdsManager.Reset();
        Privacy.Reset();
        AttributionAdDataSender.Reset();
        EventTracker.Reset();
        Review.Reset();
        initializationStatus = InitializationStatus.NotInitialized;
        OnATTComplete = InitializeLumora;
        OnLumoraInitialized = null;
        LumoraSettings.Install(settings);
        KitRuntime.Use(world, clock ?? new FrameRealTimeClock(world.Time), services);
        SkipOffsetWorkaround.SetOffset(services.SkipOffset);
        // A program that wires the kit after its first scene has loaded still gets the start-up.
        if (world.Scenes.ActiveSceneName.Length > 0) FirstSceneLoaded(world.Scenes.ActiveSceneName);
        else world.Scenes.SceneLoaded += FirstSceneLoaded;

        void FirstSceneLoaded(string _)
        {
            world.Scenes.SceneLoaded -= FirstSceneLoaded;
            AfterSceneLoad();
            EventTracker.AfterSceneLoad();
        }
    }

    /// <summary>Whether the last wiring handed the kit this world; a game without an ad kit leaves its glue out.</summary>
    public static bool IsWiredTo(World world) => KitRuntime.World == world;

    public static void AfterSceneLoad()
    {
        initializationStatus = InitializationStatus.NotInitialized;
        var settings = LumoraSettings.Instance;
        if (settings is { initializeOnLaunch: true }) MainThreadDispatcher.Instance.EnqueueCoroutine(StartAt(KitRuntime.Now + settings.initializationDelay));
    }

    public static void Initialize()
    {
        if (LumoraSettings.Instance is { initializeOnLaunch: true })
        {
            LumoraLogger.Warn("initializeOnLaunch is true. Please do not call Initialize() manually.");
            return;
        }
        InitializeImpl();
    }

    // The delay counts from the scene load, not from the frame the queued routine happens to start in.
    private static IEnumerator StartAt(double due)
    {
        yield return KitRuntime.Until(due);
        InitializeImpl();
    }

    private static void InitializeImpl()
    {
        if (initializationStatus != InitializationStatus.NotInitialized)
        {
            LumoraLogger.Warn("Lumora is already initialized or initializing!");
            return;
        }
        initializationStatus = InitializationStatus.Initializing;
        Privacy.RequestTrackingAuthorization(OnTrackingAuthorized);
    }

    private static void OnTrackingAuthorized(AttAuthorizationStatus status)
    {
        LumoraLogger.Debug($"Consent status: {status}");
        Privacy.PrepareSettings(status);
        OnATTComplete?.Invoke();
    }

    private static void InitializeLumora()
    {
        var settings = LumoraSettings.Instance;
        LumoraLogger.Info($"\n================== Lumora {Version} ==================\n    Log Level: {settings?.logLevel}\n"
            + $"    Test Mode: {(settings?.isTestMode == true ? "True" : "False")}\n========================================================\n");
        var services = KitRuntime.Services;
        if (services == null) return;
        InitializeSocialEvents(services.SocialAppEvents);
        InitializeAttribution(services.Attribution);
        InitializeMediation(services.Mediation);
    }

    private static void InitializeSocialEvents(ISocialAppEvents social)
    {
        LumoraLogger.Info("Starting the social app-events service");
        try
        {
            if (social.IsInitialized)
            {
                social.ActivateApp();
                return;
            }
            var dispatcher = KitRuntime.Dispatcher!;
            social.Initialize(() => dispatcher.Enqueue(() =>
            {
                if (social.IsInitialized) social.ActivateApp();
                else LumoraLogger.Warn("The social app-events service did not start; the app activation is not sent");
            }));
        }
        catch (Exception e)
        {
            LumoraLogger.Warn("The social app-events service failed to start: " + e.Message);
        }
    }

    private static void InitializeAttribution(IAttribution attribution)
    {
        LumoraLogger.Info("Starting the attribution service with key " + SecretMask.Mask(Keys.ATTRIBUTION_API_KEY));
        var holder = KitRuntime.World!.CreateObject(AttributionObjectName);
        holder.SurvivesSceneChange = true;
        attribution.Initialize(Keys.ATTRIBUTION_API_KEY, Keys.ATTRIBUTION_SECRET);
        attribution.RegisterAdNetworkAttribution();
    }

    private static void InitializeMediation(IAdMediation mediation)
    {
        LumoraLogger.Info("Starting the ad-mediation service");
        mediation.Initialized -= OnMediationInitialized;
        mediation.Initialized += OnMediationInitialized;
        mediation.SetSdkKey(Keys.MEDIATION_SDK_KEY);
        mediation.Initialize();
    }

    private static void OnMediationInitialized(MediationConfiguration configuration)
    {
        var dispatcher = KitRuntime.Dispatcher!;
        dispatcher.Enqueue(() =>
        {
            KitRuntime.Mediation.RevenuePaid -= AttributionAdDataSender.OnRevenuePaid;
            KitRuntime.Mediation.RevenuePaid += AttributionAdDataSender.OnRevenuePaid;
            dispatcher.Enqueue(InitializeAdsManager);
            initializationStatus = InitializationStatus.Initialized;
            var initialized = OnLumoraInitialized;
            OnLumoraInitialized = null;
            initialized?.Invoke();
        });
    }

    private static void InitializeAdsManager()
    {
        AdsManager.PrepareManager();
        if (LumoraSettings.AdSettings is { initializeOnLoad: true }) AdsManager.Initialize(AdType.All);
    }
}
