using DinoDeck.Battle;
using DinoDeck.Content;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Scenes;

/// <summary>
/// The chunky deal buttons (accept green, cancel red, more blue) on each side of the table, the opponent's two
/// cartoon arms (one shown per battle) and the player's, the VIP dinosaur that runs across the table, and the poster board that shows the in-game ads.
/// </summary>
internal static class ArenaProps
{
    private enum Deal { Accept, Cancel, More }

    private static readonly (Deal Kind, string Name, Mesh Symbol, DealButtonGuide.Entry Guide, Color Pressed)[] Buttons =
    [
        (Deal.Accept, "Trade", ArenaMeshes.CheckMark, DealButtonGuide.Accept, Color.FromRgb(0xC6FF8A)),
        (Deal.Cancel, "Cancel", ArenaMeshes.CrossMark, DealButtonGuide.Cancel, Color.FromRgb(0xFFB08A)),
        (Deal.More, "More", ArenaMeshes.PlusMark, DealButtonGuide.More, Color.FromRgb(0xA8DCFF)),
    ];

    /// <summary>The player's buttons stand on the right of the player's half, the opponent's on the left of its own.</summary>
    private static Vector3 PlayerButton(int i) => new(21f, ArenaLayout.FeltY, 28f + 11f * i);

    private static Vector3 OpponentButton(int i) => new(-21f, ArenaLayout.FeltY, 94f - 11f * i);

    /// <summary>Mouse_Click_BTN sets its button's scale itself: 1.5 at rest, squashed flat while pressed.</summary>
    private const float PlayerButtonScale = 1.5f;

    public static void Build(SceneContext scene, GameObject arena, AI_Hand_Animation driver)
    {
        var buttons = arena.CreateWorldChild("Deal_Buttons");
        var opponentTops = new Vector3[Buttons.Length];
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (kind, name, symbol, guide, pressed) = Buttons[i];
            var normal = guide.Colour;
            var mine = buttons.CreateWorldChild("Mouse_Click_BTN_" + name);
            mine.Transform.Position = PlayerButton(i);
            Caption(scene.World, mine, guide);
            mine.Transform.LocalScale = new Vector3(PlayerButtonScale);
            var model = Model(mine, symbol, normal);
            var box = mine.AddComponent<BoxCollider>();
            float r = ArenaMeshes.ButtonRadius * 1.3f;
            box.Size = new Vector3(2 * r, ArenaMeshes.ButtonHeight + 0.4f, 2 * r);
            box.Center = new Vector3(0, (ArenaMeshes.ButtonHeight + 0.4f) * 0.5f, 0);
            var click = mine.AddComponent<Mouse_Click_BTN>();
            click.Deal_Done = kind == Deal.Accept;
            click.Deal_Cancel = kind == Deal.Cancel;
            click.More_Trade = kind == Deal.More;
            click.Mesh_Obj = model;
            click.POS = 1;
            click.New_Matirial = [normal, pressed];

            var theirs = buttons.CreateWorldChild("AI_BTN_" + name);
            theirs.Transform.Position = OpponentButton(i);
            var theirModel = Model(theirs, symbol, normal);
            theirModel.Transform.LocalScale = new Vector3(PlayerButtonScale);
            var effect = theirs.AddComponent<AI_BT_PRESS_Effect>();
            effect.Mesh_Obj = theirModel;
            effect.POS = 1;
            effect.New_Matirial = [normal, pressed];
            opponentTops[i] = OpponentButton(i) + new Vector3(0, ArenaMeshes.ButtonHeight * PlayerButtonScale, 0);
            switch (kind)
            {
                case Deal.Accept: driver.AI_BTN_Trade = theirs; break;
                case Deal.Cancel: driver.AI_BTN_Cancel = theirs; break;
                default: driver.AI_BTN_More = theirs; break;
            }
        }
        BuildArms(arena, driver, opponentTops);
        ArenaRunner.Build(scene, arena);
        ArenaBillboardBuilder.Build(arena);
    }

    /// <summary>
    /// The button's name on a dark pill just right of it (left of the buttons lie the info line and the drag hint),
    /// so the player can tell what it is before pressing.
    /// </summary>
    private static void Caption(World world, GameObject button, DealButtonGuide.Entry guide)
    {
        var pill = world.CreateUiObject(button.Name + "_Caption", WorldLabelLayer.Of(world));
        pill.RectTransform!.Place(Vector2.Zero, new Vector2(-10000, -10000), new Vector2(150, 46), new Vector2(0, 0.5f));
        UiKit.Picture(pill, null, new Color(0.08f, 0.05f, 0.16f, 0.72f)).CornerRadius = 23;
        var text = UiKit.Caption(pill, "Text", guide.Caption, 28, guide.TextColour);
        text.WordWrap = false;
        var follower = pill.AddComponent<ScreenFollower>();
        follower.Target = button;
        follower.WorldOffset = new Vector3(ArenaMeshes.ButtonRadius * PlayerButtonScale + 0.6f, ArenaMeshes.ButtonHeight, 0);
    }

    /// <summary>Base, tinted cap (material slot 1) and symbol, under one model object.</summary>
    private static GameObject Model(GameObject button, Mesh symbol, Color cap)
    {
        var model = button.CreateWorldChild("Model");
        model.CreateWorldChild("Base").AddComponent<MeshRenderer>().Mesh = ArenaMeshes.ButtonBase;
        var capRenderer = model.CreateWorldChild("Cap").AddComponent<MeshRenderer>();
        capRenderer.Mesh = ArenaMeshes.ButtonCap;
        capRenderer.Tint = cap;
        model.CreateWorldChild("Symbol").AddComponent<MeshRenderer>().Mesh = symbol;
        return model;
    }

    private static readonly Vector3 OpponentRest = new(27f, 13f, 106f);
    private static readonly Vector3 PlayerRest = new(46f, 15f, -4f);

    /// <summary>A hand is held by its wrist; the knuckles that press sit this far toward its fingers.</summary>
    private static readonly Vector3 Knuckles = new(0f, 0f, 6f);

    private static void BuildArms(GameObject arena, AI_Hand_Animation driver, Vector3[] buttonTops)
    {
        var arms = arena.CreateWorldChild("AI_Hand_Obj_Holder");
        var put = ArenaLayout.OpponentCardSpawn + new Vector3(0, 2.2f, 0);
        var reach = new ArmReach(
            Put: Local(put, OpponentRest, 0f),
            More: Local(buttonTops[2], OpponentRest, 0f) + Knuckles,
            Trade: Local(buttonTops[0], OpponentRest, 0f) + Knuckles,
            Cancel: Local(buttonTops[1], OpponentRest, 0f) + Knuckles,
            CollectFar: Local(new Vector3(0, 10f, 88f), OpponentRest, 0f),
            CollectNear: Local(new Vector3(0, 10f, 46f), OpponentRest, 0f));
        var looks = new[]
        {
            (new ArmLook("rival_hand", Color.FromRgb(0xF2C39C), Color.FromRgb(0xF6E7C8), 4, 5.2f), Color.FromRgb(0xC8342E)),
            (new ArmLook("rival_claw", Color.FromRgb(0x6FB34A), Color.FromRgb(0x7A4A24), 3, 5.6f, Color.FromRgb(0xF4EEDC)), Color.FromRgb(0x7A3FB8)),
        };
        for (int i = 0; i < looks.Length; i++)
        {
            var (look, sleeve) = looks[i];
            var arm = ArmRig.Build(arms, $"AI_Hand_Obj[{i}]", look, reach, sleeve);
            arm.Transform.Position = OpponentRest;
            // Each battle the opponent turns up in a different jacket.
            var skin = arm.AddComponent<Hand_random_texture>();
            skin.POS = 0;
            skin.New_Matirial = i == 0
                ? [Color.FromRgb(0xC8342E), Color.FromRgb(0xE07A1E), Color.FromRgb(0x2E8A7A), Color.FromRgb(0x3A5FC8)]
                : [Color.FromRgb(0x7A3FB8), Color.FromRgb(0x2F3A48), Color.FromRgb(0xB8862E)];
            driver.AI_Hand_Obj.Add(arm);
        }

        // The player's own arm waits off to the right and comes in to help collect an accepted deal.
        var yaw = 180f;
        var playerReach = new ArmReach(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero,
            CollectFar: Local(new Vector3(8f, 9f, 40f), PlayerRest, yaw),
            CollectNear: Local(new Vector3(14f, 10f, 22f), PlayerRest, yaw));
        var player = ArmRig.Build(arena, "Player_Hand_Obj", new ArmLook("player_hand", Color.FromRgb(0xE8B48A), Color.FromRgb(0xF6E7C8), 4, 5.2f),
            playerReach, Color.FromRgb(0x2F6FD8));
        player.Transform.Position = PlayerRest;
        player.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        // It only moves when it collects; between times it rests out of sight.
        var animator = player.GetComponent<Animator>();
        if (animator != null) animator.DefaultClip = null;
        driver.Player_Hand_Obj = player;
    }

    /// <summary>A world point in the frame of an arm resting at <paramref name="rest"/> and turned by <paramref name="yaw"/> degrees.</summary>
    private static Vector3 Local(Vector3 world, Vector3 rest, float yaw) =>
        Vector3.Transform(world - rest, Quaternion.Inverse(Engine.Core.Rotations.FromEulerDegrees(0, yaw, 0)));
}
