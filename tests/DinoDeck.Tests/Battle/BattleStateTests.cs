using DinoDeck.Battle;

namespace DinoDeck.Tests.Battle;

public sealed class BattleStateTests
{
    [Theory]
    [InlineData(1, "W", 1, true, true)]
    [InlineData(1, "L", 0, false, false)]
    [InlineData(3, "WL", 1, false, false)]
    [InlineData(3, "LWW", 2, true, true)]
    [InlineData(3, "WWL", 2, false, true)] // the battle stays won after a lost last round
    [InlineData(5, "LLWW", 2, true, true)] // a revive's fourth round can still win it
    public void Rounds_add_up_to_the_battle_s_result(int level, string rounds, int wins, bool lastWon, bool battleWon)
    {
        var state = new BattleState();
        foreach (char round in rounds) state.Record_Round(level, round == 'W');

        Assert.Equal(wins, state.player_win_count);
        Assert.Equal(lastWon, state.IS_LAST_ROUND_WIN);
        Assert.Equal(battleWon, state.ISWIN);
    }
}
