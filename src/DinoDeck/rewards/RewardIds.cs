namespace DinoDeck.Rewards;

/// <summary>
/// The reward ids a video button stores under "REWARD_VIDEO_ADS"; the reward router pays by them. The numbers are
/// what stored files hold, so they never change.
/// </summary>
public static class RewardIds
{
    public const int None = 0;
    public const int FreeCoins = 1;
    public const int DoubleReward = 2;
    public const int FreeSpin = 3;
    public const int GridSlot = 4;
    public const int VipDino = 5;
    public const int FreeCard = 6;
    public const int Revive = 7;
    public const int ChestCard = 8;
    public const int ExtraChestBoxes = 9;
    public const int PuzzleHint = 10;

    /// <summary>The battle item button's refill; 3 is the wheel's free spin, so the refill has an id of its own.</summary>
    public const int ItemRefill = 11;

    /// <summary>What the free-coins video pays, whatever the level.</summary>
    public const int FreeCoinsAmount = 1000;
}
