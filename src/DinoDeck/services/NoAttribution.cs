/*
 * Ignores the start and each event, so nothing is counted.
 */
namespace DinoDeck.Services;

public sealed class NoAttribution : IAttribution
{
    public void Start() { }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? values = null) { }
}
