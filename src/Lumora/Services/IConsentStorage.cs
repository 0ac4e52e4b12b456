namespace Brackwater;

/// <summary>
/// Where a consent tool leaves its answers, under the TCF keys "IABTCF_gdprApplies" and "IABTCF_TCString";
/// a key nobody wrote reads as null. Read anew at every use, so a later answer is seen.
/// </summary>
public interface IConsentStorage
{
    int? ReadInt(string key);

    string? ReadString(string key);
}
