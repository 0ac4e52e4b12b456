/*
 * Discards each event, so callers can log without a real service.
 */
namespace DinoDeck.Services;

public sealed class NoAnalytics : IAnalytics
{
    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) { }
}
