namespace Brackwater;

/// <summary>The consent the in-game ad service is started with.</summary>
public sealed record InGameUserData(string ConsentString, int GdprApplies, string UsPrivacyString);
