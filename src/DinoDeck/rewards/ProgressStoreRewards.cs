
namespace DinoDeck.Rewards;

/// <summary>The game's progress store seen through <see cref="IRewardStore"/>.</summary>
public sealed class ProgressStoreRewards(ProgressStore store) : IRewardStore
{
    private static ProgressStoreRewards? _current;

    /// <summary>The store of the running game, as the economy's behaviours hand it to their rules.</summary>
    public static IRewardStore Current
    {
        get
        {
            var live = ProgressStore.Instance;
            if (_current == null || !ReferenceEquals(_current.Inner, live)) _current = new ProgressStoreRewards(live);
            return _current;
        }
    }

    private ProgressStore Inner => store;

    public int ReadInt(string key, int defaultValue = 0) => store.ReadInt(key, defaultValue);
    public void WriteInt(string key, int value) => store.WriteInt(key, value);
    public float ReadFloat(string key, float defaultValue = 0f) => store.ReadFloat(key, defaultValue);
    public void WriteFloat(string key, float value) => store.WriteFloat(key, value);
    public string ReadString(string key, string defaultValue = "") => store.ReadString(key, defaultValue);
    public void WriteString(string key, string value) => store.WriteString(key, value);
}
