/*
 * Checks what a single drop does to deck, grid, store, views, haptics and the notice, as a table
 * of boards before and after. Each row builds a deck screen, drags once between two named places
 * and compares the result. Equal ids can merge into the next id, other pairs trade places, an
 * empty unlocked slot takes the card, and a drop elsewhere puts it back.
 */
using DinoDeck.Core;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

/// <summary>
/// Whether a pair may merge depends on the cards in deck and grid together: at level 1 three are
/// enough and two are refused with the notice, at level 2 five are enough and four are refused. A
/// pair of 38 is refused without a notice. A pair of 48, the highest id, becomes a single 48.
/// </summary>
public sealed class MergeAndSwapTests
{
    // Slot names: g3 = grid slot 3, d1 = deck slot 1, "out" = a point outside every slot.
    // Boards: deck ids | grid ids from slot 0, "." empty. Grid slots 0 to 4 are unlocked, 5 is locked.
    [Theory]
    [InlineData("same id, enough cards", 2, "0 0 0 0 0", "2 2", "g0", "g1", "0 0 0 0 0", ". 3 . . . .", true, false)]
    [InlineData("other id", 2, "0 0 0 0 0", "2 3", "g0", "g1", "0 0 0 0 0", "3 2 . . . .", false, false)]
    [InlineData("a pair of 38 never merges", 2, "0 0 0 0 0", "38 38", "g0", "g1", "0 0 0 0 0", "38 38 . . . .", false, false)]
    [InlineData("highest id stays the highest", 2, "0 0 0 0 0", "48 48", "g1", "g0", "0 0 0 0 0", "48 . . . . .", true, false)]
    [InlineData("level 1, three cards", 1, "0 . . . .", "4 4", "g0", "g1", "0 . . . .", ". 5 . . . .", true, false)]
    [InlineData("level 1, two cards", 1, ". . . . .", "4 4", "g0", "g1", ". . . . .", "4 4 . . . .", false, true)]
    [InlineData("level 2, five cards", 2, "0 0 0 . .", "4 4", "g0", "g1", "0 0 0 . .", ". 5 . . . .", true, false)]
    [InlineData("level 2, four cards", 2, "0 0 . . .", "4 4", "g0", "g1", "0 0 . . .", "4 4 . . . .", false, true)]
    [InlineData("onto an empty slot", 2, "0 0 0 0 0", "2", "g0", "g3", "0 0 0 0 0", ". . . 2 . .", false, false)]
    [InlineData("onto its own slot", 2, "0 0 0 0 0", "2", "g0", "g0", "0 0 0 0 0", "2 . . . . .", false, false)]
    [InlineData("outside every slot", 2, "0 0 0 0 0", "2", "g0", "out", "0 0 0 0 0", "2 . . . . .", false, false)]
    [InlineData("onto a locked slot", 2, "0 0 0 0 0", "2", "g0", "g5", "0 0 0 0 0", "2 . . . . .", false, false)]
    [InlineData("deck card onto an equal grid card", 2, "3 0 0 0 0", "3", "d0", "g0", ". 0 0 0 0", "4 . . . . .", true, false)]
    [InlineData("grid card onto a deck card", 2, "0 0 0 0 0", "7", "g0", "d2", "0 0 7 0 0", "0 . . . . .", false, false)]
    public void A_drop_merges_or_exchanges(string why, int level, string deck, string grid, string from, string to,
        string deckAfter, string gridAfter, bool merged, bool notice)
    {
        // No controller: its start-up reopens the deck screen, which would refill the empty deck slots.
        var rig = Build(s => SaveBoard(s, Ids(deck), Ids(grid), level), withController: false);
        rig.Step(30);
        // Pulses is a running total, so the drop is judged by its difference from here.
        int pulses = rig.Haptics.Pulses;

        rig.Drag(Point(rig, from), Point(rig, to));

        Assert.True(deckAfter == rig.DeckText(), why);
        Assert.Equal(gridAfter, rig.GridText(6));
        // Every drag ends with a save, and no record is lost or doubled.
        for (int i = 0; i < 6; i++) Assert.Equal(rig.Player.CARD[i]?.Id ?? -1, rig.Store.ReadInt(StoreKeys.COMMON_CARD_ + i));
        Assert.Equal(rig.RecordCount, rig.CardsEverywhere);
        Assert.Equal(rig.RecordCount, rig.Player.CARD.Concat(rig.Player.DECK_CARD).Where(c => c != null).Concat(rig.Player.Add_New_Card_data).Distinct().Count());
        // A merge gives exactly one pulse; an exchange, a return or a refused merge gives none.
        Assert.Equal(merged ? 1 : 0, rig.Haptics.Pulses - pulses);
        Assert.Equal(notice, rig.Find("Merge_Error_Info_TXT").ActiveSelf);
        // The views show the data.
        for (int i = 0; i < 6; i++) Assert.Equal(rig.Player.CARD[i]?.Id ?? -1, ((DinoDeck.Deck.CharmUI)rig.Grid.slots[i].item!).GET_Card_ID());
    }

    /// <summary>
    /// Names that are not "out" and do not start with g are read as deck slots. "out" needs its own
    /// case, since the default would parse "ut" and throw.
    /// </summary>
    private static System.Numerics.Vector2 Point(DeckScreenRig rig, string name) => name switch
    {
        "out" => new(1060, 1900),
        _ when name[0] == 'g' => rig.GridPoint(int.Parse(name[1..])),
        _ => rig.DeckPoint(int.Parse(name[1..])),
    };
}
