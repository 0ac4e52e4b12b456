/*
 * Builds a small level panel by hand, steps the world once and compares its buttons and lock
 * covers with the stored unlock count. Results are turned into short strings, one character per
 * button or cover.
 */
using DinoDeck.Core;
using DinoDeck.Rewards;
using Engine.Core;
using Engine.UI;

namespace DinoDeck.Tests.Rewards;

/// <summary>The puzzle level panel as a scene sets it up: five level buttons, four lock covers.</summary>
public class LevelSelectionTests
{
    /// <summary>
    /// Cover i belongs to level i + 1: a count of 2 lifts covers 0 and 1 and opens levels 0 to 2.
    /// Counts outside 0 to 4 act like the nearest end.
    /// </summary>
    [Theory]
    [InlineData(0, "O....", "LLLL")]
    [InlineData(2, "OOO..", "--LL")]
    [InlineData(4, "OOOOO", "----")]
    [InlineData(9, "OOOOO", "----")]
    [InlineData(-3, "O....", "LLLL")]
    public void The_levels_reached_lift_their_locks_and_the_rest_cannot_be_tapped(int unlocked, string clickable, string locks)
    {
        // The store is static, so it is replaced and filled before the panel exists and runs.
        ProgressStore.Instance = ProgressStore.InMemory();
        ProgressStore.Instance.WriteInt(StoreKeys.PUZZLE_LVL_UNLOCK, unlocked);
        var world = new World();
        var panel = world.CreateUiObject("Level_Selection");
        var selection = panel.AddComponent<Level_Selection>();
        for (int i = 0; i < 5; i++) selection.Levels.Add(panel.CreateUiChild("Level[" + i + "]").AddComponent<Button>());
        for (int i = 0; i < 4; i++)
        {
            var cover = panel.CreateUiChild("Lock[" + i + "]");
            // Covers start alternately shown and hidden, so the panel must set both states itself.
            cover.SetActive(i % 2 == 0);
            selection.Level_Locks.Add(cover);
        }

        world.Step();

        Assert.Equal(clickable, string.Concat(selection.Levels.Select(b => b.Interactable ? 'O' : '.')));
        Assert.Equal(locks, string.Concat(selection.Level_Locks.Select(l => l.ActiveSelf ? 'L' : '-')));
    }
}
