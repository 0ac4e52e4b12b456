/*
 * Checks the places that present a dinosaur: the unlock dialog, the VIP offer, a collection entry
 * and the puzzle's epic card. The deck screen tests go through the rig, while the last two build
 * single components and step once to let them fill themselves. Reveals, tutorial progress and the
 * next VIP card live in the store by key, so a test seeds it before the step that reads it.
 * Expected figures are 40 × id + 100 for health and 7 × id + 15 for power, except on the epic
 * card.
 */
using System.Numerics;
using DinoDeck.Content;
using DinoDeck.Core;
using DinoDeck.Deck;
using Engine.Core;
using Engine.UI;
using static DinoDeck.Tests.Deck.DeckScreenRig;

namespace DinoDeck.Tests.Deck;

public sealed class RevealTests
{
    [Fact]
    public void The_first_merge_to_an_id_opens_its_dialog_after_0_8_s_and_moves_the_tutorial_on()
    {
        var rig = Build(s => SaveBoard(s, Ids("0 0 0 0 0"), Ids("4 4 4 4")));
        rig.RunFor(1f);
        var dialog = rig.Find("Card_Unlock_Dialog_Obj");

        rig.Drag(rig.GridPoint(0), rig.GridPoint(1));
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK));
        Assert.True(rig.Find("Tutorial_drag_to_deck").ActiveSelf);
        // The delay of 0.8 s is 48 steps of 1/60 s, so the dialog is still shut after 47 and open
        // after one more.
        rig.Step(47);
        Assert.False(dialog.ActiveSelf);
        rig.Step();
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(1, rig.Store.ReadInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + 5));
        Assert.Equal(DinoCatalogue.Get(5).Name, rig.Dialogs.Dino_Name_TXT!.Content);
        Assert.Equal("300", rig.Dialogs.Dino_Health_TXT!.Content);
        Assert.Equal("50", rig.Dialogs.Dino_Power_TXT!.Content);
        Assert.Same(Pictures[5], rig.Dialogs.Card_Raw_Img!.Sprite);
        Assert.False(rig.Find("Card_Merge_New_Effect").ActiveSelf);
        // The effect does not open with the dialog; 36 steps, or 0.6 s, later it is on.
        rig.Step(36);
        Assert.True(rig.Find("Card_Merge_New_Effect").ActiveSelf);

        // The next drop on a slot, merge or not, moves the tutorial to the way back; id 5 is not revealed twice.
        dialog.SetActive(false);
        rig.Drag(rig.GridPoint(2), rig.GridPoint(3));
        Assert.Equal(". 5 . 5", rig.GridText(4));
        Assert.Equal(2, rig.Store.ReadInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK));
        Assert.True(rig.Find("Tutorial_back_to_gameplay").ActiveSelf);
        Assert.True(rig.Find("DeckScreen_Back_BTN").ActiveSelf);
        // Two seconds is well past the delay of 0.8 s, so a second reveal of id 5 would have shown
        // by now.
        rig.RunFor(2f);
        Assert.False(dialog.ActiveSelf);
    }

    [Fact]
    public void A_special_card_raises_the_dialog_piece_and_shows_the_caption()
    {
        var rig = Build(s =>
        {
            SaveBoard(s, Ids("0 0 0 0 0"), Ids("0"));
            s.WriteInt(StoreKeys.VIP_CUR_CARD, 30);
        });
        rig.Player.Add_VIP_CARD();
        // The card goes into the first empty grid slot, and the stored id moves from 30 to 31 for
        // the next one.
        Assert.Equal(30, rig.Player.CARD[1]!.Id);
        Assert.Equal(31, rig.Store.ReadInt(StoreKeys.VIP_CUR_CARD));
        // The raise is a negative y in this layout.
        Assert.Equal(new Vector3(0, -Unlock_New_Card_Dialog_Manager.Special_Card_Raise, 0), rig.Dialogs.Center_Obj_POS!.Transform.LocalPosition);
        Assert.True(rig.Find("VIP_TXT_Info").ActiveSelf);
        Assert.Equal("1300", rig.Dialogs.Dino_Health_TXT!.Content);
        Assert.Equal("225", rig.Dialogs.Dino_Power_TXT!.Content);
        rig.RunFor(0.8f);
        Assert.True(rig.Find("Card_Unlock_Dialog_Obj").ActiveSelf);

        // The same dialog serves ordinary cards too, so showing id 7 has to undo the raise and
        // hide the caption the special card left.
        rig.Dialogs._Show_NewCard_Unlock_Dialog(7);
        Assert.Equal(Vector3.Zero, rig.Dialogs.Center_Obj_POS.Transform.LocalPosition);
        Assert.False(rig.Find("VIP_TXT_Info").ActiveSelf);
    }

    /// <summary>
    /// Stored ids 31 and 35 are shown as they are, while -4, 0, 5 and 36 all fall back to 26,
    /// whether they lie below or above the range. For 26 the offer reads 40 × 26 + 100 = 1140 and 7
    /// × 26 + 15 = 197.
    /// </summary>
    [Theory]
    [InlineData(36, 26)]
    [InlineData(0, 26)]
    [InlineData(31, 31)]
    [InlineData(35, 35)]
    [InlineData(5, 26)]
    [InlineData(-4, 26)]
    public void The_VIP_offer_shows_the_next_VIP_card_unscaled(int stored, int shown)
    {
        var rig = Build(s => s.WriteInt(StoreKeys.VIP_CUR_CARD, stored), withController: false);
        rig.Dialogs.CALL_VIP_Dialog_OneTime();
        Assert.True(rig.Find("Card_Unlock_Dialog_Obj_2").ActiveSelf);
        Assert.Same(Pictures[shown], rig.Dialogs.Card_Raw_Img_2!.Sprite);
        Assert.Equal((40 * shown + 100).ToString(), rig.Dialogs.Dino_Health_TXT_2!.Content);
        Assert.Equal((7 * shown + 15).ToString(), rig.Dialogs.Dino_Power_TXT_2!.Content);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collection_entry_is_locked_until_revealed_and_reveals_card_0(bool revealed)
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        // The flag has to be stored before the first step, by which the entry has set its lock.
        if (revealed) ProgressStore.Instance.WriteInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + 37, 1);
        var world = new World();
        MyDino_Info_Object entry;
        using (world.Building())
        {
            var obj = world.CreateUiObject("MyDino_Info_Object");
            entry = obj.AddComponent<MyDino_Info_Object>();
            entry.Card_Id = 37;
            entry.Card_Raw_Img = obj.CreateUiChild("Card_Raw_Img").AddComponent<Image>();
            entry.LockCard_Raw_Img = obj.CreateUiChild("LockCard_Raw_Img").AddComponent<Image>();
            entry.Dino_Name_TXT = obj.CreateUiChild("Dino_Name_TXT").AddComponent<Text>();
            entry.Dino_Health_TXT = obj.CreateUiChild("Dino_Health_TXT").AddComponent<Text>();
            entry.Lock_Obj = obj.CreateUiChild("Lock_Obj");
            entry.All_Card = Pictures.ToList();
            // Reversing puts Pictures[11] at index 37, so a picture taken from the wrong list is
            // noticed.
            entry.All_Card_Locked = Pictures.Reverse().ToList();
            entry.All_Dino_Name = DinoCatalogue.Species.Select(s => s.Name).ToList();
        }
        world.Step();
        // Stepping the entry for id 37 marks card 0 as revealed, whatever its own flag says.
        Assert.Equal(1, ProgressStore.Instance.ReadInt(StoreKeys.OPEN_UNLOCK_DIALOG_DINO_ + 0));
        Assert.Equal(!revealed, entry.Lock_Obj.ActiveSelf);
        Assert.Same(Pictures[37], entry.Card_Raw_Img.Sprite);
        Assert.Same(Pictures[48 - 37], entry.LockCard_Raw_Img.Sprite);
        Assert.Equal("1580", entry.Dino_Health_TXT.Content);
        Assert.Equal(DinoCatalogue.Get(37).Name, entry.Dino_Name_TXT.Content);
    }

    [Fact]
    public void The_epic_card_of_puzzle_picture_2_is_id_41()
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        ProgressStore.Instance.WriteInt(StoreKeys.Current_Puzzle_ID, 2);
        var world = new World();
        EpicDino_Info info;
        Puzzle_RWD_CARD_Display picture;
        using (world.Building())
        {
            var obj = world.CreateUiObject("EpicDino_Info");
            info = obj.AddComponent<EpicDino_Info>();
            info.All_Dino_Name = ["A", "B", "C"];
            info.Dino_Name_TXT = obj.CreateUiChild("Dino_Name_TXT").AddComponent<Text>();
            info.H_TXT = obj.CreateUiChild("H_TXT").AddComponent<Text>();
            info.P_TXT = obj.CreateUiChild("P_TXT").AddComponent<Text>();
            var card = world.CreateUiObject("Puzzle_RWD_CARD_Display");
            card.AddComponent<Image>();
            picture = card.AddComponent<Puzzle_RWD_CARD_Display>();
            // The reward list starts at id 39, so puzzle picture 2 picks index 2, which is id 41.
            picture.All_RWD_Card = Pictures.Skip(39).ToList();
        }
        world.Step();
        Assert.Equal("C", info.Dino_Name_TXT.Content);
        // Id 41 would normally show 1740 and 302. The figures here match 0.7 of those: 1218, and
        // 211.4 shown as 211.
        Assert.Equal("1218", info.H_TXT.Content);
        Assert.Equal("211", info.P_TXT.Content);
        Assert.Same(Pictures[41], picture.GetComponent<Image>()!.Sprite);
    }
}
