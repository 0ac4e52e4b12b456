namespace Brackwater;

/// <summary>The game's persistent store as the kit sees it: text under a key, saved on request.</summary>
public interface IKeyValueStore
{
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void Save();
}
