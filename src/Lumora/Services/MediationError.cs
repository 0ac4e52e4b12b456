namespace Brackwater;

/// <summary>Why a load or a display failed: the service's error code name and message.</summary>
public sealed record MediationError(string Code, string Message);
