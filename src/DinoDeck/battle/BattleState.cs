
namespace DinoDeck.Battle;

/// <summary>
/// Where the battle of this scene stands: the health and level (card id + 1) of the two dinosaurs on the
/// table, the rounds won, and whether the battle is over. The controller owns one; the round driver, the
/// dinosaurs and the end of the battle read and write it.
/// </summary>
public sealed class BattleState
{
    public float P_Current_Health, P_Total_Health, AI_Current_Health, AI_Total_Health;
    public float P_Current_CARD, AI_Current_CARD;
    public int player_win_count;
    public bool IS_LAST_ROUND_WIN, ISWIN;

    /// <summary>Every round has been played (or the battle is lost and waits for a revive).</summary>
    public bool IS_GAME_WIN_LOSE;

    /// <summary>A round at <paramref name="level"/> ended; the battle is won once enough rounds are.</summary>
    public void Record_Round(int level, bool won)
    {
        if (won) player_win_count++;
        IS_LAST_ROUND_WIN = won;
        ISWIN = RoundRules.IsBattleWon(level, player_win_count);
    }
}
