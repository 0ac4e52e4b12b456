namespace Brackwater;

/// <summary>What the mediation service says about a served ad. <see cref="AdFormat"/> is its own label ("INTER", "REWARDED", "BANNER").</summary>
public sealed record AdInfo(string AdUnitId, string AdFormat, string NetworkName, string Placement, double Revenue);
