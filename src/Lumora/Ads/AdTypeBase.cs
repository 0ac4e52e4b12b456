namespace Brackwater;

/// <summary>An ad type the facade creates, asks and disposes.</summary>
public abstract class AdTypeBase
{
    public abstract bool IsReady();

    public abstract bool Show();

    public abstract void Dispose();

    protected static IAdMediation Mediation => KitRuntime.Services!.Mediation;

    protected static AdSettings Settings => LumoraSettings.AdSettings ?? new AdSettings();

    private protected static MediationEvents Notices => KitRuntime.Mediation;
}
