namespace Brackwater;

/// <summary>The social network's app-events service and the data options of its ad network.</summary>
public interface ISocialAppEvents
{
    bool IsInitialized { get; }

    /// <summary>The completion may be reported on any thread.</summary>
    void Initialize(Action completed);

    void ActivateApp();

    void SetDataProcessingOptions(string[] options, int country, int state);
}
