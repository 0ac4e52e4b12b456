namespace DinoDeck.Rewards;

/// <summary>A mission's stored claim state; it only ever moves forward.</summary>
public enum MissionClaimState
{
    Open = 0,
    Claimable = 1,
    Claimed = 2,
}
