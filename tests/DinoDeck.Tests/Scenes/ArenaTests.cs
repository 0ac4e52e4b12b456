using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Content;
using DinoDeck.Core;
using DinoDeck.Tests.Core;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace DinoDeck.Tests.Scenes;

/// <summary>
/// The arena as the main scene builds it: where its volumes and anchors sit against the cards' flights, that
/// a press reaches the hand's cards, that raising and lowering the hand leaves the cards' own tweens alone, and
/// that the shown environment lights the world.
/// </summary>
public sealed class ArenaTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly DinoDeckGame _game;

    public ArenaTests()
    {
        var store = ProgressStore.InMemory();
        _game = new DinoDeckGame(PlatformServices.Headless(new DateTime(2026, 12, 23, 10, 0, 0)), store, seed: 7);
        _game.Start();
        RunFor(0.5f);
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    private World World => _game.World;

    private void RunFor(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.Step();
    }

    private GameObject Find(string name) => World.Find(name, includeHidden: true) ?? throw new InvalidOperationException("no " + name);

    private BoundingBox Volume(string name) => Find(name).GetComponent<BoxCollider>()!.Bounds;

    private static bool Inside(BoundingBox box, Vector3 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;

    private static bool Overlap(BoundingBox a, BoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>Past the first-launch tutorials, back on the table, the rival drawn and the hand dealt.</summary>
    private void Deal()
    {
        var store = ProgressStore.Instance;
        store.WriteInt("M_TUTORIAL_ADD_CARD", 1);
        store.WriteInt("M_TUTORIAL_ADD_CARD_Tuto_2", 1);
        store.WriteInt("M_TUTORIAL_DRAG_TO_DECK", 3);
        // Today's daily reward already taken, so its dialog does not open over the table.
        store.WriteString("ACCEPT_DAY", "Wednesday");
        World.Scenes.Load(DinoDeckGame.MainSceneName);
        RunFor(1.5f);
        Find("DeckScreen_Back_BTN").GetComponent<Button>()!.Click();
        Find("TAP_TO_START_SCREEN").GetComponent<Button>()!.Click();
        RunFor(6.2f);
    }

    [Fact]
    public void TheAnchorsLieInTheirArrivalWindowsAndInsideTheirHalves()
    {
        var player = Find("Player_Card_POS").Transform.Position;
        var rival = Find("AI_Card_POS").Transform.Position;
        Assert.InRange(player.Z, 37f, 39f);
        Assert.InRange(rival.Z, 83f, 85f);
        Assert.True(Inside(Volume("Player_Table_Half"), player));
        Assert.True(Inside(Volume("AI_Table_Half"), rival));
        Assert.False(Inside(Volume("AI_Table_Half"), player));
        // A card flying in at its flight height has not yet reached its half: it counts once it lies down.
        Assert.False(Inside(Volume("Player_Table_Half"), DragObject.Player_Target with { Y = DragObject.Player_Target.Y - 0.5f }));
    }

    [Fact]
    public void DealtCardsStartAndRestOutsideEveryVolumeThatWouldPlayOrThrowThem()
    {
        Deal();
        var volumes = new[] { Volume("Player_Table_Half"), Volume("AI_Table_Half"), Volume("LimitOver") };
        var cards = Enumerable.Range(0, 5).SelectMany(i => new[] { $"all_Player_Card_Obj[{i}]", $"all_P_Bunch_Card_Obj[{i}]" });
        foreach (var name in cards)
        {
            var at = Find(name).Transform.Position;
            var card = new BoundingBox(at - new Vector3(9f), at + new Vector3(9f));
            Assert.All(volumes, v => Assert.False(Overlap(v, card), $"{name} touches a table volume"));
        }
        Assert.Empty(AI_Hand_Animation.instance!.Table_Card_Obj);
    }

    [Fact]
    public void APressOnEachHandCardPicksThatCard()
    {
        Deal();
        var camera = Camera.Main(World)!;
        for (int i = 0; i < 5; i++)
        {
            var card = Find($"all_Player_Card_Obj[{i}]");
            var screen = camera.WorldToScreenPoint(card.Transform.Position);
            Assert.Same(card, World.Physics.PointerPicking.Pick(new Vector2(screen.X, screen.Y)));
        }
    }

    [Fact]
    public void LoweringAndRaisingTheHandMovesItWithoutFlippingOrShrinkingItsCards()
    {
        Deal();
        var driver = AI_Hand_Animation.instance!;
        var card = Find("all_Player_Card_Obj[3]");
        var home = card.Transform.Position;
        driver.Player_Card_UP_DOWN_ANIMATION(false);
        RunFor(1f);
        Assert.True(card.Transform.Position.Y < home.Y - 20f);
        driver.Player_Card_UP_DOWN_ANIMATION(true);
        RunFor(1f);
        Assert.True(Vector3.Distance(home, card.Transform.Position) < 0.01f);
        var visual = card.GetComponent<DragObject>()!.All_Card_Main_Obj!.Transform;
        Assert.Equal(Vector3.One, visual.LocalScale);
        Assert.Equal(Quaternion.Identity, visual.LocalRotation);
    }

    [Fact]
    public void ACardDraggedPastTheEdgeAndHeldLandsFlatAndTheHandGoesDown()
    {
        Deal();
        var camera = Camera.Main(World)!;
        var card = Find("all_Player_Card_Obj[2]");
        var lift = Find("Playercard_Up_Down_Anim_Obj");
        float handY = lift.Transform.LocalPosition.Y;
        var screen = camera.WorldToScreenPoint(card.Transform.Position);
        var at = new Vector2(screen.X, screen.Y);
        World.Input.PointerMove(at);
        World.Input.PointerDown(at);
        World.Step();
        // Up the screen until the card crosses the throw limit; the finger stays down all along.
        for (int i = 1; i <= 8; i++)
        {
            World.Input.PointerMove(at - new Vector2(0, 40 * i));
            World.Step();
        }
        RunFor(1.5f);
        var drag = card.GetComponent<DragObject>()!;
        Assert.True(drag.IS_Target_POS);
        Assert.Null(card.Parent);
        Assert.True(Quaternion.Dot(card.Transform.Rotation, Quaternion.Identity) > 0.9999f);
        Assert.True(lift.Transform.LocalPosition.Y < handY - 20f);
        World.Input.PointerUp(at - new Vector2(0, 320));
        World.Step();
    }

    // A window's frames are uneven: a short release frame leaves the flattened card on its neighbour in the hand
    // (these cases all stopped there), and a hitch under the finger or just after letting go must not matter.
    [Theory]
    [InlineData(0, 1f / 60f, 0.014f, 1f / 60f)]
    [InlineData(1, 1f / 60f, 0.008f, 1f / 60f)]
    [InlineData(3, 1f / 60f, 0.004f, 0.03f)]
    [InlineData(2, 0.25f, 1f / 60f, 0.25f)]
    public void AThrowFromTheHandLandsWhateverTheFramesAroundTheRelease(int slot, float dragFrame, float releaseFrame, float nextFrame)
    {
        Deal();
        var card = Find($"all_Player_Card_Obj[{slot}]");
        var screen = Camera.Main(World)!.WorldToScreenPoint(card.Transform.Position);
        var at = new Vector2(screen.X, screen.Y);
        World.Input.PointerMove(at);
        World.Input.PointerDown(at);
        World.Step();
        World.Input.PointerMove(at + new Vector2(10, -50));
        World.Step(dragFrame);
        World.Input.PointerMove(at + new Vector2(30, -110));
        World.Step();
        World.Input.PointerUp(at + new Vector2(30, -110));
        World.Step(releaseFrame);
        World.Step(nextFrame);
        RunFor(1f);
        Assert.True(card.GetComponent<DragObject>()!.IS_Target_POS, $"stopped at z = {card.Transform.Position.Z}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheEnvironmentShownAtStartUpLightsTheWorld(int id)
    {
        ProgressStore.Instance.WriteInt("SELECTED_ENVIRONMENT_ID", id);
        World.Scenes.Load(DinoDeckGame.MainSceneName);
        RunFor(0.5f);
        var shown = Enumerable.Range(0, ArenaCatalogue.Count).Where(i => Find($"All_Envi_Obj[{i}]").ActiveInHierarchy).ToList();
        Assert.Equal([id], shown);
        var expected = ArenaCatalogue.Get(id);
        Assert.Equal(expected.SkyTop, World.Lighting.SkyTop);
        Assert.Equal(expected.FogColor, World.Lighting.FogColor);
        Assert.Empty(_log.At(LogLevel.Error));
    }
}
