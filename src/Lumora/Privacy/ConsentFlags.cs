namespace Brackwater;

/// <summary>The consent in force at one moment: what every service record carries with it.</summary>
public sealed record ConsentFlags(bool TrackingAllowed, int GdprApplies, string TcString, string UsPrivacy);
