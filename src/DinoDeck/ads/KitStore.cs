using Brackwater;

namespace DinoDeck.Ads;

/// <summary>The game's store as the ad kit sees it, for the kit's own keys.</summary>
public sealed class KitStore : IKeyValueStore
{
    private readonly ProgressStore _store;

    public KitStore(ProgressStore store) => _store = store;

    public string GetString(string key, string defaultValue) => _store.ReadString(key, defaultValue);

    public void SetString(string key, string value) => _store.WriteString(key, value);

    public void DeleteKey(string key) => _store.Remove(key);

    public void Save() => _store.Flush();
}
