using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Scenes;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace DinoDeck.Tests.Battle;

/// <summary>
/// A headless battle table: the controller (its start-up left out), the round driver, the deal meter, the item
/// strip and the picker, a camera over a ground slab, and the cards the test puts down. The battle's
/// behaviours find each other through their single instances, which every new world starts without.
/// </summary>
internal sealed class BattleFixture
{
    public World World { get; }
    public RecordingHaptics Haptics { get; } = new();
    public UI_Manager Ui { get; }
    public AI_Hand_Animation Driver { get; }
    public Deal_Meter_Manager Meter { get; }
    public Scroll_Item_Manager Strip { get; }
    public SelectObjManager Picker { get; }
    public Camera Camera { get; }
    public GameObject Hand { get; }

    /// <summary>Round markers shown by the controller's round results.</summary>
    public int Wins => Ui.PlayerWinRound_Obj.Count(m => m.ActiveSelf);

    public int Losses => Ui.PlayerloseRound_Obj.Count(m => m.ActiveSelf);

    /// <param name="table">Also the table's two trigger halves, the anchors and the opponent's card templates, for whole rounds.</param>
    public BattleFixture(int level = 3, bool table = false)
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        ProgressStore.Instance.WriteInt(StoreKeys.GAME_LEVEL, level);
        World = new World(new PlatformServices { Haptics = Haptics });
        using (World.Building())
        {
            var ui = World.CreateObject("UI_Manager").AddComponent<UI_Manager>();
            // Only its battle state is needed; its scene start-up belongs to the battle flow's tests.
            ui.Enabled = false;
            for (int i = 0; i < 4; i++)
            {
                ui.PlayerWinRound_Obj.Add(Hidden("Win" + i));
                ui.PlayerloseRound_Obj.Add(Hidden("Lose" + i));
            }
            Ui = ui;
            Driver = World.CreateObject("AI_Hand_Animation").AddComponent<AI_Hand_Animation>();
            Meter = World.CreateObject("Deal_Meter").AddComponent<Deal_Meter_Manager>();
            Strip = World.CreateObject("Scroll_Item_Manager").AddComponent<Scroll_Item_Manager>();
            Picker = World.CreateObject("SelectObjManager").AddComponent<SelectObjManager>();

            var cam = World.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            Camera = cam.AddComponent<Camera>();
            cam.Transform.LocalPosition = new Vector3(0, 45, -25);
            cam.Transform.LookAt(new Vector3(0, 0, 20));

            var ground = World.CreateObject("Ground");
            ground.Tag = "Ground";
            ground.Layer = BattleLayers.Ground;
            var slab = ground.AddComponent<BoxCollider>();
            slab.Size = new Vector3(200, 2, 200);
            slab.Center = new Vector3(0, -1, 50);

            Hand = World.CreateObject("Hand");
            if (table) Build_Table();
        }
        World.Step();
    }

    public static ProgressStore Store => ProgressStore.Instance;

    /// <summary>A hand card of the given id lying in the hand at a point on the ground.</summary>
    public DragObject HandCard(int id, Vector3 at)
    {
        var card = BattlePrefabs.HandCard(World, "Card", Hand);
        card.Transform.LocalPosition = at;
        World.Step();
        var drag = card.GetComponent<DragObject>()!;
        drag.SET_SELECTED_CARD_And_DINO_ID(id);
        return drag;
    }

    /// <summary>The two cards of a round lying on the table, dinosaurs woken, as the spawn routine leaves them.</summary>
    public (Dino_walk_fight_script Player, Dino_walk_fight_script Opponent) Fight(int playerId, int opponentId, bool wakeOpponent = true)
    {
        var player = BattlePrefabs.HandCard(World, "Player_Card", null);
        player.Transform.LocalPosition = new Vector3(0, 5, 38);
        var opponent = BattlePrefabs.OpponentCard(World);
        opponent.Transform.LocalPosition = new Vector3(0, 5, 84);
        opponent.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 180, 0);
        var p = player.GetComponent<DragObject>()!;
        var o = opponent.GetComponent<DragObject>()!;
        p.SET_SELECTED_CARD_And_DINO_ID(playerId);
        World.Step();
        // The opponent's card has chosen its own id as it started; the test's choice replaces it.
        o.SET_SELECTED_CARD_And_DINO_ID(opponentId);
        Driver.Table_Card_Obj.Add(player);
        Driver.Table_Card_Obj.Add(opponent);
        p._Generate_Dino();
        if (wakeOpponent) o._Generate_Dino();
        return (Dino(p), Dino(o));
    }

    public static Dino_walk_fight_script Dino(DragObject card) => card.Dino_Main_Obj!.GetComponent<Dino_walk_fight_script>()!;

    public void RunFor(float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) World.Step();
    }

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void Build_Table()
    {
        foreach (var (z, player) in new[] { (40.5f, true), (80.5f, false) })
        {
            var half = World.CreateObject(player ? "Player_Half" : "AI_Half");
            var volume = half.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Center = new Vector3(0, 9, z);
            volume.Size = new Vector3(40, 20, 40);
            half.AddComponent<Table_Card_detect>()._IS_Player_Side = player;
        }
        Driver.Player_Card_POS = World.CreateObject("Player_Card_POS");
        Driver.Player_Card_POS.Transform.Position = new Vector3(0, 0, 38);
        Driver.AI_Card_POS = World.CreateObject("AI_Card_POS");
        Driver.AI_Card_POS.Transform.Position = new Vector3(0, 0, 84);
        Strip._AI_OBJ_POS = World.CreateObject("_AI_OBJ_POS");
        Strip._AI_OBJ_POS.Transform.Position = new Vector3(0, 8, 100);
        for (int i = 0; i < 5; i++) Strip.All_Weapon_Model_Prefeb.Add(parent => BattlePrefabs.OpponentCard(World, parent));
    }

    private GameObject Hidden(string name)
    {
        var o = World.CreateObject(name);
        o.SetActive(false);
        return o;
    }
}
