namespace DinoDeck.Battle;

/// <summary>
/// Calls from the fight into rules that the battle flow owns: the record of a round's result and the
/// opponent's card choice. The battle flow sets them when its behaviours wake; while one is unset the
/// fight skips that call, as it skips every call into a missing instance.
/// </summary>
public static class BattleHooks
{
    /// <summary>Records the result of a round (round index, whether the player won it).</summary>
    public static Action<int, bool>? Check_Player_WIN_LOSE { get; set; }

    /// <summary>
    /// The card id for a new opponent card object, chosen against the player's last landed card
    /// (the argument). Unset, the opponent plays the id its template carries.
    /// </summary>
    public static Func<int, int>? Opponent_Card_Choice { get; set; }
}
