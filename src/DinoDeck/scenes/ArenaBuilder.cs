using DinoDeck.Battle;
using DinoDeck.Content;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Scenes;

/// <summary>
/// The 3D arena: the main camera and its two views, the three environments, the table with its ground, trigger
/// halves, anchors and throw limit, and the round driver that owns them; the hands, decks, deal buttons, arms and
/// the VIP runner come from <see cref="ArenaPieces"/>. Positions are in <see cref="ArenaLayout"/>.
/// </summary>
public static class ArenaBuilder
{
    public const float CameraBlendSeconds = 1.25f;

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        // Trigger volumes (table halves, the throw limit, the dinosaurs' hit boxes) must not catch the pointer
        // meant for the cards and buttons behind them.
        world.Physics.PointerPicking.HitTriggers = false;

        var arena = world.CreateObject("Arena");
        var driver = world.CreateObject("AI_Hand_Animation", arena).AddComponent<AI_Hand_Animation>();
        BuildCamera(world, driver);
        // Meshes draw in scene order, so the near pieces go first: what they cover in the far scenery is then
        // rejected by the depth test before it is shaded, which matters on a software renderer.
        BuildTable(arena, driver);
        ArenaPieces.Build(scene, arena, driver);
        BuildEnvironments(scene, arena);
    }

    private static void BuildCamera(World world, AI_Hand_Animation driver)
    {
        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        var camera = cameraObj.AddComponent<Camera>();
        camera.NearClip = 1f;
        camera.FarClip = 1400f;
        camera.FieldOfView = ArenaLayout.HandViewFov;
        // The ground the picked card slides on is for the card's own ray; a press must go through it to the cards.
        camera.CullingMask = ~(1 << BattleLayers.Ground);
        cameraObj.Transform.Position = ArenaLayout.HandView;
        cameraObj.Transform.LookAt(ArenaLayout.HandViewTarget);
        cameraObj.AddComponent<CameraBrain>().BlendTime = CameraBlendSeconds;

        driver.CAM_POS_1 = Setup(world, "CAM_POS_1", ArenaLayout.HandView, ArenaLayout.HandViewTarget, ArenaLayout.HandViewFov);
        driver.CAM_POS_2 = Setup(world, "CAM_POS_2", ArenaLayout.FightView, ArenaLayout.FightViewTarget, ArenaLayout.FightViewFov);
        driver.CAM_POS_2.SetActive(false);
    }

    private static GameObject Setup(World world, string name, Vector3 at, Vector3 target, float fov)
    {
        var o = world.CreateObject(name);
        o.Transform.Position = at;
        o.Transform.LookAt(target);
        o.AddComponent<CameraSetup>().FieldOfView = fov;
        return o;
    }

    /// <summary>Every environment is built in the table's frame, so it takes the table's placement; the first is shown.</summary>
    private static void BuildEnvironments(SceneContext scene, GameObject arena)
    {
        for (int i = 0; i < ArenaCatalogue.Count; i++)
        {
            var env = ArenaCatalogue.Get(i);
            var root = Placed(arena, $"All_Envi_Obj[{i}]", env.Meshes, cull: true);
            var light = root.AddComponent<EnvironmentLighting>();
            light.Environment = env;
            light.Scale = ArenaLayout.TableScale;
            scene.Manager.All_Envi_Obj.Add(root);
            if (i == 0) light.Apply();
            else root.SetActive(false);
        }
    }

    private static void BuildTable(GameObject arena, AI_Hand_Animation driver)
    {
        Placed(arena, "Table", BattleTable.Build().Meshes);
        float w = ArenaLayout.HalfWidth, felt = ArenaLayout.FeltY;

        // The felt: what a card stops on, and what a picked card slides over beyond the hand.
        var top = Volume(arena, "Table_Top", new Vector3(0, felt - 1f, ArenaLayout.TableCentre.Z),
            new Vector3(2 * w + 6f, 2f, 2 * ArenaLayout.HalfLength + 6f), trigger: false);
        top.Tag = "Ground";
        top.Layer = BattleLayers.Ground;

        // Over the hand a picked card glides on an invisible slope at the hand's height; it is not "Ground", so
        // touching it does not stop a card.
        float dragNear = -60f, dragFar = ArenaLayout.LimitFarZ + 2f;
        var slope = Volume(arena, "Card_Drag_Surface", new Vector3(0, ArenaLayout.DragPlaneY - 0.5f, (dragNear + dragFar) * 0.5f),
            new Vector3(200f, 1f, dragFar - dragNear), trigger: false);
        slope.Layer = BattleLayers.Ground;

        // A card dragged past the table's near edge is thrown without waiting for the finger to lift.
        var limit = Volume(arena, "LimitOver", new Vector3(0, ArenaLayout.DragPlaneY + 3f, (ArenaLayout.LimitNearZ + ArenaLayout.LimitFarZ) * 0.5f),
            new Vector3(2 * w + 30f, 18f, ArenaLayout.LimitFarZ - ArenaLayout.LimitNearZ), trigger: true);
        limit.Tag = "LimitOver";

        // The halves count a card once it lies on the felt, not while it flies over.
        float mid = ArenaLayout.TableCentre.Z;
        Half(arena, "Player_Table_Half", true, ArenaLayout.PlayerHalfNearZ, mid);
        Half(arena, "AI_Table_Half", false, mid, ArenaLayout.FarEdgeZ);

        driver.Player_Card_POS = Marker(arena, "Player_Card_POS", ArenaLayout.PlayerAnchor);
        driver.AI_Card_POS = Marker(arena, "AI_Card_POS", ArenaLayout.OpponentAnchor);
    }

    private static void Half(GameObject arena, string name, bool player, float nearZ, float farZ)
    {
        var half = Volume(arena, name, new Vector3(0, ArenaLayout.FeltY + 1f, (nearZ + farZ) * 0.5f),
            new Vector3(2 * ArenaLayout.HalfWidth, 4f, farZ - nearZ), trigger: true);
        half.AddComponent<Table_Card_detect>()._IS_Player_Side = player;
    }

    private static GameObject Volume(GameObject parent, string name, Vector3 centre, Vector3 size, bool trigger)
    {
        var o = parent.CreateWorldChild(name);
        o.Transform.Position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    private static GameObject Marker(GameObject parent, string name, Vector3 at)
    {
        var o = parent.CreateWorldChild(name);
        o.Transform.Position = at;
        return o;
    }

    /// <summary>
    /// A root at the table's placement with one child per placed mesh; with <paramref name="cull"/>, meshes that
    /// neither camera view can see are left out.
    /// </summary>
    private static GameObject Placed(GameObject parent, string name, IReadOnlyList<PlacedMesh> meshes, bool cull = false)
    {
        var root = parent.CreateWorldChild(name);
        root.Transform.LocalPosition = ArenaLayout.TableCentre;
        root.Transform.LocalScale = new Vector3(ArenaLayout.TableScale);
        var toWorld = Matrix4x4.CreateScale(ArenaLayout.TableScale) * Matrix4x4.CreateTranslation(ArenaLayout.TableCentre);
        // The ground comes first in an environment's list; it covers most of the view, so it is drawn last.
        foreach (var placed in meshes.OrderBy(m => m.Mesh.Bounds.Size.LengthSquared() * m.Transform.GetDeterminant()))
        {
            if (cull && !ArenaViews.CanSee(placed.Mesh.Bounds, placed.Transform * toWorld)) continue;
            var part = root.CreateWorldChild(placed.Mesh.Name);
            if (Matrix4x4.Decompose(placed.Transform, out var scale, out var rotation, out var translation))
            {
                part.Transform.LocalPosition = translation;
                part.Transform.LocalRotation = rotation;
                part.Transform.LocalScale = scale;
            }
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = placed.Mesh;
            renderer.Unlit = placed.Unlit;
        }
        return root;
    }
}
