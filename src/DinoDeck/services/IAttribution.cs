namespace DinoDeck.Services;

/// <summary>The attribution service: told when the game starts and of the events it counts (ad revenue, ads watched).</summary>
public interface IAttribution
{
    void Start();

    void TrackEvent(string name, IReadOnlyDictionary<string, string>? values = null);
}
