namespace DinoDeck.Rewards;

/// <summary>What a mission's claim pays; the values are the ones missions are configured with.</summary>
public enum REWARD_TYPE
{
    Coin = 0,
    Key_Plus_Coin = 1,
    Base_Card = 2,
    MirrorCard = 3,
}
