using System.Globalization;

namespace DinoDeck.Rewards;

/// <summary>What a mission row shows: progress (capped at the target), the claim state, and which
/// reward icons are up ([0] coins, [1] key, [2] common card, [3] mirror card; none once claimed).</summary>
public sealed record MissionRow(MissionDefinition Mission, float Current, MissionClaimState State)
{
    public string ProgressText => Current.ToString(CultureInfo.InvariantCulture) + "/" + Mission.Target.ToString(CultureInfo.InvariantCulture);

    public float Fill => Mission.Target > 0f ? Current / Mission.Target : 1f;

    public bool ClaimClickable => State == MissionClaimState.Claimable;
    public bool GreyShown => State != MissionClaimState.Claimable;
    public bool TickShown => State == MissionClaimState.Claimed;

    /// <summary>A claimable row lights the home screen's missions marker.</summary>
    public bool LightsMarker => State == MissionClaimState.Claimable;

    public bool IconShown(int icon) => State != MissionClaimState.Claimed && Mission.Reward switch
    {
        REWARD_TYPE.Coin => icon == 0,
        REWARD_TYPE.Key_Plus_Coin => icon is 0 or 1,
        REWARD_TYPE.Base_Card => icon == 2,
        _ => icon == 3,
    };
}
