using System.Globalization;

namespace DinoDeck.Rewards;

/// <summary>What the daily reward dialog shows: the highlighted day (0 = none), the ticked days
/// 1..<see cref="TicksShown"/>, and either the claim button or the close button with its
/// "already taken" text.</summary>
public readonly record struct DailyRewardView(bool OnOffer, int HighlightDay, int TicksShown, int Day)
{
    public const float TakenAlpha = 1f;
    public const float UntakenAlpha = 0.5f;

    public bool ClaimShown => OnOffer;
    public bool CloseShown => !OnOffer;

    public bool TickShown(int day) => day <= TicksShown;

    /// <summary>The opacity of day <paramref name="day"/>'s box: full once taken in this cycle.</summary>
    public float BoxAlpha(int day) => TickShown(day) ? TakenAlpha : UntakenAlpha;

    public string DayText => "DAY " + Day.ToString(CultureInfo.InvariantCulture);

    public string RewardText => DailyRewardRules.Amount(Day).ToString(CultureInfo.InvariantCulture) + " FREE COIN";
}
