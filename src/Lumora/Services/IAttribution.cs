namespace Brackwater;

/// <summary>The attribution service: started with the build's key and secret, then told of revenue and named events.</summary>
public interface IAttribution
{
    void Initialize(string apiKey, string secret);

    void RegisterAdNetworkAttribution();

    void TrackAdRevenue(AdRevenueRecord record);

    void TrackEvent(string name, IReadOnlyDictionary<string, string>? values = null);
}
