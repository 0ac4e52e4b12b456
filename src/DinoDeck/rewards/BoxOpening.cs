namespace DinoDeck.Rewards;

/// <summary>The outcome of a tap on a chest box: the screen after it, what the box pays (its coins are
/// credited when its lid animation ends) and the rare-card counter to store.</summary>
public sealed record BoxOpening(ChestScreenState Screen, BoxPrize Prize, int Coins, int BoxesSinceRareCard);
