namespace DinoDeck.Rewards;

/// <summary>What one claim pays. A card reward opens the deck screen so the new card is seen.</summary>
public readonly record struct MissionPayout(int Coins, int Keys, int CommonCards, int MirrorCards)
{
    public const float DeckScreenOpensAfter = 0.1f;

    public bool OpensDeckScreen => CommonCards + MirrorCards > 0;

    public static MissionPayout For(REWARD_TYPE reward, int price) => reward switch
    {
        REWARD_TYPE.Coin => new MissionPayout(price, 0, 0, 0),
        REWARD_TYPE.Key_Plus_Coin => new MissionPayout(price, 1, 0, 0),
        REWARD_TYPE.Base_Card => new MissionPayout(0, 0, 1, 0),
        _ => new MissionPayout(0, 0, 0, 1),
    };
}
