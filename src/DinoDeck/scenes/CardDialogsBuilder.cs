/*
 * Builds three card dialogs under the scene's dialog layer and hands their parts to the objects
 * that run them later. Build looks up the manager and the Player in the world, so both must exist
 * before it is called; NewCard, VipOffer and Chest then each make one dialog. NewCard and VipOffer
 * get their card face from Card, while Chest puts its own together around a CardFaceFill. The
 * finished references end up in the manager and the Player, which is how a dialog is reached
 * afterwards.
 */
using DinoDeck.Content.Art;
using DinoDeck.Deck;
using DinoDeck.Rewards;
using DinoDeck.UI;
using Engine.Effects;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The dialogs that show a card: the reveal of a new dinosaur (with its burst), the VIP dinosaur offer and
/// the chest. Their pieces are wired into the card dialogs' manager and the deck model built with the deck screen.
/// </summary>
public static class CardDialogsBuilder
{
    public static void Build(SceneContext scene)
    {
        var manager = scene.World.FindAll<Unlock_New_Card_Dialog_Manager>(includeHidden: true).FirstOrDefault();
        var player = scene.World.FindAll<Player>(includeHidden: true).FirstOrDefault();
        // With either one missing nothing is built and no error is raised, so the dialog fields
        // stay unset.
        if (manager == null || player == null) return;
        NewCard(scene.Dialogs, manager, player);
        VipOffer(scene.Dialogs, manager);
        Chest(scene.Dialogs, manager, player);
    }

    private static void NewCard(GameObject layer, Unlock_New_Card_Dialog_Manager manager, Player player)
    {
        var dialog = UiKit.Fill(layer, "Card_Unlock_Dialog_Obj");
        // The backdrop fills the layer and takes pointer hits, so taps beside the card do not
        // reach what lies underneath.
        UiKit.Picture(dialog, null, new Color(0.04f, 0.02f, 0.1f, 0.9f), hits: true);
        dialog.AddComponent<RevealSound>();

        var halo = UiKit.Node(dialog, "Halo", Centre, new Vector2(0, -60), new Vector2(1150, 1150));
        UiKit.Picture(halo, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.82f, 0.36f, 0.6f));
        UiMotion.Breathe(halo, 1.12f, 1.1f);
        Vector2[] spots = [new(-400, -520), new(380, -470), new(-430, 160), new(420, 220), new(-250, 470), new(300, 520)];
        GameWidgets.Twinkles(dialog, spots, 90, new Color(1f, 0.95f, 0.7f, 0.9f), 0.3f, 0.6f, slower: 0.09f, later: 0.13f);

        var title = GameWidgets.Ribbon(dialog, "Title", "NEW DINO!", Top, new Vector2(0, 250), 760, 160);
        // Ribbon returns its label, and the pop has to act on the whole ribbon, two parents up. If
        // Ribbon's nesting changes, this climbs to the wrong object or to null.
        UiMotion.PopIn(title.GameObject.Parent!.Parent!, 0.3f, 0.4f);

        var centre = UiKit.Node(dialog, "Center_Obj_POS", Centre, new Vector2(0, -50), new Vector2(480, 640));
        UiMotion.PopIn(centre, 0.15f, 0.55f);
        // Card uses the height to place the labels but takes its size from the parent, so 640 must
        // stay equal to the height of Center_Obj_POS.
        var (picture, name, health, power) = Card(centre, "Card_Raw_Img", 640, "");
        manager.Card_Raw_Img = picture;
        manager.Dino_Name_TXT = name;
        manager.Dino_Health_TXT = health;
        manager.Dino_Power_TXT = power;
        manager.Center_Obj_POS = centre;

        var special = UiKit.Node(dialog, "VIP_TXT_Info", Centre, new Vector2(0, 330), new Vector2(720, 96));
        UiKit.Picture(special, GameSprites.Ui(UiSprite.ButtonOrange));
        // The insets run left, top, right, bottom: 6 above and 16 below put the middle of the text
        // area 5 units above the middle of the banner.
        UiKit.Caption(UiKit.Fill(special, "Text", 30, 6, 30, 16), "Label", "SPECIAL DINO · stays for 3 battles", 38);
        special.SetActive(false);
        manager.VIP_TXT_Info = special;

        // The burst goes to the Player, not the manager, and is switched off first so that it
        // waits until shown.
        var burst = UiParticleView.Burst(dialog, "Card_Merge_New_Effect", Centre, new Vector2(0, -90), RevealConfetti, GameSprites.Ui(UiSprite.Star)).GameObject;
        burst.SetActive(false);
        player.Card_Merge_New_Effect = burst;

        UiKit.Button(dialog, "BT_NewCard_OK", "AWESOME!", UiSprite.ButtonGreen, Bottom, new Vector2(0, -190), new Vector2(460, 160),
            () => dialog.SetActive(false), 60);
        dialog.SetActive(false);
        manager.Card_Unlock_Dialog_Obj = dialog;
    }

    /// <summary>Stars thrown up and out from behind the new card, tumbling down as they fade.</summary>
    public static readonly ParticleBurstSpec RevealConfetti = new(
        "reveal confetti", 46,
        [Color.FromRgb(0xFFD23A), Color.FromRgb(0xFF6A8A), Color.FromRgb(0x6AD0FF), Color.FromRgb(0x8CF06A), Color.White],
        SpeedMin: 500, SpeedMax: 1250, LifetimeMin: 0.9f, LifetimeMax: 1.7f, SizeStart: 62, SizeEnd: 18,
        Direction: new Vector3(0, 1, 0), SpreadDegrees: 100, Gravity: 1300, Drag: 1.4f, EmitRadius: 60, Additive: false,
        Shape: ParticleShape.Quad, Space: ParticleSpace.UI, SpinDegreesPerSecond: 420);

    /// <summary>A card picture of the given height with its name and numbers printed on its plates.</summary>
    public static (Image Picture, Text Name, Text Health, Text Power) Card(GameObject parent, string name, float height, string suffix)
    {
        // The labels are children of the picture's own object, so they move and scale with it. The
        // sprite is card 0 until another is set, and the suffix keeps object names apart, as in
        // Dino_Name_TXT_2.
        var card = UiKit.Fill(parent, name);
        var picture = UiKit.Picture(card, GameSprites.Card(0));
        return (picture,
            CardFaceLabels.Name(card, "Dino_Name_TXT" + suffix, height),
            CardFaceLabels.Health(card, "Dino_Health_TXT" + suffix, height),
            CardFaceLabels.Power(card, "Dino_Power_TXT" + suffix, height));
    }

    private static void VipOffer(GameObject layer, Unlock_New_Card_Dialog_Manager manager)
    {
        var (dialog, panel) = UiKit.Dialog(layer, "Card_Unlock_Dialog_Obj_2", "VIP DINO", new Vector2(880, 1240));
        // The corner button is given only the panel and the dialog, whereas NO THANKS calls the
        // manager's Close_VIP_Dialog; work added to that method is not wired to the corner button
        // here.
        HomeDialogsBuilder.CloseButton(panel, dialog);
        var glow = UiKit.Node(panel, "Glow", Top, new Vector2(0, 110), new Vector2(640, 640));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.8f, 0.3f, 0.7f));
        var holder = UiKit.Node(panel, "Card", Top, new Vector2(0, 150), new Vector2(420, 560));
        var (picture, name, health, power) = Card(holder, "Card_Raw_Img_2", 560, "_2");
        manager.Card_Raw_Img_2 = picture;
        manager.Dino_Name_TXT_2 = name;
        manager.Dino_Health_TXT_2 = health;
        manager.Dino_Power_TXT_2 = power;
        HomeDialogsBuilder.Body(panel, "Message", "Watch a video to add this mighty VIP dino to your grid!", 42, new Vector2(0, 740),
            new Vector2(720, 130));
        var get = UiKit.Button(panel, "BT_VIP_Get", "GET IT FREE", UiSprite.ButtonGreen, Bottom, new Vector2(0, -190), new Vector2(520, 150),
            manager.BT_VIPDino_Watch_Video);
        GameWidgets.VideoBadge(get.GameObject, new Vector2(1, 0), new Vector2(20, -20), 84);
        UiKit.Button(panel, "BT_VIP_No", "NO THANKS", UiSprite.ButtonBlue, Bottom, new Vector2(0, -50), new Vector2(380, 120),
            manager.Close_VIP_Dialog, 44);
        manager.Card_Unlock_Dialog_Obj_2 = dialog;
    }

    private static void Chest(GameObject layer, Unlock_New_Card_Dialog_Manager manager, Player player)
    {
        var (dialog, panel) = UiKit.Dialog(layer, "Chest_REWARD_Dialog", "FREE CHEST", new Vector2(880, 1060));
        var glow = UiKit.Node(panel, "Glow", Top, new Vector2(0, 120), new Vector2(620, 620));
        UiKit.Picture(glow, GameSprites.Ui(UiSprite.Glow), new Color(1f, 0.85f, 0.4f, 0.7f));

        var chest = UiKit.Node(panel, "Chest", Top, new Vector2(0, 190), new Vector2(400, 400));
        UiKit.Picture(chest, GameSprites.Ui(UiSprite.Chest)).PreserveAspect = true;
        var shake = chest.AddComponent<TweenAnimation>();
        shake.Kind = TweenKind.ShakeScale;
        shake.EndValue = new Vector3(0.25f, 0.25f, 0);
        shake.Duration = 0.5f;
        shake.AutoPlay = false;

        var card = UiKit.Node(panel, "Chest_Card", Top, new Vector2(0, 150), new Vector2(360, 480));
        var face = UiKit.Fill(card, "Chest_Card_Raw_Img");
        var image = UiKit.Picture(face, GameSprites.Card(0));
        var fill = face.AddComponent<CardFaceFill>();
        fill.image = image;
        // These are the manager's own lists as they stand now; giving the manager a different list
        // later would leave the chest card on the earlier one.
        fill.cards = manager.All_Card;
        fill.names = manager.All_Dino_Name;
        fill.dinoName = CardFaceLabels.Name(face, "Chest_Dino_Name_TXT", 480);
        fill.health = CardFaceLabels.Health(face, "Chest_Dino_Health_TXT", 480);
        fill.power = CardFaceLabels.Power(face, "Chest_Dino_Power_TXT", 480);
        UiMotion.PopIn(card, 0.2f, 0.5f);
        manager.Chest_Card_Raw_Img = image;

        var caption = HomeDialogsBuilder.Body(panel, "Message", "", 42, new Vector2(0, 660), new Vector2(740, 120));
        // The view is added before the buttons because OPEN binds to its Open method. Its fields
        // are filled only further down, so it must not need them at the moment it is added.
        var view = dialog.AddComponent<ChestDialogView>();
        var open = UiKit.Button(panel, "BT_Chest_Open", "OPEN", UiSprite.ButtonGreen, Bottom, new Vector2(0, -70), new Vector2(420, 150), view.Open);
        // COLLECT has the same place and size as OPEN, so the two must not be up together; the
        // view receives both objects. The click grants nothing itself and just hides the dialog.
        var collect = UiKit.Button(panel, "BT_Chest_Collect", "COLLECT", UiSprite.ButtonGreen, Bottom, new Vector2(0, -70), new Vector2(420, 150),
            () => dialog.SetActive(false));
        view.chest = chest;
        view.card = card;
        view.openButton = open.GameObject;
        view.collectButton = collect.GameObject;
        view.caption = caption;
        player.Chest_REWARD_Dialog = dialog;
    }
}
