using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Content.Art;
using Engine.Animation;

namespace DinoDeck.Scenes;

/// <summary>
/// The battle's top bar, a fighting-game strip: the player on the left and the rival on the right, each with
/// a portrait, a name, a health bar with its numbers and the level of the dinosaur on the table; between them
/// the round pips. The rival's portrait carries the three faces and the little bounces that go with them.
/// </summary>
internal static class BattleTopBar
{
    private static readonly Vector2 TopLeft = new(0, 0), TopRight = new(1, 0);

    public static readonly Color PlayerColour = Color.FromRgb(0x3A86E8);
    public static readonly Color RivalColour = Color.FromRgb(0xE5423C);

    public static void Build(GameObject hud, UI_Manager ui, BattleEnd end, World world)
    {
        var bar = UiKit.Node(hud, "Battle_Top_Bar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, 250), new Vector2(0.5f, 0));
        UiKit.Picture(bar, null, new Color(0.05f, 0.03f, 0.12f, 0.42f));

        var (playerBar, playerLabel, playerLevel, _) = Side(bar, "Player_Panel", left: true, world);
        ui.PlayerHealth_bar = playerBar;
        ui.P_HEALTH_TXT = playerLabel;
        ui.P_Current_CARD_TXT = playerLevel;

        var (rivalBar, rivalLabel, rivalLevel, portrait) = Side(bar, "AI_Panel", left: false, world);
        ui.AI_Health_bar = rivalBar;
        ui.AI_HEALTH_TXT = rivalLabel;
        ui.AI_Current_CARD_TXT = rivalLevel;

        var faces = world.CreateObject("AI_Character_FACE_Animation_Manager").AddComponent<AI_Character_FACE_Animation_Manager>();
        faces.AI_char_Anim_Obj = portrait;
        foreach (var face in portrait.GetComponent<RivalBadge>()!.Faces) faces.All_Face_Exp_Obj.Add(face.GameObject);
        Moods(portrait);

        UiKit.Label(bar, "VS_Caption", "VS", 64, new Vector2(0.5f, 0), new Vector2(0, 78), new Vector2(140, 90), UiKit.Gold);
        Pips(bar, ui, end);
    }

    /// <summary>One side: (health fill, health label, level label, portrait holder).</summary>
    private static (Image, Text, Text, GameObject) Side(GameObject bar, string name, bool left, World world)
    {
        var anchor = left ? TopLeft : TopRight;
        float dir = left ? 1f : -1f;
        var colour = left ? PlayerColour : RivalColour;
        var side = UiKit.Node(bar, name, anchor, new Vector2(dir * 16, 18), new Vector2(500, 200), anchor);

        var portrait = UiKit.Node(side, left ? "Player_Portrait" : "AI_Character", anchor, new Vector2(0, 4), new Vector2(176, 176), anchor);
        UiKit.Picture(portrait, HudArt.Ring(left ? "player" : "rival", ArenaMeshes.Shade(colour, 1.3f), ArenaMeshes.Shade(colour, 0.7f)));
        var badge = portrait.AddComponent<RivalBadge>();
        badge.IsOpponent = !left;
        // The player shows one face; the rival all three (neutral, triumph, defeat), one at a time.
        for (int i = 0; i < (left ? 1 : 3); i++)
        {
            var face = UiKit.Node(portrait, left ? "Player_Face" : $"All_Face_Exp_Obj[{i}]", Centre, Vector2.Zero, new Vector2(152, 152));
            face.AddComponent<Image>().RaycastTarget = false;
            badge.Faces.Add(face.GetComponent<Image>()!);
            if (i > 0) face.SetActive(false);
        }

        var nameLabel = UiKit.Label(side, "Name", "", 46, anchor, new Vector2(dir * 192, 14), new Vector2(300, 62), Color.White,
            align: left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        badge.NameLabel = nameLabel;

        var back = UiKit.Node(side, left ? "Player_Health" : "AI_Health", anchor, new Vector2(dir * 186, 82), new Vector2(300, 60), anchor);
        UiKit.Picture(back, GameSprites.Ui(UiSprite.ProgressBack));
        var fill = UiKit.Fill(back, left ? "PlayerHealth_bar" : "AI_Health_bar", 8, 8, 8, 8);
        var fillImage = UiKit.Picture(fill, GameSprites.Ui(UiSprite.ProgressFill), left ? Color.FromRgb(0x9AF07A) : Color.FromRgb(0xFF9A7A));
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = left ? 0 : 1;
        fillImage.FillAmount = 1f;
        var healthLabel = UiKit.Caption(back, left ? "P_HEALTH_TXT" : "AI_HEALTH_TXT", "", 34);

        // The level of the dinosaur on the table, on a star at the portrait's lower corner.
        var star = UiKit.Node(side, left ? "Player_Level_Star" : "AI_Level_Star", anchor, new Vector2(dir * 122, 118), new Vector2(84, 84), anchor);
        UiKit.Picture(star, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
        var level = UiKit.Label(star, left ? "P_Current_CARD_TXT" : "AI_Current_CARD_TXT", "0", 34, Centre, new Vector2(0, 6), new Vector2(70, 44), Color.White);
        UiKit.Label(side, "Level_Caption", "DINO LEVEL", 26, anchor, new Vector2(dir * 212, 148), new Vector2(200, 36), UiKit.Cream,
            align: left ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        return (fillImage, healthLabel, level, portrait);
    }

    /// <summary>The rival's portrait bobs at ease, jumps for joy over a won round and droops over a lost one.</summary>
    private static void Moods(GameObject portrait)
    {
        var animator = portrait.AddComponent<Animator>();
        var t = portrait.Transform;
        animator.AddClip(new ProceduralClip("idle", 2f, true, (_, s, pose) =>
        {
            float w = s / 2f * MathF.Tau;
            pose.SetScale(t, new Vector3(1f + 0.025f * MathF.Sin(w), 1f + 0.025f * MathF.Sin(w), 1f));
            pose.SetRotation(t, Quaternion.Identity);
        }));
        animator.AddClip(new ProceduralClip("won", 1.2f, false, (_, s, pose) =>
        {
            float hop = MathF.Abs(MathF.Sin(s / 1.2f * MathF.PI * 3f)) * (1f - s / 1.2f);
            pose.SetScale(t, new Vector3(1f + 0.18f * hop));
            pose.SetEulerAngles(t, new Vector3(0, 0, 8f * MathF.Sin(s * 14f) * (1f - s / 1.2f)));
        }));
        animator.AddClip(new ProceduralClip("lose_02", 1.2f, false, (_, s, pose) =>
        {
            float k = MathF.Min(1f, s / 0.4f);
            pose.SetScale(t, new Vector3(1f - 0.08f * k));
            pose.SetEulerAngles(t, new Vector3(0, 0, -10f * k + 4f * MathF.Sin(s * 20f) * (1f - k)));
        }));
        animator.DefaultClip = "idle";
    }

    /// <summary>
    /// Round pips under the bar: three for a battle and a fourth that appears with a revive. The row holder is
    /// the one a revive moves (to x = 50), which re-centres the four pips.
    /// </summary>
    private static void Pips(GameObject bar, UI_Manager ui, BattleEnd end)
    {
        var row = UiKit.Node(bar, "Revive_Round_Progress_Obj", new Vector2(0.5f, 0), new Vector2(100, 196), new Vector2(10, 10));
        end.Revive_Round_Progress_Obj = row;
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector2((i - 1.5f) * 100f - 50f, 0);
            var pip = UiKit.Node(row, i < 3 ? $"Round_Pip[{i}]" : "Revive_Round_Img_Obj", Centre, at, new Vector2(84, 84));
            UiKit.Picture(pip, HudArt.Pip);
            var won = UiKit.Node(pip, $"PlayerWinRound_Obj[{i}]", Centre, Vector2.Zero, new Vector2(70, 70));
            UiKit.Picture(won, GameSprites.Ui(UiSprite.Star)).PreserveAspect = true;
            Pop(won);
            var lost = UiKit.Node(pip, $"PlayerloseRound_Obj[{i}]", Centre, Vector2.Zero, new Vector2(66, 66));
            UiKit.Picture(lost, GameSprites.Ui(UiSprite.Close)).PreserveAspect = true;
            Pop(lost);
            ui.PlayerWinRound_Obj.Add(won);
            ui.PlayerloseRound_Obj.Add(lost);
            if (i == 3)
            {
                end.Revive_Round_Img_Obj = pip;
                pip.SetActive(false);
            }
        }
    }

    private static void Pop(GameObject o) => UiMotion.PopIn(o, 2.2f, 0.35f);
}
