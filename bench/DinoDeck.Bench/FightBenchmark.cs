using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Core;
using DinoDeck.Scenes;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Bench;

/// <summary>
/// One simulated second of a fight, headless: two animated dinosaurs on their cards, the opponent firing on its
/// rhythm and the player tapping once a second, projectiles crossing the table into the hit volumes, hit
/// bursts and trails, the table's ground and trigger halves. Budget: 5 ms for the 60 frames.
/// </summary>
internal sealed class FightBenchmark : IBenchmark
{
    public string Name => "fight-second";

    private const int FramesPerSecond = 60;

    public string Run()
    {
        ProgressStore.Instance = ProgressStore.InMemory();
        var store = ProgressStore.Instance;
        store.WriteInt(StoreKeys.Game_Default_Value, 100);
        store.WriteInt(StoreKeys.GAME_LEVEL, 3);
        var world = new World();
        var (player, opponent) = Build(world);
        // Through the walk-in and past the opponent's first shot, so every part of the fight is running.
        int frame = 0;
        for (; frame < 3 * FramesPerSecond; frame++) Frame(world, player, opponent, frame);
        // The first second of the fight in a fresh process, before the runtime has optimised anything.
        long coldStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerSecond; i++) Frame(world, player, opponent, frame++);
        double cold = Stopwatch.GetElapsedTime(coldStart).TotalMilliseconds;
        // The runtime recompiles hot code with full optimisation only after a quiet spell; give it one.
        long warmStart = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warmStart).TotalSeconds < 1.5) Frame(world, player, opponent, frame++);

        long bytes = 0;
        // Fired during the timed runs (the warm-up run and 31 timed ones), for the shots-a-second figure.
        int fired = 0;
        foreach (var gun in world.FindAll<Cannon_Fire_Manager>())
        {
            var make = gun.projectiles!;
            gun.projectiles = (w, id) =>
            {
                fired++;
                return make(w, id);
            };
        }
        double ns = Timing.MedianNanoseconds(31, () =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerSecond; i++) Frame(world, player, opponent, frame++);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        return string.Create(CultureInfo.InvariantCulture,
            $"{ns / 1e6:0.000} ms per simulated second ({FramesPerSecond} frames, {fired / 32.0:0.0} shots a second, {bytes / 1024.0:0.0} KiB allocated; budget 5 ms); the first second, unoptimised: {cold:0.0} ms");
    }

    /// <summary>One frame; a tap at the start of each second. Health is topped up so the fight never ends.</summary>
    private static void Frame(World world, Dino_walk_fight_script player, Dino_walk_fight_script opponent, int frame)
    {
        var input = world.Input;
        int beat = frame % FramesPerSecond;
        if (beat == 0) input.PointerDown(new Vector2(540, 1500));
        else if (beat == 1) input.PointerUp(new Vector2(540, 1500));
        if (beat == 30)
        {
            var ui = UI_Manager.instance!;
            player.Dino_Health = opponent.Dino_Health = ui.Battle.P_Current_Health = ui.Battle.AI_Current_Health = 1e9f;
        }
        world.Step(1f / FramesPerSecond);
    }

    private static (Dino_walk_fight_script Player, Dino_walk_fight_script Opponent) Build(World world)
    {
        AI_Hand_Animation driver;
        using (world.Building())
        {
            // The controller's own start-up is the home screen's business, not the fight's.
            world.CreateObject("UI_Manager").AddComponent<UI_Manager>().Enabled = false;
            driver = world.CreateObject("AI_Hand_Animation").AddComponent<AI_Hand_Animation>();
            world.CreateObject("Deal_Meter").AddComponent<Deal_Meter_Manager>();

            var cam = world.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            cam.Transform.LocalPosition = new Vector3(0, 40, 10);
            cam.Transform.LookAt(new Vector3(0, 5, 61));

            var table = world.CreateObject("Table");
            table.Tag = "Ground";
            table.Layer = BattleLayers.Ground;
            var top = table.AddComponent<BoxCollider>();
            top.Center = new Vector3(0, 4, 61);
            top.Size = new Vector3(54, 2, 85);
            foreach (float z in new[] { 40f, 82f })
            {
                var half = world.CreateObject("Table_Half").AddComponent<BoxCollider>();
                half.IsTrigger = true;
                half.Center = new Vector3(0, 14, z);
                half.Size = new Vector3(54, 19, 42);
            }
        }

        var mine = BattlePrefabs.HandCard(world, "Player_Card");
        mine.Transform.LocalPosition = new Vector3(0, 5, 38);
        var theirs = BattlePrefabs.OpponentCard(world);
        theirs.Transform.LocalPosition = new Vector3(0, 5, 84);
        theirs.Transform.LocalRotation = Rotations.FromEulerDegrees(0, 180, 0);
        var myCard = mine.GetComponent<DragObject>()!;
        var theirCard = theirs.GetComponent<DragObject>()!;
        myCard.SET_SELECTED_CARD_And_DINO_ID(25);
        world.Step();
        theirCard.SET_SELECTED_CARD_And_DINO_ID(24);

        driver.Table_Card_Obj.Add(mine);
        driver.Table_Card_Obj.Add(theirs);
        myCard._Generate_Dino();
        theirCard._Generate_Dino();
        driver.IS_TAP_TAP = true;
        return (Dino(myCard), Dino(theirCard));
    }

    private static Dino_walk_fight_script Dino(DragObject card) => card.Dino_Main_Obj!.GetComponent<Dino_walk_fight_script>()!;
}
