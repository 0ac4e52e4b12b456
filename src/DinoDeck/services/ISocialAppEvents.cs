namespace DinoDeck.Services;

/// <summary>The social network's app-events service: activated at start-up, then told of the app's events.</summary>
public interface ISocialAppEvents
{
    void Activate();

    void LogEvent(string name);
}
