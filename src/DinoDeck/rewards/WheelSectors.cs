namespace DinoDeck.Rewards;

/// <summary>The wheel's eight sectors, going round from the top. The wheel's pictures are painted
/// to match this table.</summary>
public static class WheelSectors
{
    public static readonly IReadOnlyList<WheelSector> All =
    [
        new(360, 0, 300, WheelPrize.Coins),
        new(45, -45, 2000, WheelPrize.MirrorCard),
        new(90, -90, 1000, WheelPrize.Coins),
        new(135, -135, 1400, WheelPrize.MirrorCard),
        new(180, -180, 800, WheelPrize.Coins),
        new(225, -225, 1100, WheelPrize.VipCard),
        new(270, -270, 500, WheelPrize.Coins),
        new(315, -315, 600, WheelPrize.VipCard),
    ];

    /// <summary>A stop angle that matches no sector pays this.</summary>
    public static readonly WheelSector Fallback = new(float.NaN, int.MinValue, 300, WheelPrize.Coins);

    /// <summary>The landing angles of the coin sectors and of the card sectors, the sets a spin draws from.</summary>
    public static readonly IReadOnlyList<float> CoinLandings = [90, 180, 270, 360];
    public static readonly IReadOnlyList<float> CardLandings = [45, 135, 225, 315];

    /// <summary>The sector the wheel stopped on, from its stop angle truncated toward zero.</summary>
    public static WheelSector AtStopAngle(float stopAngle)
    {
        int whole = (int)stopAngle;
        foreach (var sector in All)
            if (sector.StopAngle == whole) return sector;
        return Fallback;
    }

    /// <summary>What an award code pays: the codes of the card sectors give their card, any other code is coins.</summary>
    public static WheelPrize PrizeOf(int awardCode)
    {
        foreach (var sector in All)
            if (sector.AwardCode == awardCode) return sector.Prize;
        return WheelPrize.Coins;
    }
}
