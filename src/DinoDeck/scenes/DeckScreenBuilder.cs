using DinoDeck.App;
using DinoDeck.Battle;
using DinoDeck.Content.Art;
using DinoDeck.Content;
using DinoDeck.UI;
using DinoDeck.Deck;
using Engine.Effects;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The deck screen, full screen over the table: the header (way back to the table, coins, tickets, the
/// settings gear and the merge meter), the battle deck of five, the merge grid of twenty, the shop bar
/// (<see cref="DeckShopBuilder"/>) and the tutorial hints. The deck model, its pool of free card records
/// and the card dialogs' manager are made here too, on objects that stay alive while the screen is closed.
/// </summary>
public static class DeckScreenBuilder
{
    public const int GridSlots = 20;
    public const int DeckSlots = 5;

    // The grid is four rows of five; the deck row sits above it with the same columns.
    public static readonly Vector2 GridCell = new(184, 232);
    public static readonly Vector2 DeckCell = new(184, 240);
    public static readonly Vector2 Spacing = new(12, 12);
    public static readonly Vector2 DeckCorner = new(56, 376);
    public static readonly Vector2 GridCorner = new(56, 652);

    /// <summary>The reference point at the middle of grid slot <paramref name="index"/>.</summary>
    public static Vector2 GridSlotCentre(int index) =>
        GridCorner + new Vector2(index % 5 * (GridCell.X + Spacing.X), index / 5 * (GridCell.Y + Spacing.Y)) + GridCell / 2f;

    public static Vector2 DeckSlotCentre(int index) => DeckCorner + new Vector2(index * (DeckCell.X + Spacing.X), 0) + DeckCell / 2f;

    public static void Build(SceneContext scene)
    {
        var ui = scene.Manager;
        var art = BoardArt();

        var screen = UiKit.Fill(scene.DeckScreen, "Card_Merge_Screen_Dialog");
        // Opaque and hit-taking: nothing of the home screen under it can be touched.
        UiKit.Picture(screen, GameSprites.Ui(UiSprite.DeckBackground), hits: true);
        var labels = screen.AddComponent<BoardLabels>();
        scene.DeckPanel.Card_Merge_Screen_Dialog = screen;

        // The deck model and the dialogs' manager run while the screen is closed (their routines live with the scene).
        var player = MakePlayer(scene.DeckScreen, art);
        MakeDialogManager(scene.DeckScreen);

        Header(screen, scene, player);
        MergeMeter(screen);

        GameWidgets.Ribbon(screen, "Deck_Title", "BATTLE DECK", Top, new Vector2(0, 290), 500, 92);
        Backing(screen, "Deck_Backing", DeckCorner - new Vector2(20, 14), new Vector2(1008, DeckCell.Y + 28), 0.42f);
        var deck = Container(screen, "Deck", DeckCorner, DeckCell, DeckSlots);
        deck.charmList = CharmList.deck_card;
        deck.slotPrefab = DeckPrefabs.DeckSlotView(art, DeckCell);
        deck.itemPrefab = DeckPrefabs.FramedCardView(art, DeckCell, GameSprites.Ui(UiSprite.Star));
        deck.player = player;

        Backing(screen, "Grid_Backing", GridCorner - new Vector2(20, 14), new Vector2(1008, 4 * GridCell.Y + 3 * Spacing.Y + 28), 0.3f);
        var grid = Container(screen, "Grid", GridCorner, GridCell, GridSlots);
        grid.charmList = CharmList.Card;
        grid.slotPrefab = DeckPrefabs.GridSlotView(art, DeckPrefabs.DefaultGridPrices(GridSlots), GridCell);
        grid.itemPrefab = DeckPrefabs.FramedCardView(art, GridCell, GameSprites.Ui(UiSprite.Star));
        grid.player = player;
        player.carm_Array_script = grid;
        labels.containers = [deck, grid];

        DeckShopBuilder.Build(screen, scene, player, grid);
        Hints(screen, scene.DeckPanel);
        GameWidgets.TooltipBubble(screen);
    }

    /// <summary>The board's pictures: framed cards, the kit's slots and lock, and a class halo behind each card.</summary>
    public static DeckArt BoardArt() => new(
        GridSlot: GameSprites.Ui(UiSprite.GridSlot),
        DeckSlot: GameSprites.Ui(UiSprite.DeckSlot),
        LockCover: GameSprites.Ui(UiSprite.GridSlotLocked),
        LockIcon: null,
        VipBadge: GameSprites.Ui(UiSprite.ButtonOrange),
        CoinIcon: GameSprites.Ui(UiSprite.Coin),
        VideoIcon: GameSprites.Ui(UiSprite.Video),
        CardGlow: GameSprites.Ui(UiSprite.Glow),
        ClassBackgrounds: GameSprites.ClassAuras(),
        CardPictures: GameSprites.AllCards());

    private static Player MakePlayer(GameObject layer, DeckArt art)
    {
        var player = layer.CreateUiChild("Player").AddComponent<Player>();
        player.Battle_Rounds = () => AI_Hand_Animation.instance?.Total_Fight_Round;
        player.DECK_CARD = Enumerable.Range(0, DeckSlots).Select(_ => (Charm?)DeckPrefabs.CardRecord(art)).ToArray();
        player.CARD = new Charm?[GridSlots];
        // One free record per grid slot: with the deck's five, every card the board can hold has a record.
        player.Add_New_Card_data = Enumerable.Range(0, GridSlots).Select(_ => DeckPrefabs.CardRecord(art)).ToList();
        return player;
    }

    private static void MakeDialogManager(GameObject layer)
    {
        var manager = layer.CreateUiChild("Unlock_New_Card_Dialog_Manager").AddComponent<Unlock_New_Card_Dialog_Manager>();
        manager.All_Card = GameSprites.AllCards();
        manager.All_Dino_Name = DinoCatalogue.Species.Select(s => s.Name).ToList();
    }

    private static CharmsArrayUI Container(GameObject screen, string name, Vector2 corner, Vector2 cell, int count)
    {
        var obj = screen.CreateUiChild(name);
        var layout = obj.AddComponent<SlotGridLayout>();
        layout.Columns = 5;
        layout.CellSize = cell;
        layout.Spacing = Spacing;
        obj.RectTransform!.Place(Vector2.Zero, corner, layout.SizeFor(count), Vector2.Zero);
        return obj.AddComponent<CharmsArrayUI>();
    }

    private static void Backing(GameObject screen, string name, Vector2 corner, Vector2 size, float alpha)
    {
        var backing = UiKit.Node(screen, name, Vector2.Zero, corner, size, Vector2.Zero);
        UiKit.Picture(backing, null, Color.FromRgb(0x16184A, alpha)).CornerRadius = 34;
    }

    private static void Header(GameObject screen, SceneContext scene, Player player)
    {
        var ui = scene.Manager;
        var back = UiKit.Button(screen, "DeckScreen_Back_BTN", "BATTLE", UiSprite.ButtonGreen, Vector2.Zero, new Vector2(28, 40),
            new Vector2(250, 118), () =>
            {
                screen.SetActive(false);
                ui.Back_To_DeckScreen_For_Tutorial();
            }, 50);
        back.GameObject.RectTransform!.Pivot = Vector2.Zero;
        // It appears once the tutorial has taught the deck (the controller shows it from then on).
        back.GameObject.SetActive(false);
        scene.DeckPanel.DeckScreen_Back_BTN = back.GameObject;

        GameWidgets.CoinBar(screen, "CoinBar", Top, new Vector2(0, 40));

        var tickets = UiKit.Node(screen, "Total_Ticket_Obj", Top, new Vector2(296, 48), new Vector2(190, 76));
        UiKit.Picture(tickets, GameSprites.Ui(UiSprite.ProgressBack));
        var ticket = UiKit.Node(tickets, "Ticket", new Vector2(0, 0.5f), new Vector2(-16, 0), new Vector2(92, 92));
        UiKit.Picture(ticket, GameSprites.Home(HomeIcon.Ticket)).PreserveAspect = true;
        UiKit.Label(tickets, "TotalTICKET_TXT", "0", 46, Centre, new Vector2(26, -2), new Vector2(100, 64))
            .GameObject.AddComponent<TEXT_Update_Lable>();
        tickets.SetActive(false);
        player.Total_Ticket_Obj = tickets;

        UiKit.IconButton(screen, "Setting_BTN", UiSprite.Gear, new Vector2(1, 0), new Vector2(-28, 42), 112,
            () => ui.setting_Dialog?.SetActive(true));
    }

    /// <summary>The merge meter: merges fill the bar toward a display level that pays coins.</summary>
    private static void MergeMeter(GameObject screen)
    {
        var meter = UiKit.Node(screen, "Merge_Meter_Obj", Top, new Vector2(0, 172), new Vector2(1008, 104));
        UiKit.Picture(meter, null, Color.FromRgb(0x16184A, 0.55f)).CornerRadius = 52;
        var pop = meter.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.PunchScale;
        pop.EndValue = new Vector3(0.06f, 0.12f, 0);
        pop.Duration = 0.5f;
        pop.AutoPlay = false;
        var manager = meter.AddComponent<LVL_Progress_Manager>();
        // Ten to thirteen merges for the first level, then eight more each level.
        manager.Base_LVLTarget = 8f;
        manager.MIN_LVL_Target = 2;
        manager.MAX_LVL_Target = 6;

        var star = UiKit.Node(meter, "Star", new Vector2(0, 0.5f), new Vector2(-6, -2), new Vector2(118, 118));
        UiKit.Picture(star, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
        manager.Cur_LVL_TXT = UiKit.Label(meter, "Cur_LVL_TXT", "Level 1", 40, new Vector2(0, 0.5f), new Vector2(112, -2), new Vector2(170, 64),
            align: TextAnchor.MiddleLeft);

        // The meter's levels are its own, apart from the battle level: the caption says what fills it.
        UiKit.Label(meter, "Meter_Caption", "MERGE METER", 24, new Vector2(0, 0), new Vector2(296, 4), new Vector2(300, 30), UiKit.Cream,
            align: TextAnchor.MiddleLeft);
        var bar = UiKit.Node(meter, "LVL_Bar", new Vector2(0, 0.5f), new Vector2(290, 12), new Vector2(430, 56));
        UiKit.Picture(bar, GameSprites.Ui(UiSprite.ProgressBack));
        var fill = UiKit.Fill(bar, "LVL_processBar", 8, 8, 8, 8);
        var fillImage = UiKit.Picture(fill, GameSprites.Ui(UiSprite.ProgressFill));
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        manager.LVL_processBar = fillImage;
        manager.LVL_Target_TXT = UiKit.Caption(UiKit.Fill(bar, "Target", 0, 0, 0, 4), "LVL_Target_TXT", "0/10", 38);

        manager.Merge_Meter_Effect =
            UiParticleView.Burst(bar, "Merge_Meter_Effect", new Vector2(1, 0.5f), Vector2.Zero, MeterSparkles, GameSprites.Ui(UiSprite.Star)).GameObject;

        var reward = UiKit.Node(meter, "Reward", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(250, 84));
        UiKit.Label(reward, "Reward_Caption", "REWARD", 26, new Vector2(0, 0), new Vector2(76, -4), new Vector2(170, 34), UiKit.Cream,
            align: TextAnchor.MiddleLeft);
        var coin = UiKit.Sprite(reward, "Coin", UiSprite.Coin, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(76, 76));
        coin.PreserveAspect = true;
        manager.Current_RWD_TXT = UiKit.Label(reward, "Current_RWD_TXT", "1.1K", 44, new Vector2(0, 1), new Vector2(78, 0), new Vector2(170, 52),
            UiKit.Gold, align: TextAnchor.MiddleLeft);

        // The level-up effects play by restart, never by being shown: they rest invisible.
        var levelUp = UiKit.Node(meter, "LVL_UP_Effect", new Vector2(0.5f, 1), new Vector2(0, 96), new Vector2(620, 100), Centre);
        var group = levelUp.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        UiKit.Picture(levelUp, null, Color.FromRgb(0x2E9A2A, 0.92f)).CornerRadius = 50;
        UiKit.Caption(levelUp, "Label", "MERGE LEVEL UP!", 52, UiKit.Cream);
        var flash = levelUp.AddComponent<TweenAnimation>();
        flash.Kind = TweenKind.Fade;
        flash.EndAlpha = 1f;
        flash.Duration = 0.9f;
        flash.Ease = Ease.OutQuad;
        flash.Loops = 2;
        flash.LoopType = LoopType.Yoyo;
        flash.AutoPlay = false;
        manager.LVL_UP_Effect = levelUp;

        var coins = CoinOverlayBuilder.Flight(screen, "coin_effct_Obj", 6);
        // They spill from the reward's coin.
        coins.GetComponent<CoinFlight>()!.from = new Vector2(808, 224);
        manager.coin_effct_Obj.Add(coins);
    }

    /// <summary>Stars off the end of the merge meter's bar at a level up.</summary>
    public static readonly ParticleBurstSpec MeterSparkles = new(
        "meter sparkles", 14, [Color.FromRgb(0xFFE45C), Color.White, Color.FromRgb(0x8CF06A)],
        SpeedMin: 160, SpeedMax: 420, LifetimeMin: 0.4f, LifetimeMax: 0.8f, SizeStart: 40, SizeEnd: 6,
        Direction: new Vector3(0, 1, 0), SpreadDegrees: 180, Gravity: 300, Drag: 2f, EmitRadius: 20, Additive: true,
        Shape: ParticleShape.Quad, Space: ParticleSpace.UI, SpinDegreesPerSecond: 200);

    private static void Hints(GameObject screen, DeckScreenPanel panel)
    {
        // Over the header's meter and ribbon, so made after them; it points at the way back under the coins' left.
        panel.Tutorial_back_to_gameplay = GameWidgets.Hint(screen, "Tutorial_back_to_gameplay", "Back to the table to battle!", Vector2.Zero,
            new Vector2(150, 150), 30, new Vector2(330, 170), 500);
        var ghost = GameSprites.Card(0);
        panel.Tutorial_merge_card = GameWidgets.DragHint(screen, "Tutorial_merge_card", "Drag a card onto the same card to merge them!",
            GridSlotCentre(1), GridSlotCentre(0), ghost, new Vector2(540, 1010));
        panel.Tutorial_drag_to_deck = GameWidgets.DragHint(screen, "Tutorial_drag_to_deck", "Drag your new dino into the battle deck!",
            GridSlotCentre(0), DeckSlotCentre(0), GameSprites.Card(1), new Vector2(540, 1010));
    }
}
