namespace Brackwater;

/// <summary>What the mediation service reports once it is ready.</summary>
public sealed record MediationConfiguration(string CountryCode, bool IsTestMode);
