/*
 * Writes level progress and custom events to the kit log and passes three stage clears on to the
 * attribution service. Initialize sets the shared flag or, while Lumora is not ready, subscribes
 * itself to OnLumoraInitialized and so runs again from there. The stage methods read that flag to
 * choose between their own line and the not-initialized notice, and Reset clears it.
 */
using System.Text;

namespace Brackwater;

/// <summary>Level progress and custom events: written to the kit log, and stages 10, 20 and 30 sent as attribution events.</summary>
public static class EventTracker
{
    private const string NotInitialized = "Event Tracker is NOT initialized!";

    private static bool _isInitialized;

    public static void AfterSceneLoad() => Initialize();

    public static void Initialize()
    {
        if (!Lumora.isInitialized)
        {
            // Removing the handler first keeps a single subscription however often this runs
            // before Lumora is ready; removing an absent handler does nothing.
            Lumora.OnLumoraInitialized -= Initialize;
            Lumora.OnLumoraInitialized += Initialize;
            return;
        }
        if (_isInitialized)
        {
            LumoraLogger.Info("Event Tracker is already initialized!");
            return;
        }
        LumoraLogger.Info("Initialize Event Tracker");
        _isInitialized = true;
    }

    public static void TryStage(int stageNum, string stageName)
    {
        if (!_isInitialized) LumoraLogger.Info(NotInitialized);
        else LumoraLogger.Info($"Default Event Tracker: Trying {stageName} {stageNum}");
    }

    public static void ClearStage(int stageNum, string stageName)
    {
        // Stage 10 sends "Stage10" and stage 11 sends nothing; without wired services the call is
        // skipped.
        if (stageNum is 10 or 20 or 30) KitRuntime.Services?.Attribution.TrackEvent($"Stage{stageNum}");
        if (!_isInitialized) LumoraLogger.Info(NotInitialized);
        else LumoraLogger.Info($"Default Event Tracker: Cleared {stageName} {stageNum}");
    }

    public static void LogCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!_isInitialized) LumoraLogger.Info(NotInitialized);
        // The pattern fails for null as well as for an empty dictionary, so both take the branch
        // without parameters.
        if (parameters is { Count: > 0 })
        {
            var text = new StringBuilder("\n");
            foreach (var (key, value) in parameters) text.Append(key).Append(" : ").Append(value).Append('\n');
            LumoraLogger.Info("Default Event Tracker: " + eventName + " logged with parameters: " + text);
        }
        else
        {
            LumoraLogger.Info("Default Event Tracker: " + eventName + " logged without any parameters");
        }
    }

    internal static void Reset() => _isInitialized = false;
}
