namespace DinoDeck.Deck;

/// <summary>The card shop's price rules: pure arithmetic on the purchase count and the base card id.</summary>
public static class CardPrices
{
    public const int Base_Price = 150;
    public const int BaseCard_Base_Price = 15000;

    /// <summary>Step and deduction of the card price after <paramref name="bought"/> purchases.</summary>
    public static (int Inc_Price, int Minus_CAL) CardSteps(int bought) => bought switch
    {
        <= 4 => (100, 0),
        <= 10 => (200, 500),
        _ => (400, 2450),
    };

    /// <summary>150, 250 … 550, then 650 … 1650, then 2100, 2500 …; a negative count prices as none.</summary>
    public static int CardPrice(int bought)
    {
        int n = Math.Max(0, bought);
        var (inc, minus) = CardSteps(n);
        return Clamp(Base_Price + (long)n * inc - minus);
    }

    /// <summary>Step and addition of the upgrade price at base card id <paramref name="baseId"/>.</summary>
    public static (int BaseCard_Inc_Price, int base_C_Minus_CAL) UpgradeSteps(int baseId) => baseId <= 1 ? (45000, 0) : (15000, 60000);

    /// <summary>15000, 60000, 105000, 120000 … 435000 at base id 24.</summary>
    public static int UpgradePrice(int baseId)
    {
        int b = Math.Max(0, baseId);
        var (inc, add) = UpgradeSteps(b);
        return Clamp(BaseCard_Base_Price + (long)b * inc + add);
    }

    private static int Clamp(long price) => (int)Math.Min(price, int.MaxValue);
}
