namespace DinoDeck.Rewards;

/// <summary>The part of the progress store the economy's rules read and write, so the rules can be
/// run against any store (the game's, or a test's) without reaching for a global.</summary>
public interface IRewardStore
{
    int ReadInt(string key, int defaultValue = 0);
    void WriteInt(string key, int value);
    float ReadFloat(string key, float defaultValue = 0f);
    void WriteFloat(string key, float value);
    string ReadString(string key, string defaultValue = "");
    void WriteString(string key, string value);
}
