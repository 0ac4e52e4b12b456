namespace DinoDeck.Rewards;

/// <summary>What a wheel sector pays.</summary>
public enum WheelPrize
{
    Coins,
    VipCard,
    MirrorCard,
}
