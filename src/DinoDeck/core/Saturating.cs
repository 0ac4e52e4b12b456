namespace DinoDeck.Core;

/// <summary>
/// Coin and counter arithmetic that stops at the ends of the int range instead of wrapping: a rich player who
/// wins again stays rich, and a counter at the top stays at the top.
/// </summary>
public static class Saturating
{
    public static int Add(int value, long amount)
    {
        // Anything beyond the width of the int range saturates anyway; clamping it first keeps the sum in a long.
        long step = Math.Clamp(amount, -(1L << 32), 1L << 32);
        return (int)Math.Clamp(value + step, int.MinValue, int.MaxValue);
    }

    /// <summary>Truncates toward zero as a cast does, but an amount past the int range stops at its end and NaN is 0.</summary>
    public static int ToInt(double amount) =>
        double.IsNaN(amount) ? 0
        : amount >= int.MaxValue ? int.MaxValue
        : amount <= int.MinValue ? int.MinValue
        : (int)amount;
}
