namespace DinoDeck.Services;

/// <summary>The analytics service: named events with optional parameters, such as the stages a player reaches.</summary>
public interface IAnalytics
{
    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}
