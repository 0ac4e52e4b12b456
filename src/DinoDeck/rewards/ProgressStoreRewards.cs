using DinoDeck.Core;

namespace DinoDeck.Rewards;

/// <summary>The game's progress store seen through <see cref="IRewardStore"/>.</summary>
public sealed class ProgressStoreRewards(ProgressStore store) : IRewardStore
{
    public int ReadInt(string key, int defaultValue = 0) => store.ReadInt(key, defaultValue);
    public void WriteInt(string key, int value) => store.WriteInt(key, value);
    public float ReadFloat(string key, float defaultValue = 0f) => store.ReadFloat(key, defaultValue);
    public void WriteFloat(string key, float value) => store.WriteFloat(key, value);
    public string ReadString(string key, string defaultValue = "") => store.ReadString(key, defaultValue);
    public void WriteString(string key, string value) => store.WriteString(key, value);
}
