namespace DinoDeck.Rewards;

/// <summary>The missions of the missions panel, in panel order: goals over battles played and won,
/// merges, and VIP and special cards used, with every kind of reward among them.</summary>
public static class MissionList
{
    public static readonly IReadOnlyList<MissionDefinition> All =
    [
        new(1, StoreKeys.BATTLE_PLAY_COUNT, "Play 1 battle", 1, REWARD_TYPE.Coin, 250),
        new(2, StoreKeys.MERGE_CARD_COUNT, "Merge 5 cards", 5, REWARD_TYPE.Base_Card, 0),
        new(3, StoreKeys.BATTLE_WIN_COUNT, "Win 3 battles", 3, REWARD_TYPE.Key_Plus_Coin, 500),
        new(4, StoreKeys.BATTLE_PLAY_COUNT, "Play 10 battles", 10, REWARD_TYPE.Coin, 1000),
        new(5, StoreKeys.USE_VIP_CARD_COUNT, "Use 1 VIP card in battle", 1, REWARD_TYPE.Coin, 1500),
        new(6, StoreKeys.BATTLE_WIN_COUNT, "Win 10 battles", 10, REWARD_TYPE.MirrorCard, 0),
        new(7, StoreKeys.MERGE_CARD_COUNT, "Merge 25 cards", 25, REWARD_TYPE.Key_Plus_Coin, 1500),
        new(8, StoreKeys.USE_SPECIAL_CARD_COUNT, "Use 3 special cards in battle", 3, REWARD_TYPE.Base_Card, 0),
        new(9, StoreKeys.USE_VIP_CARD_COUNT, "Use 5 VIP cards in battle", 5, REWARD_TYPE.MirrorCard, 0),
        new(10, StoreKeys.BATTLE_WIN_COUNT, "Win 25 battles", 25, REWARD_TYPE.Key_Plus_Coin, 3000),
    ];
}
