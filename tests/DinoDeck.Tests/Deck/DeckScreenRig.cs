/*
 * Builds the deck screen that the deck tests run on and gives them short ways to drive and read
 * it. Build resets the shared static state, lets the test write its save, wires the objects
 * through Make and runs one frame. After that a test calls Player or Grid methods, or sends
 * pointer input with Drag and Tap, and moves time on with Step or RunFor. Boards are written with
 * SaveBoard and Ids and read back as text in the same notation. The store is the static
 * ProgressStore.Instance, so a second Build takes it away from an earlier rig.
 */
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Content.Art;
using DinoDeck.Core;
using DinoDeck.Deck.DragAndDrop;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using DinoDeck.Scenes;
using DinoDeck.UI;
using Engine.Core;
using Engine.Images;
using Engine.Platform;
using Engine.UI;

namespace DinoDeck.Tests.Deck;

/// <summary>
/// A minimal working deck screen on a headless world: the deck of 5 and the grid of 20 with their views,
/// the deck model with a pool of free records, the unlock dialogs over the full catalogue, and (unless
/// left out) the battle screen controller with its tutorial hints and coin counter.
/// </summary>
internal sealed class DeckScreenRig
{
    public const int GridSlots = 20;
    public const int DeckSlots = 5;

    /// <summary>
    /// One tiny sprite per catalogue id, placed at the index of its id. Tests compare them by
    /// reference, so the same instances must be used throughout.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> Pictures = Enumerable.Range(0, DinoCatalogue.Count)
        .Select(id => new Sprite("card " + id, new RgbaImage(1, 1))).ToArray();

    private DeckScreenRig(World world) => World = world;

    public World World { get; }
    /// <summary>
    /// Looked up at each call and not kept: it is whatever store is current, which Build sets.
    /// </summary>
    public ProgressStore Store => ProgressStore.Instance;
    /// <summary>
    /// The cast relies on the headless services supplying the recording kind; with other services
    /// it would throw.
    /// </summary>
    public RecordingHaptics Haptics => (RecordingHaptics)World.Services.Haptics;
    public Player Player { get; private set; } = null!;
    public CharmsArrayUI Grid { get; private set; } = null!;
    public CharmsArrayUI Deck { get; private set; } = null!;
    public Unlock_New_Card_Dialog_Manager Dialogs { get; private set; } = null!;
    /// <summary>
    /// Stays null when the rig is built without the controller.
    /// </summary>
    public UI_Manager? Ui { get; private set; }
    public GameObject DeckScreen { get; private set; } = null!;
    public Button AddCardButton { get; private set; } = null!;
    /// <summary>
    /// The number of card records ever made for this rig: five for the deck plus the pool. It is
    /// fixed after Make and serves as the total to check CardsEverywhere against.
    /// </summary>
    public int RecordCount { get; private set; }

    /// <summary>
    /// A fresh store (written by <paramref name="setup"/>), the screen built and its first frame run.
    /// </summary>
    public static DeckScreenRig Build(Action<ProgressStore>? setup = null, bool withController = true, int poolSize = GridSlots)
    {
        // The store and the drag state are static and outlive a test, so leftovers are cleared
        // first. The setup runs before any component exists, so the screen loads what it wrote.
        ProgressStore.Instance = ProgressStore.InMemory();
        Draggable.current = null;
        Draggable.currentSlotOver = null;
        setup?.Invoke(ProgressStore.Instance);
        var rig = new DeckScreenRig(new World(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0))));
        // Make adds components before it fills their fields. All the wiring is therefore done
        // inside one Building scope, and the first Step comes only after that has closed.
        using (rig.World.Building()) rig.Make(withController, poolSize);
        rig.World.Step();
        return rig;
    }

    /// <summary>Writes a saved board: deck ids, then grid ids from slot 0 (−1 = empty; the rest empty too).</summary>
    public static void SaveBoard(ProgressStore store, int[] deck, int[] grid, int level = 2)
    {
        // A first launch leaves this flag at 1 as well. Writing it makes the saved board load
        // instead of a new one being dealt.
        store.WriteInt(StoreKeys.LAST_DATA_SET_SUCCESS, 1);
        store.WriteInt(StoreKeys.Game_Default_Value, 100);
        store.WriteInt(StoreKeys.GAME_LEVEL, level);
        // Slots past the given ids are written as −1 explicitly, because a missing key would read
        // as 0 and load as a card.
        for (int i = 0; i < DeckSlots; i++) store.WriteInt(StoreKeys.PLAYER_DECK_CARD_ + i, i < deck.Length ? deck[i] : -1);
        for (int i = 0; i < GridSlots; i++) store.WriteInt(StoreKeys.COMMON_CARD_ + i, i < grid.Length ? grid[i] : -1);
        // A saved board may use more than the five free slots.
        for (int i = 0; i < Math.Max(5, grid.Length); i++) store.WriteInt(StoreKeys.UNLOCK_GRID_OBJECT_ + i, 1);
    }

    /// <summary>"3 . 7" → [3, −1, 7].</summary>
    public static int[] Ids(string text) => text.Length == 0 ? [] : text.Split(' ').Select(s => s == "." ? -1 : int.Parse(s)).ToArray();

    /// <summary>
    /// The reverse of Ids, so a board can be written and compared in the same form: [3, empty, 7]
    /// gives "3 . 7".
    /// </summary>
    public static string Text(IEnumerable<Charm?> cards) => string.Join(" ", cards.Select(c => c == null ? "." : c.Id.ToString()));

    /// <summary>The grid's first <paramref name="count"/> slots as text, "." for empty.</summary>
    public string GridText(int count) => Text(Player.CARD.Take(count));

    public string DeckText() => Text(Player.DECK_CARD);

    public int PoolCount => Player.Add_New_Card_data.Count;

    /// <summary>
    /// Cards on the screen plus free records in the pool. This equals RecordCount as long as no
    /// record was lost or held twice.
    /// </summary>
    public int CardsEverywhere => Player.Get_Total_Card_In_Screen() + PoolCount;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Runs whole 1/60 s frames covering <paramref name="seconds"/> of game time.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Screen coordinates, as Drag and Tap expect for their points.
    /// </summary>
    public Vector2 GridPoint(int slot) => Grid.slots[slot].GameObject.RectTransform!.ScreenCenter;

    public Vector2 DeckPoint(int slot) => Deck.slots[slot].GameObject.RectTransform!.ScreenCenter;

    /// <summary>Press, move past the drag threshold, move to the target, release — a frame between each.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        World.Input.PointerDown(from);
        Step();
        World.Input.PointerMove(from + new Vector2(24, 0));
        Step();
        World.Input.PointerMove(to);
        Step();
        World.Input.PointerUp(to);
        Step();
    }

    public void Tap(Vector2 point)
    {
        // Press and release use the same point, so no movement can turn the tap into a drag.
        World.Input.PointerDown(point);
        Step();
        World.Input.PointerUp(point);
        Step();
    }

    /// <summary>
    /// Hidden objects are found too, so tests can check that something is inactive. A wrong path
    /// throws with its name instead of passing a null on.
    /// </summary>
    public GameObject Find(string path) => World.Find(path, includeHidden: true) ?? throw new InvalidOperationException("no object at " + path);

    private void Make(bool withController, int poolSize)
    {
        var art = new DeckArt(CardPictures: Pictures);
        var canvas = World.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();

        DeckScreen = canvas.CreateUiChild("Card_Merge_Screen_Dialog");
        DeckScreen.RectTransform!.Stretch();

        var deckObj = Container(DeckScreen, "Deck", new Vector2(60, 220), DeckPrefabs.DeckCellSize, new Vector2(10, 10));
        var gridObj = Container(DeckScreen, "Grid", new Vector2(60, 560), DeckPrefabs.GridCellSize, new Vector2(15, 15));

        var playerObj = canvas.CreateUiChild("Player");
        Player = playerObj.AddComponent<Player>();
        // The deck owns its five records from the start, while the grid begins with nulls and
        // draws its cards from the pool. By default the pool has one record for each grid slot.
        Player.DECK_CARD = Enumerable.Range(0, DeckSlots).Select(_ => (Charm?)DeckPrefabs.CardRecord(art)).ToArray();
        Player.CARD = new Charm?[GridSlots];
        Player.Add_New_Card_data = Enumerable.Range(0, poolSize).Select(_ => DeckPrefabs.CardRecord(art)).ToList();
        RecordCount = DeckSlots + poolSize;

        Deck = deckObj.AddComponent<CharmsArrayUI>();
        Deck.player = Player;
        // Deck and Grid are the same component; this value and the prefabs make the difference
        // between them.
        Deck.charmList = CharmList.deck_card;
        Deck.slotPrefab = DeckPrefabs.DeckSlotView(art);
        // Deck cards are sized to the deck's cell, while the grid below uses the view's default
        // size.
        Deck.itemPrefab = DeckPrefabs.CardView(art, DeckPrefabs.DeckCellSize);

        Grid = gridObj.AddComponent<CharmsArrayUI>();
        Grid.player = Player;
        Grid.charmList = CharmList.Card;
        Grid.slotPrefab = DeckPrefabs.GridSlotView(art, DeckPrefabs.DefaultGridPrices(GridSlots));
        Grid.itemPrefab = DeckPrefabs.CardView(art);
        Grid.Buy_price_TXT = Label(DeckScreen, "Buy_price_TXT");
        Grid.BaseCard_Buy_price_TXT = Label(DeckScreen, "BaseCard_Buy_price_TXT");
        Grid.BaseCard_LVL_TXT = Label(DeckScreen, "BaseCard_LVL_TXT");
        // Player and Grid refer to each other, so this link can be set only once the grid exists.
        Player.carm_Array_script = Grid;

        // The handlers bind to the Grid and Player instances at this point, so both must have been
        // created above.
        AddCardButton = MakeButton(DeckScreen, "add_card_BTN", new Vector2(540, 1700), Grid.BT_ADD_NEW_CARD);
        Player.add_card_BTN = AddCardButton;
        Player.add_card_BTN_WatchVideo = MakeButton(DeckScreen, "add_card_BTN_WatchVideo", new Vector2(200, 1700), Grid.BT_ADD_NEW_CARD_FREE_Watch_Video);
        Player.Chest_card_BTN_watchvideo = MakeButton(DeckScreen, "Chest_card_BTN_watchvideo", new Vector2(880, 1700), Player.WatchVideo_To_Chest_Reward);
        // Must be set before MakeDialogs runs, because that hangs the chest picture under this
        // object.
        Player.Chest_REWARD_Dialog = Hidden(canvas, "Chest_REWARD_Dialog");
        Player.New_Slot_Unlock_Info_TXT = Hidden(canvas, "New_Slot_Unlock_Info_TXT");
        Player.Base_Card_Upgrade_TXT_Info = Hidden(canvas, "Base_Card_Upgrade_TXT_Info");
        Player.Ticket_Pass_Decrease_Info_TXT = Hidden(canvas, "Ticket_Pass_Decrease_Info_TXT");
        Player.Total_Ticket_Obj = Hidden(canvas, "Total_Ticket_Obj");
        Player.Card_Merge_New_Effect = Hidden(canvas, "Card_Merge_New_Effect");

        MakeDialogs(canvas);
        if (withController) MakeController(canvas);
    }

    private void MakeDialogs(GameObject canvas)
    {
        var obj = canvas.CreateUiChild("Unlock_New_Card_Dialog_Manager");
        Dialogs = obj.AddComponent<Unlock_New_Card_Dialog_Manager>();
        // The full catalogue in id order, using the very sprites that tests compare against.
        Dialogs.All_Card = Pictures.ToList();
        Dialogs.All_Dino_Name = DinoCatalogue.Species.Select(s => s.Name).ToList();
        var dialog = Hidden(canvas, "Card_Unlock_Dialog_Obj");
        Dialogs.Card_Unlock_Dialog_Obj = dialog;
        Dialogs.Center_Obj_POS = dialog.CreateUiChild("Center_Obj_POS");
        Dialogs.Card_Raw_Img = Dialogs.Center_Obj_POS.CreateUiChild("Card_Raw_Img").AddComponent<Image>();
        Dialogs.Dino_Name_TXT = Label(dialog, "Dino_Name_TXT");
        Dialogs.Dino_Health_TXT = Label(dialog, "Dino_Health_TXT");
        Dialogs.Dino_Power_TXT = Label(dialog, "Dino_Power_TXT");
        Dialogs.VIP_TXT_Info = Hidden(dialog, "VIP_TXT_Info");
        Dialogs.Merge_Error_Info_TXT = Hidden(canvas, "Merge_Error_Info_TXT");
        // The second dialog has a picture and labels of its own, apart from those of the first.
        var vip = Hidden(canvas, "Card_Unlock_Dialog_Obj_2");
        Dialogs.Card_Unlock_Dialog_Obj_2 = vip;
        Dialogs.Card_Raw_Img_2 = vip.CreateUiChild("Card_Raw_Img_2").AddComponent<Image>();
        Dialogs.Dino_Name_TXT_2 = Label(vip, "Dino_Name_TXT_2");
        Dialogs.Dino_Health_TXT_2 = Label(vip, "Dino_Health_TXT_2");
        Dialogs.Dino_Power_TXT_2 = Label(vip, "Dino_Power_TXT_2");
        Dialogs.Chest_Card_Raw_Img = Player.Chest_REWARD_Dialog!.CreateUiChild("Chest_Card_Raw_Img").AddComponent<Image>();
    }

    private void MakeController(GameObject canvas)
    {
        var obj = canvas.CreateUiChild("UI_Manager");
        Ui = obj.AddComponent<UI_Manager>();
        var panel = obj.AddComponent<DeckScreenPanel>();
        var counter = obj.AddComponent<CoinCounter>();
        panel.Card_Merge_Screen_Dialog = DeckScreen;
        // The hints start inactive, so a test that finds one active knows the game's code switched
        // it on.
        panel.Tutorial_add_card = Hidden(canvas, "Tutorial_add_card");
        panel.Tutorial_merge_card = Hidden(canvas, "Tutorial_merge_card");
        panel.Tutorial_drag_to_deck = Hidden(canvas, "Tutorial_drag_to_deck");
        panel.Tutorial_back_to_gameplay = Hidden(canvas, "Tutorial_back_to_gameplay");
        panel.DeckScreen_Back_BTN = Hidden(canvas, "DeckScreen_Back_BTN");
        counter.NotEnouchCoin_Dialog = Hidden(canvas, "NotEnouchCoin_Dialog");
        var coins = Hidden(canvas, "COIN_Anim_Obj_Home_SC");
        // No field keeps this label, so it can be reached only by a lookup under the coin object.
        Label(coins, "Amount_TXT");
        counter.COIN_Anim_Obj_Home_SC = coins;
    }

    private static GameObject Container(GameObject parent, string name, Vector2 corner, Vector2 cell, Vector2 spacing)
    {
        var obj = parent.CreateUiChild(name);
        var layout = obj.AddComponent<SlotGridLayout>();
        // Five columns put the deck in one row and the 20 grid slots in four. The layout is filled
        // in before SizeFor is asked for the size.
        layout.Columns = 5;
        layout.CellSize = cell;
        layout.Spacing = spacing;
        // The slot count hangs on the name: "Grid" gives 20 slots and any other name gives the
        // deck's 5. Renaming the grid object would shrink its area.
        obj.RectTransform!.Place(Vector2.Zero, corner, layout.SizeFor(name == "Grid" ? GridSlots : DeckSlots), Vector2.Zero);
        return obj;
    }

    private static Button MakeButton(GameObject parent, string name, Vector2 centre, Action onClick)
    {
        var obj = parent.CreateUiChild(name);
        // The position is the button's centre, hence the 0.5 pivot, whereas Container places by
        // the corner with zero.
        obj.RectTransform!.Place(Vector2.Zero, centre, new Vector2(300, 140), new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var obj = parent.CreateUiChild(name);
        obj.SetActive(false);
        return obj;
    }

    private static Text Label(GameObject parent, string name) => parent.CreateUiChild(name).AddComponent<Text>();
}
