namespace Brackwater.Sandbox;

/// <summary>A social app-events service that starts after a short while on the sandbox's worker and keeps its events in a file.</summary>
public sealed class SandboxSocialAppEvents : ISocialAppEvents
{
    private readonly ServiceRecords _records;
    private readonly SandboxClockwork _clockwork;

    internal SandboxSocialAppEvents(ServiceRecords records, SandboxClockwork clockwork)
    {
        _records = records;
        _clockwork = clockwork;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize(Action completed) => _clockwork.At(_clockwork.Now + 0.2, () => IsInitialized = true, completed);

    public void ActivateApp() => _records.Write(ServiceRecords.AppEventsFile, "activate_app");

    public void SetDataProcessingOptions(string[] options, int country, int state) =>
        _records.Write(ServiceRecords.AppEventsFile, "data_processing_options", new Dictionary<string, object?>
        {
            ["options"] = options,
            ["country"] = country,
            ["state"] = state,
        });
}
