/*
 * Ignores activation and events alike, so nothing is sent.
 */
namespace DinoDeck.Services;

public sealed class NoSocialAppEvents : ISocialAppEvents
{
    public void Activate() { }

    public void LogEvent(string name) { }
}
