namespace DinoDeck.Rewards;

/// <summary>Missions: a row reads its counter, becomes claimable once a refresh finds the target
/// reached, and pays once when claimed. Claim states only move forward.</summary>
public static class MissionRules
{
    /// <summary>Refreshes a row (each time it is shown), storing the claimable state when the target
    /// has been reached.</summary>
    public static MissionRow Refresh(IRewardStore store, MissionDefinition mission)
    {
        string key = StoreKeys.CLAIM_MISSION_REWARD(mission.Id);
        var state = SoundState(store.ReadInt(key));
        float current = Math.Min((float)SoundCounter(store.ReadInt(mission.CounterKey)), mission.Target);
        if (state == MissionClaimState.Open && current >= mission.Target)
        {
            state = MissionClaimState.Claimable;
            store.WriteInt(key, (int)state);
        }

        return new MissionRow(mission, current, state);
    }

    /// <summary>Claims a claimable mission and returns what it pays; anything else (not yet reached,
    /// already claimed, a second tap) pays nothing and changes nothing.</summary>
    public static MissionPayout? Claim(IRewardStore store, MissionDefinition mission)
    {
        string key = StoreKeys.CLAIM_MISSION_REWARD(mission.Id);
        if (SoundState(store.ReadInt(key)) != MissionClaimState.Claimable) return null;
        store.WriteInt(key, (int)MissionClaimState.Claimed);
        return MissionPayout.For(mission.Reward, mission.Price);
    }

    /// <summary>A stored claim state read into 0..2: below zero is open, past two is claimed.</summary>
    public static MissionClaimState SoundState(int stored) => (MissionClaimState)Math.Clamp(stored, 0, 2);

    /// <summary>Counters only grow from zero; a negative stored counter reads as zero.</summary>
    public static int SoundCounter(int stored) => Math.Max(0, stored);
}
