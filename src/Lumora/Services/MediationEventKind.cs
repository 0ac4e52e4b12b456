namespace Brackwater;

/// <summary>What a mediation notification reports about one ad unit.</summary>
public enum MediationEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Hidden,
    RewardReceived,
    RevenuePaid,
}
