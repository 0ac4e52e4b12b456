namespace Brackwater;

/// <summary>One notification of the mediation service; it may arrive on any thread.</summary>
public sealed record MediationNotice(MediationEventKind Kind, AdFormat Format, string AdUnitId, AdInfo? Info = null, MediationError? Error = null);
