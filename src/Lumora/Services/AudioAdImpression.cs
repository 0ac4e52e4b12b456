namespace Brackwater;

/// <summary>An audio ad that was heard: its type, its revenue per thousand and where it played.</summary>
public sealed record AudioAdImpression(string AdType, double Revenue, string PlacementId);
