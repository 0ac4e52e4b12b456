using Engine.Platform;

namespace Brackwater;

/// <summary>What the wiring handed the kit: its world, its clock of real seconds and its outside services.</summary>
internal static class KitRuntime
{
    // Frame times are sums of fixed steps; a wait of 25 s must end on the frame that reaches 25 s despite rounding.
    private const double TimeEpsilon = 1e-6;

    public static World? World { get; private set; }
    public static IRealTimeClock? Clock { get; private set; }
    public static LumoraServices? Services { get; private set; }
    public static MediationEvents Mediation { get; private set; } = new();

    /// <summary>The dispatcher made at wiring, on the main thread; service threads queue on this one and never make one.</summary>
    public static MainThreadDispatcher? Dispatcher { get; private set; }

    /// <summary>Real seconds since the app started; 0 before the kit is wired.</summary>
    public static double Now => Clock?.SecondsSinceStart ?? 0;

    public static void Use(World world, IRealTimeClock clock, LumoraServices services)
    {
        Mediation.Detach();
        World = world;
        Clock = clock;
        Services = services;
        MainThreadDispatcher.UseWorld(world);
        Dispatcher = MainThreadDispatcher.Instance;
        Mediation = new MediationEvents();
        Mediation.Attach(services.Mediation, Dispatcher);
    }

    /// <summary>A routine's wait of real seconds, counted on the kit's clock and resumed on the main thread.</summary>
    public static Wait RealSeconds(double seconds) => Until(Now + seconds);

    /// <summary>A routine's wait for a moment of the kit's clock.</summary>
    public static Wait Until(double due) => Wait.Until(() => Now + TimeEpsilon >= due);
}
