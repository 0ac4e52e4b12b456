namespace Brackwater;

/// <summary>The header-bidding service that bids for an ad before the mediation service loads it. Answers may come on any thread.</summary>
public interface IHeaderBidding
{
    void Initialize(string appId);

    void SetMediationNetwork(string name);

    void AllowGeolocation(bool allowed);

    void RequestVideo(string slotId, int width, int height, Action<object> succeeded, Action<object> failed);

    void RequestBanner(string slotId, int width, int height, Action<object> succeeded, Action<object> failed);
}
