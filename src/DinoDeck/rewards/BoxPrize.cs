namespace DinoDeck.Rewards;

/// <summary>What an opened chest box pays; <see cref="None"/> when the tap opened nothing.</summary>
public enum BoxPrize
{
    None,
    Coins,
    RareCard,
}
