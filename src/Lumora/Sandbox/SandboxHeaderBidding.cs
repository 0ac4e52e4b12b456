/*
 * Answers a bid request by drawing a delay, an outcome and a price at once and queuing a single
 * callback on the clockwork. Video and banner requests differ only in the revenue range they draw
 * from. No bid is kept afterwards, so requests may overlap, even for the same slot.
 */
namespace Brackwater.Sandbox;

/// <summary>A header-bidding service that answers every request, on the worker, with a made-up bid or, now and then, an error.</summary>
public sealed class SandboxHeaderBidding : IHeaderBidding
{
    private readonly SandboxClockwork _clockwork;
    private readonly SandboxRandom _random;
    private readonly SandboxConfig _config;

    internal SandboxHeaderBidding(SandboxClockwork clockwork, SandboxRandom random, SandboxConfig config)
    {
        _clockwork = clockwork;
        _random = random;
        _config = config;
    }

    public string AppId { get; private set; } = "";

    public void Initialize(string appId) => AppId = appId;

    public void SetMediationNetwork(string name) { }

    public void AllowGeolocation(bool allowed) { }

    public void RequestVideo(string slotId, int width, int height, Action<object> succeeded, Action<object> failed) =>
        Request(slotId, width, height, "REWARDED", succeeded, failed);

    public void RequestBanner(string slotId, int width, int height, Action<object> succeeded, Action<object> failed) =>
        Request(slotId, width, height, "BANNER", succeeded, failed);

    private void Request(string slotId, int width, int height, string format, Action<object> succeeded, Action<object> failed)
    {
        var due = _clockwork.Now + _random.Between(_config.minLatencySeconds, _config.maxLatencySeconds);
        var fails = _random.Chance(_config.loadFailureRate);
        var (low, high) = _config.Ecpm(format);
        // Drawn even when the request fails, so each request takes three draws from the stream
        // whatever its outcome. A banner at the default range of 0.2 to 1.2 with a draw of 0.5 is
        // priced 0.7.
        var price = Math.Round(_random.Between(low, high), 2);
        _clockwork.At(due, null, fails
            ? () => failed(new { slot = slotId, error = "TIMEOUT" })
            : () => succeeded(new { slot = slotId, size = $"{width}x{height}", price }));
    }
}
