/*
 * Turns each call into one record handed to ServiceRecords, with the file chosen by the kind of
 * call. Stage events are told from other events by their name alone.
 */
using System.Text.RegularExpressions;

namespace Brackwater.Sandbox;

/// <summary>An attribution service that keeps its records: named events, ad revenue and stage events, each in its own file.</summary>
public sealed partial class SandboxAttribution : IAttribution
{
    private readonly ServiceRecords _records;

    public SandboxAttribution(ServiceRecords records) => _records = records;

    public bool IsStarted { get; private set; }

    public void Initialize(string apiKey, string secret)
    {
        // Set before the record is written; the tracking methods do not consult it and write
        // whether or not Initialize came first.
        IsStarted = true;
        _records.Write(ServiceRecords.AttributionFile, "start", new Dictionary<string, object?>
        {
            ["apiKey"] = SecretMask.Mask(apiKey),
            ["secret"] = SecretMask.Mask(secret),
        });
    }

    public void RegisterAdNetworkAttribution() => _records.Write(ServiceRecords.AttributionFile, "register_ad_network_attribution");

    public void TrackAdRevenue(AdRevenueRecord record) => _records.Write(ServiceRecords.AdRevenueFile, "ad_revenue", new Dictionary<string, object?>
    {
        ["platform"] = record.AdPlatform,
        ["currency"] = record.Currency,
        ["revenue"] = record.Revenue,
        ["adUnit"] = record.AdUnit,
        ["network"] = record.Network,
        ["placement"] = record.Placement,
    });

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? values = null)
    {
        var fields = new Dictionary<string, object?> { ["name"] = name };
        // A null dictionary leaves the field out, while an empty one is still recorded.
        if (values != null) fields["values"] = values;
        _records.Write(StageEvent().IsMatch(name) ? ServiceRecords.StageEventsFile : ServiceRecords.AttributionFile, "event", fields);
    }

    /// <summary>
    /// The whole name must match, case included: Stage12 goes to the stage file, while stage12,
    /// Stage and Stage12_done stay with the attribution events.
    /// </summary>
    [GeneratedRegex("^Stage[0-9]+$")]
    private static partial Regex StageEvent();
}
