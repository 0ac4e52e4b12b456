namespace Brackwater;

/// <summary>An ad's revenue as the attribution service is told it.</summary>
public sealed record AdRevenueRecord(string AdPlatform, string Currency, double Revenue, string AdUnit, string Network, string Placement);
