namespace DinoDeck.Rewards;

/// <summary>One sector of the fortune wheel: the angle a spin aims at to land on it, the wheel's
/// angle once stopped there, its award code and what it pays.</summary>
public sealed record WheelSector(float LandingAngle, int StopAngle, int AwardCode, WheelPrize Prize)
{
    /// <summary>The coins paid; card sectors pay none.</summary>
    public int Coins => Prize == WheelPrize.Coins ? AwardCode : 0;
}
