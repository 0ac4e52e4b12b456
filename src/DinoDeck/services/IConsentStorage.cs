namespace DinoDeck.Services;

/// <summary>
/// The device's shared preferences where a consent form leaves its answers ("IABTCF_gdprApplies",
/// "IABTCF_TCString"); a key nobody wrote reads as null.
/// </summary>
public interface IConsentStorage
{
    int? ReadInt(string key);

    string? ReadString(string key);
}
