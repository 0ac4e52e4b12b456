namespace DinoDeck.Services;

/// <summary>A device on which no consent form has ever run.</summary>
public sealed class EmptyConsentStorage : IConsentStorage
{
    public int? ReadInt(string key) => null;

    public string? ReadString(string key) => null;
}
