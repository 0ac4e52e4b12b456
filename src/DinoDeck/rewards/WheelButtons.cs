namespace DinoDeck.Rewards;

/// <summary>The wheel screen's buttons for one frame: the turn button (clickable, and its picture's
/// opacity), the spin-for-a-video button, and the back button.</summary>
public readonly record struct WheelButtons(bool TurnClickable, float TurnAlpha, bool VideoShown, bool BackClickable)
{
    public static WheelButtons For(bool spinning, int totalSpin)
    {
        bool canTurn = WheelRules.CanStart(spinning, totalSpin);
        return new WheelButtons(canTurn, canTurn ? 1f : 0.5f, !spinning && !WheelRules.SpinWaiting(totalSpin), !spinning);
    }
}
