/*
 * Builds a playable battle scene in memory and moves it through game time for the tests. Start
 * prepares a new static store, seeds the random numbers, registers Build as the main scene and
 * loads it; after that a test usually calls Deal and then Play_Round, or works the controller
 * directly. Play_Round takes the place of the card and combat behaviours: it lands both cards,
 * waits, reports the winner and waits for the table to clear. Time passes only through World.Step,
 * which Step, Run and RunUntil share. Object names given in Build are the keys that Named and
 * Shown look up, so renaming one breaks the tests that ask for it.
 */
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Rewards;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace DinoDeck.Tests.Battle;

/// <summary>
/// A functional battle scene without art: the controller with its dialogs, markers and labels, the round driver
/// with its camera set-ups, anchors and hand tweens, the deal meter, the item strip with item and opponent-card
/// templates, the opponent's face and face-down hand. Registered as the main scene, so a reload rebuilds it;
/// the behaviours are reached through their instances, which always name the live scene.
/// </summary>
internal sealed class BattleRig
{
    /// <summary>
    /// Sets the number of cards built for each side and also the length of the wait in Deal, which
    /// allows 0.1 s a card.
    /// </summary>
    public const int HandSize = 5;
    /// <summary>
    /// The environment tests store ids 0 to 2, so there must be an object for each of them.
    /// </summary>
    public const int EnvironmentCount = 3;
    public static readonly string[] OpponentNames = ["Raptor Rex", "Bonecrusher", "Mossjaw"];

    /// <summary>
    /// Each name becomes a clip on both hand models in Build_Driver, so a clip the driver plays by
    /// name needs an entry here.
    /// </summary>
    public static readonly string[] HandClips =
        ["idle", "putting_object", "collect", "press_plus", "press_plus_2", "press_right", "press_right_2", "press_wrong", "press_wrong_2"];

    public World World { get; }

    /// <summary>
    /// Looked up on each use because a reload replaces the behaviour; a reference kept by a test
    /// from before the reload would point at the old scene.
    /// </summary>
    public UI_Manager Ui => UI_Manager.instance!;
    public KeyRow Keys => KeyRow.instance!;
    public BattleEnd End => BattleEnd.instance!;
    public AI_Hand_Animation Driver => AI_Hand_Animation.instance!;
    public Deal_Meter_Manager Meter => Deal_Meter_Manager.instance!;
    public Scroll_Item_Manager Strip => Scroll_Item_Manager.instance!;
    public Opponent_Card_Manager OpponentHand => Opponent_Card_Manager.instance!;
    public ProgressStore Store => ProgressStore.Instance;

    /// <summary>
    /// Includes the first load made by Start, so a fresh rig reads 1 and a single reload makes it
    /// 2.
    /// </summary>
    public int SceneLoads { get; private set; }

    private BattleRig(World world) => World = world;

    /// <summary>A fresh store at <paramref name="level"/> (after the first-launch values) and a built scene.</summary>
    public static BattleRig Start(int level = 1, Action<ProgressStore>? setup = null, int seed = 7)
    {
        // The store has to be in place before the scene is built, since the behaviours read their
        // progress from it.
        var store = ProgressStore.InMemory();
        ProgressStore.Instance = store;
        store.WriteInt(StoreKeys.Game_Default_Value, 100);
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 500);
        store.WriteInt(StoreKeys.GAME_LEVEL, level);
        // Runs after the defaults, so a test can override them, and before the load, so the scene
        // starts with the test's values.
        setup?.Invoke(store);
        // A fixed seed makes the random draws, and so the battle, the same on each run.
        GameRandom.Seed(seed);
        // The clock is fixed as well, so nothing that depends on the day changes with the date of
        // the run.
        var world = new World(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)));
        var rig = new BattleRig(world);
        world.Scenes.Register(DinoDeckGame.MainSceneName, rig.Build);
        // Attached before the first load so that load is counted too.
        world.Scenes.SceneLoaded += _ => rig.SceneLoads++;
        world.Scenes.LoadNow(DinoDeckGame.MainSceneName);
        // One frame lets the newly built behaviours start before the test touches them.
        world.Step();
        return rig;
    }

    public void Step(int frames = 1)
    {
        // Run converts seconds to frames and ends up here. It rounds up but first takes off a
        // thousandth of a frame, so 0.5 s is 30 steps and a product that lands just above a whole
        // number does not cost an extra one.
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass, in 60 fps frames.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Steps until the condition holds; returns the game seconds that took (or fails after <paramref name="maxSeconds"/>).</summary>
    public float RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        double start = World.Time.Time;
        // Checks before stepping, so a condition that already holds returns 0 without moving time.
        // A limit of 5 s allows 300 steps.
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (condition()) return (float)(World.Time.Time - start);
            World.Step();
        }
        // The loop ends on a step, so without this last check a condition met by that step would
        // be reported as a failure.
        if (condition()) return (float)(World.Time.Time - start);
        throw new Xunit.Sdk.XunitException($"condition not met within {maxSeconds} s");
    }

    /// <summary>
    /// Hidden objects are searched too, because most dialogs start hidden. A missing name fails the
    /// test with that name instead of passing on a null.
    /// </summary>
    public GameObject Named(string name) =>
        World.Find(name, includeHidden: true) ?? throw new Xunit.Sdk.XunitException($"no object named {name}");

    /// <summary>
    /// Counts parents as well: an object that is active itself but sits under a hidden one is not
    /// shown.
    /// </summary>
    public bool Shown(string name) => Named(name).ActiveInHierarchy;

    public string Info => Ui.Info_TXT!.Content;

    /// <summary>The table after the scene has settled, the deck screen closed: the deal done and the hand touchable.</summary>
    public void Deal()
    {
        Run(1f);
        Ui.BT_Battle_TAP_BUTTON();
        // 5 s, then 0.1 s for each of five cards, 0.3 s and a small margin: 5.85 s, or 351 frames.
        // Cards thrown earlier would meet a hand still being dealt.
        Run(5f + 0.1f * HandSize + 0.3f + 0.05f);
    }

    /// <summary>A player's card thrown (the hand sinks) and landing on the player's half, as the card behaviour does it.</summary>
    public GameObject Throw_Player_Card(int id)
    {
        Driver.Player_Card_UP_DOWN_ANIMATION(false);
        var card = Make_Card(World, null, ai: false);
        var drag = card.GetComponent<DragObject>()!;
        // The id is set before the card's value is read. The balance and the driver's current card
        // follow, and registration comes last, so the driver finds them all in place when it takes
        // the card.
        drag.Current_Card = id;
        Meter.Player_Balance += drag.Weapon_Value;
        Driver.player_Current_Card_ON_Table = id;
        Driver.Register_Table_Card(card, playerSide: true);
        return card;
    }

    /// <summary>The opponent's newest card reaching its half of the table.</summary>
    public GameObject Land_Opponent_Card()
    {
        // Picks the last opponent card that is not yet on the table. Last throws when there is
        // none, so the opponent must have thrown its card before this is called; Play_Round waits
        // 0.6 s for that.
        var card = World.FindAll<DragObject>().Last(d => d.AI_Object && !Driver.Table_Card_Obj.Contains(d.GameObject));
        Meter.AI_Balance += card.Weapon_Value;
        Driver.Register_Table_Card(card.GameObject, playerSide: false);
        return card.GameObject;
    }

    /// <summary>One dinosaur dies, as the combat reports it: the round's result, then the camera turns back.</summary>
    public void Decide_Round(bool playerWins)
    {
        Ui.SET_Info_TXT(playerWins ? "ROUND WON" : "ROUND LOST", playerWins ? UI_Manager.Green : UI_Manager.Red);
        // The driver's current round count chooses which marker is filled, so this must run before
        // the next round begins.
        Ui.Check_Player_WIN_LOSE(Driver.Card_Round_Count, playerWins);
        Driver.CAM_Changes(1);
    }

    /// <summary>Plays one whole round from whoever opens it to the end of the table clearing (or of the battle).</summary>
    public void Play_Round(bool playerWins, int playerCard = 3)
    {
        // An empty table alone does not tell whose turn it is, so the label decides. Any other
        // text means the player opens.
        bool opponentOpens = Driver.Table_Card_Obj.Count == 0 && Ui.Info_TXT!.Content == "OPPONENT TURN";
        if (opponentOpens)
        {
            Run(0.6f);
            Land_Opponent_Card();
            Throw_Player_Card(playerCard);
        }
        else
        {
            Throw_Player_Card(playerCard);
            // The opponent answers the player's card, so its card exists only after this wait.
            // When the opponent opens, the same wait comes first and the player's card follows at
            // once.
            Run(0.6f);
            Land_Opponent_Card();
        }
        // 4.7 s, or 282 frames, for the stages between the second card landing and the fight's
        // result.
        Run(1.5f + 1.2f + 1.0f + 1.0f);
        Decide_Round(playerWins);
        // 3.8 s for the camera and the clearing of the table. The next call reads the table count
        // and the label to learn who opens, so both must be up to date when this one returns.
        Run(1.5f + 1.2f + 0.5f + 0.5f + 0.1f);
    }

    /// <summary>
    /// Runs on each load of the main scene, the reload after a battle included, so it must create
    /// everything anew and keep nothing from the previous scene.
    /// </summary>
    private void Build(World world)
    {
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var ui = canvas.AddComponent<UI_Manager>();
        var counter = canvas.AddComponent<CoinCounter>();
        var keys = canvas.AddComponent<KeyRow>();
        var end = canvas.AddComponent<BattleEnd>();

        // Panels start hidden unless told otherwise. Those passed as shown are parts that are
        // visible from the start or need their image read, such as the health bars.
        GameObject Panel(string name, bool shown = false)
        {
            var o = canvas.CreateChild(name);
            o.RectTransform!.Stretch();
            o.AddComponent<Image>();
            o.SetActive(shown);
            return o;
        }

        Text Label(string name)
        {
            var o = canvas.CreateChild(name);
            return o.AddComponent<Text>();
        }

        ui.setting_Dialog = Panel("setting_Dialog");
        ui.Quit_Dialog = Panel("Quit_Dialog");
        ui.Win_Dialog = Panel("Win_Dialog");
        ui.Lost_Dialog = Panel("Lost_Dialog");
        ui.DealCancel_Dialog = Panel("DealCancel_Dialog");
        ui.RateUS_Dialog = Panel("RateUS_Dialog");
        ui.Tutorial_Dialog = Panel("Tutorial_Dialog");
        counter.NotEnouchCoin_Dialog = Panel("NotEnouchCoin_Dialog");
        ui.Revive_Dialog = Panel("Revive_Dialog");
        ui.TEMP_LOADING = Panel("TEMP_LOADING", shown: true);
        ui.TAP_TO_START_SCREEN = Panel("TAP_TO_START_SCREEN", shown: true);
        // Finds the controller at the moment of the click instead of holding on to the one built
        // here, and does nothing if there is none.
        ui.TAP_TO_START_SCREEN.AddComponent<Button>().OnClick.AddListener(() => UI_Manager.instance?.BT_Battle_TAP_BUTTON());
        ui.VS_Player_Battle_Screen = Panel("VS_Player_Battle_Screen");
        end.Touch_Disable_BG = Panel("Touch_Disable_BG");
        end.Free_one_Card_reward_Obj_dialog = Panel("Free_one_Card_reward_Obj_dialog");
        end.Coin_Rwd_OBJ = Panel("Coin_Rwd_OBJ", shown: true);
        end.Revive_Round_Img_Obj = Panel("Revive_Round_Img_Obj");
        end.Revive_Round_Progress_Obj = Panel("Revive_Round_Progress_Obj", shown: true);
        keys.KeyAnim_Obj = Panel("KeyAnim_Obj");
        ui.Dialog_SpinWheel_Remainder = Panel("Dialog_SpinWheel_Remainder");
        // Four markers a side, since level 1 with a revive plays 1 + 3 rounds.
        for (int i = 0; i < 4; i++)
        {
            ui.PlayerWinRound_Obj.Add(Panel($"PlayerWinRound_Obj[{i}]"));
            ui.PlayerloseRound_Obj.Add(Panel($"PlayerloseRound_Obj[{i}]"));
        }

        var info = Label("Info_TXT");
        // Does not play by itself; it waits until it is triggered. The other tweens in this scene
        // are set up in the same way.
        info.GameObject.AddComponent(new TweenAnimation { Kind = TweenKind.PunchScale, EndValue = new Vector3(0.2f), AutoPlay = false });
        ui.Info_TXT = info;
        ui.Tutorial_Drag_Card_ON_table = Panel("Tutorial_Drag_Card_ON_table");
        ui.PlayerHealth_bar = Panel("PlayerHealth_bar", shown: true).GetComponent<Image>();
        ui.AI_Health_bar = Panel("AI_Health_bar", shown: true).GetComponent<Image>();
        ui.P_HEALTH_TXT = Label("P_HEALTH_TXT");
        ui.AI_HEALTH_TXT = Label("AI_HEALTH_TXT");
        ui.P_Current_CARD_TXT = Label("P_Current_CARD_TXT");
        ui.AI_Current_CARD_TXT = Label("AI_Current_CARD_TXT");
        end.LVL_Reward_TXT = Label("LVL_Reward_TXT");
        end.CollectBonus_2x_TXT = Label("CollectBonus_2x_TXT");
        end.revive_FillBar = Panel("revive_FillBar", shown: true).GetComponent<Image>();
        end.revive_Timer_TXT = Label("revive_Timer_TXT");
        var coins = Panel("COIN_Anim_Obj_Home_SC");
        coins.CreateChild("Label").AddComponent<Text>();
        counter.COIN_Anim_Obj_Home_SC = coins;

        var full = new Sprite("key_full", new Engine.Images.RgbaImage(1, 1));
        var empty = new Sprite("key_empty", new Engine.Images.RgbaImage(1, 1));
        // The order matters: full first, empty second. The images are a single pixel because the
        // tests only compare which sprite is shown.
        keys.Fill_Blank_Key_Img = [full, empty];
        for (int i = 0; i < 3; i++) keys.All_Key.Add(Panel($"All_Key[{i}]", shown: true).GetComponent<Image>()!);

        for (int i = 0; i < EnvironmentCount; i++)
            ui.All_Envi_Obj.Add(world.CreateObject($"All_Envi_Obj[{i}]"));
        ui.Opponent_Profile_Name = OpponentNames.ToList();

        var vipButton = Panel("VIP_Floting_BTN");
        ui.VIP_Floting_BTN = vipButton.AddComponent<Button>();
        var runner = world.CreateObject("VIP_Dino_Catch_Script");
        var path = world.CreateObject("VIP_Path");
        // Three points in a straight line at x = 4, 8 and 12, numbered in the order the path is
        // followed.
        for (int i = 0; i < 3; i++) world.CreateObject($"Point{i}", path).Transform.LocalPosition = new Vector3(4f * (i + 1), 0, 0);
        var run = runner.AddComponent<Path_Moving_Object>();
        run.Path_Parent_Obj = path;
        run.pathtype = PathType.Linear;
        ui.VIP_Dino_Catch_Script = run;

        var table = world.CreateObject("Table");
        for (int i = 0; i < HandSize; i++)
        {
            // Only the player's hand is made of real cards; the opponent's five are plain objects
            // lying face down, and its playable cards come from the strip's templates.
            ui.all_Player_Card_Obj.Add(Make_Card(world, table, ai: false, $"all_Player_Card_Obj[{i}]"));
            var faceDown = world.CreateObject($"all_AI_Card_Obj[{i}]", table);
            ui.all_AI_Card_Obj.Add(faceDown);
            ui.all_P_Bunch_Card_Obj.Add(world.CreateObject($"all_P_Bunch_Card_Obj[{i}]", table));
            ui.all_AI_Bunch_Card_Obj.Add(world.CreateObject($"all_AI_Bunch_Card_Obj[{i}]", table));
        }

        // Follows the controller's set-up because the driver's touch shield and test button are
        // hung under the controller's object.
        Build_Driver(world, table, ui);
        Build_Strip(world, canvas, table);

        var face = world.CreateObject("AI_Character").AddComponent<AI_Character_FACE_Animation_Manager>();
        for (int i = 0; i < 3; i++) face.All_Face_Exp_Obj.Add(world.CreateObject($"All_Face_Exp_Obj[{i}]", face.GameObject));

        var opponentHand = world.CreateObject("Opponent_Card_Manager").AddComponent<Opponent_Card_Manager>();
        // A copy of the list, so removing a card from one list leaves the other alone, though both
        // hold the same objects.
        opponentHand.All_AI_Card_Obj = ui.all_AI_Card_Obj.ToList();
    }

    private static void Build_Driver(World world, GameObject table, UI_Manager ui)
    {
        var driver = world.CreateObject("AI_Hand_Animation").AddComponent<AI_Hand_Animation>();
        var hand = world.CreateObject("Hand", driver.GameObject);
        var cam1 = world.CreateObject("CAM_POS_1");
        cam1.AddComponent<CameraSetup>();
        cam1.Transform.Position = new Vector3(0, 30, 10);
        var cam2 = world.CreateObject("CAM_POS_2");
        cam2.AddComponent<CameraSetup>();
        cam2.Transform.Position = new Vector3(30, 20, 60);
        // The second camera set-up starts hidden, so the battle opens on the first.
        cam2.SetActive(false);
        driver.CAM_POS_1 = cam1;
        driver.CAM_POS_2 = cam2;
        driver.Player_Card_POS = world.CreateObject("Player_Card_POS", table);
        driver.AI_Card_POS = world.CreateObject("AI_Card_POS", table);
        var handTweens = world.CreateObject("Playercard_Up_Down_Anim_Obj", table);
        // The two tweens are told apart by their ids: "1" sinks the hand by 3 units and "2" brings
        // it back to zero.
        handTweens.AddComponent(new TweenAnimation { Id = "1", Kind = TweenKind.LocalMove, EndValue = new Vector3(0, -3, 0), AutoPlay = false });
        handTweens.AddComponent(new TweenAnimation { Id = "2", Kind = TweenKind.LocalMove, EndValue = Vector3.Zero, AutoPlay = false });
        driver.Playercard_Up_Down_Anim_Obj = handTweens;
        driver.Player_Card_Touch_Disable_Obj = Child(ui, "Player_Card_Touch_Disable_Obj");
        driver.Next_TEST_BTN = Child(ui, "Next_TEST_BTN");
        for (int i = 0; i < 2; i++)
        {
            var model = world.CreateObject($"AI_Hand_Obj[{i}]", hand);
            var animator = model.AddComponent<Animator>();
            // Clips last one second and move nothing, which is enough for code that waits on an
            // animation. Only idle loops; the others come to an end.
            foreach (var clip in HandClips) animator.AddClip(new ProceduralClip(clip, 1f, loop: clip == "idle", (_, _, _) => { }));
            driver.AI_Hand_Obj.Add(model);
        }
        // The effect is an empty object, made under whatever parent the driver passes in.
        driver.destroy_Effect = parent => world.CreateObject("destroy_Effect", parent);

        var meter = world.CreateObject("Deal_Meter").AddComponent<Deal_Meter_Manager>();
        meter.Arrow_Obj_Point = world.CreateObject("Arrow_Obj_Point", meter.GameObject);
    }

    /// <summary>
    /// A hidden image under the controller for the driver's own fields; unlike Panel it is not
    /// stretched over the canvas.
    /// </summary>
    private static GameObject Child(UI_Manager ui, string name)
    {
        var o = ui.GameObject.CreateChild(name);
        o.AddComponent<Image>();
        o.SetActive(false);
        return o;
    }

    private static void Build_Strip(World world, GameObject canvas, GameObject table)
    {
        var strip = world.CreateObject("Scroll_Item_Manager").AddComponent<Scroll_Item_Manager>();
        var content = canvas.CreateChild("scroll_Content_Obj");
        content.RectTransform!.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(0, 200), pivot: new Vector2(0, 1));
        strip.scroll_Content_Obj = content;
        strip.Item_Spacing = 250f;
        strip._AI_OBJ_POS = world.CreateObject("_AI_OBJ_POS", table);
        strip._AI_OBJ_POS.Transform.Position = new Vector3(0, 8, 95);
        for (int i = 0; i < 6; i++)
        {
            // Each template runs later, when the strip asks for an object, and by then i would be
            // 6 for them all. The copy keeps the names Item0 to Item5 apart.
            int n = i;
            strip.All_Item_Obj.Add(parent =>
            {
                // An item needs a parent to be created under, so the strip must pass one; the card
                // template below also accepts null.
                var item = parent!.CreateChild($"Item{n}");
                item.RectTransform!.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(220, 200), pivot: new Vector2(0, 0.5f));
                item.AddComponent<Image>();
                item.AddComponent<SelectImage>();
                return item;
            });
            strip.All_Weapon_Model_Prefeb.Add(parent => Make_Card(world, parent, ai: true, $"AI_Card{n}"));
        }
    }

    /// <summary>A card object: tagged "weapon", its dinosaur hidden until it lands, its visual carrying tweens "1" and "2".</summary>
    public static GameObject Make_Card(World world, GameObject? parent, bool ai, string name = "Card")
    {
        // Without a parent the card lies free in the scene, as a thrown one does. The player's and
        // the opponent's cards differ in two things only: the side flag on the dinosaur and the
        // automatic movement added at the end.
        var card = world.CreateObject(name, parent);
        card.Tag = Table_Card_detect.CardTag;
        var drag = card.AddComponent<DragObject>();
        var dino = world.CreateObject("Dino", card);
        dino.AddComponent<Dino_walk_fight_script>().DIno_IS_AI = ai;
        // Hidden before the first frame so the dinosaur does not start walking or fighting while
        // its card is still in the hand.
        dino.SetActive(false);
        var visual = world.CreateObject("Card_Visual", card);
        // Tween "1" enlarges the visual to 1.2 and "2" shrinks it to nothing. They sit on the
        // visual, not the card, so the dinosaur beside it keeps its size.
        visual.AddComponent(new TweenAnimation { Id = "1", Kind = TweenKind.Scale, EndValue = new Vector3(1.2f), AutoPlay = false });
        visual.AddComponent(new TweenAnimation { Id = "2", Kind = TweenKind.Scale, EndValue = Vector3.Zero, AutoPlay = false });
        drag.Dino_Main_Obj = dino;
        drag.All_Card_Main_Obj = visual;
        if (!ai) card.AddComponent<Card_Auto_Move_Anim>();
        return card;
    }
}
