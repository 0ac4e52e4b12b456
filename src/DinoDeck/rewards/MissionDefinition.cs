namespace DinoDeck.Rewards;

/// <summary>One mission row's settings: its id (naming its claim state), the store counter it reads,
/// its text, the counter value that completes it, and the reward with its coin amount.</summary>
public sealed record MissionDefinition(int Id, string CounterKey, string Description, float Target, REWARD_TYPE Reward, int Price);
