/*
 * Appends event records to four JSON-lines files in one folder, each file name mapped to its
 * writer when the object is built. Write stamps a record with the local time, the seconds since
 * start and the consent flags, then passes it to the writer of the named file. Flush and Dispose
 * go through the same writers, which this class creates and owns.
 */
using Engine.Platform;

namespace Brackwater.Sandbox;

/// <summary>
/// The record files of the sandbox's event services, one per service, in one folder. Every record carries its
/// moment and the consent flags in force when it was made.
/// </summary>
public sealed class ServiceRecords : IDisposable
{
    public const string AttributionFile = "attribution.jsonl";
    public const string AdRevenueFile = "ad_revenue.jsonl";
    public const string StageEventsFile = "stage_events.jsonl";
    public const string AppEventsFile = "app_events.jsonl";

    private readonly Dictionary<string, JsonLinesFile> _files = new();
    private readonly Func<ConsentFlags> _consent;
    private readonly ILocalClock _localClock;
    private readonly IRealTimeClock _clock;

    public ServiceRecords(string folder, Func<ConsentFlags> consent, ILocalClock localClock, IRealTimeClock clock)
    {
        Folder = folder;
        _consent = consent;
        _localClock = localClock;
        _clock = clock;
        foreach (var name in new[] { AttributionFile, AdRevenueFile, StageEventsFile, AppEventsFile })
            _files[name] = new JsonLinesFile(Path.Combine(folder, name));
    }

    public string Folder { get; }

    /// <summary>
    /// The file must be one of the four name constants: another name throws KeyNotFoundException at
    /// the lookup.
    /// </summary>
    public void Write(string file, string kind, IReadOnlyDictionary<string, object?>? fields = null)
    {
        // Asked again at each write, so a record shows the consent of that moment.
        var consent = _consent();
        var record = new Dictionary<string, object?>
        {
            ["time"] = _localClock.Now.ToString("yyyy-MM-ddTHH:mm:ss"),
            ["seconds"] = Math.Round(_clock.SecondsSinceStart, 3),
            ["event"] = kind,
        };
        // Caller fields replace the stamps above on an equal key; consent is set last, so a field
        // of that name cannot displace it.
        if (fields != null) foreach (var (key, value) in fields) record[key] = value;
        record["consent"] = new Dictionary<string, object?>
        {
            ["tracking"] = consent.TrackingAllowed,
            ["gdprApplies"] = consent.GdprApplies,
            ["tcString"] = consent.TcString,
            ["usPrivacy"] = consent.UsPrivacy,
        };
        _files[file].Append(record);
    }

    public void Flush()
    {
        foreach (var file in _files.Values) file.Flush();
    }

    public void Dispose()
    {
        foreach (var file in _files.Values) file.Dispose();
    }
}
