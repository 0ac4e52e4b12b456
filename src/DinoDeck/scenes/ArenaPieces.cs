using DinoDeck.Battle;
using DinoDeck.Content;
using Engine.Rendering;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// What stands on and around the table: the player's hand of five under its raising and lowering holder, the
/// opponent's face-down hand, the two stacked decks, the card picker, the opponent's card source and its
/// throw-away puff. The deal buttons, the arms and the runner are in <see cref="ArenaProps"/>.
/// </summary>
internal static class ArenaPieces
{
    public const int HandSize = 5;

    /// <summary>
    /// How far the hand sinks while a card is on its way or the dinosaurs fight: straight down the screen (down and
    /// toward the camera) until it is out of the hand view, and well behind the fight view.
    /// </summary>
    private static readonly Vector3 SunkOffset = new(0f, -36f, -32f);

    public static void Build(SceneContext scene, GameObject arena, AI_Hand_Animation driver)
    {
        var world = scene.World;
        world.CreateObject("SelectObjManager", arena).AddComponent<SelectObjManager>();
        BuildPlayerHand(scene, arena, driver);
        BuildOpponentHand(scene, arena);

        var spawn = arena.CreateWorldChild("_AI_OBJ_POS");
        spawn.Transform.Position = ArenaLayout.OpponentCardSpawn;
        driver.destroy_Effect = parent =>
        {
            var puff = PoofEffect.Create(world, 7f);
            if (parent != null) puff.SetParent(parent);
            return puff;
        };
        ArenaProps.Build(scene, arena, driver);
    }

    private static void BuildPlayerHand(SceneContext scene, GameObject arena, AI_Hand_Animation driver)
    {
        var world = scene.World;
        var lift = arena.CreateWorldChild("Playercard_Up_Down_Anim_Obj");
        lift.Transform.LocalPosition = ArenaLayout.HandCentre;
        Tween(lift, "1", ArenaLayout.HandCentre + SunkOffset, 0.45f, Ease.InBack);
        Tween(lift, "2", ArenaLayout.HandCentre, 0.5f, Ease.OutBack);
        driver.Playercard_Up_Down_Anim_Obj = lift;
        var holder = arena.CreateWorldChild("Player_Hand");
        holder.Transform.LocalPosition = ArenaLayout.HandCentre;
        holder.AddComponent<FollowLocalPosition>().Source = lift;

        var deck = arena.CreateWorldChild("Player_Deck");
        deck.Transform.Position = ArenaLayout.PlayerDeck;
        deck.Transform.LocalEulerAngles = new Vector3(ArenaLayout.HandTilt, 0, 0);
        for (int i = 0; i < HandSize; i++)
        {
            var pile = Stacked(deck, $"all_P_Bunch_Card_Obj[{i}]", i, CardMeshes.PlayerBack);
            scene.Manager.all_P_Bunch_Card_Obj.Add(pile);

            var card = BattlePrefabs.HandCard(world, $"all_Player_Card_Obj[{i}]", holder);
            float u = i - (HandSize - 1) * 0.5f;
            // A gentle fan: the outer cards drop back a little and turn inward, and each sits a hair above the
            // one on its left so overlapping edges never flicker.
            card.Transform.LocalPosition = new Vector3(u * ArenaLayout.HandSpacing, -MathF.Abs(u) * 0.6f + i * 0.08f, -MathF.Abs(u) * 0.9f);
            card.Transform.LocalEulerAngles = new Vector3(ArenaLayout.HandTilt, u * -2.5f, 0);
            var flyIn = card.GetComponent<Card_Auto_Move_Anim>();
            if (flyIn != null) flyIn.Origin_POS = pile;
            // The deal gives each card its deck slot's id; until then (or without a deck) a starter dinosaur.
            var drag = card.GetComponent<DragObject>()!;
            drag.SET_SELECTED_CARD_And_DINO_ID(i);
            CardArtView.Attach(drag, CardSize.Thickness);
            card.AddComponent<CardLandingTidy>().Hand = holder;
            card.SetActive(false);
            scene.Manager.all_Player_Card_Obj.Add(card);
        }
    }

    private static void BuildOpponentHand(SceneContext scene, GameObject arena)
    {
        var world = scene.World;
        var holder = arena.CreateWorldChild("AI_Card_Hand");
        holder.Transform.LocalPosition = ArenaLayout.OpponentHandCentre;
        var deck = arena.CreateWorldChild("AI_Deck");
        deck.Transform.Position = ArenaLayout.OpponentDeck;
        deck.Transform.LocalEulerAngles = new Vector3(-62f, 0, 0);
        var manager = world.CreateObject("Opponent_Card_Manager", arena).AddComponent<Opponent_Card_Manager>();
        for (int i = 0; i < HandSize; i++)
        {
            var pile = Stacked(deck, $"all_AI_Bunch_Card_Obj[{i}]", i, CardMeshes.Back);
            scene.Manager.all_AI_Bunch_Card_Obj.Add(pile);

            var card = BattlePrefabs.OpponentHandCard(world, $"all_AI_Card_Obj[{i}]", holder);
            float u = i - (HandSize - 1) * 0.5f;
            // Held up and fanned toward the player, backs out, like a hand of cards across the table.
            card.Transform.LocalPosition = new Vector3(u * 8.2f, -MathF.Abs(u) * 1.1f, u * 0.25f);
            card.Transform.LocalEulerAngles = new Vector3(-62f, 0, u * 9f);
            var flyIn = card.GetComponent<Card_Auto_Move_Anim>();
            if (flyIn != null) flyIn.Origin_POS = pile;
            card.SetActive(false);
            scene.Manager.all_AI_Card_Obj.Add(card);
            manager.All_AI_Card_Obj.Add(card);
        }
    }

    /// <summary>One card of a stacked deck: a back, lifted by its place in the stack and turned a touch at random.</summary>
    private static GameObject Stacked(GameObject deck, string name, int index, Mesh back)
    {
        var card = deck.CreateWorldChild(name);
        card.Transform.LocalPosition = new Vector3(((index * 37) % 5 - 2) * 0.12f, index * 0.45f, ((index * 23) % 3 - 1) * 0.15f);
        card.Transform.LocalEulerAngles = new Vector3(0, ((index * 53) % 7 - 3) * 1.4f, 0);
        card.AddComponent<MeshRenderer>().Mesh = back;
        return card;
    }

    private static void Tween(GameObject o, string id, Vector3 to, float seconds, Ease ease) =>
        o.AddComponent(new TweenAnimation { Id = id, Kind = TweenKind.LocalMove, EndValue = to, Duration = seconds, Ease = ease, AutoPlay = false });
}
