/*
 * Plays the whole game headless and inspects the main scene through object names, projected screen
 * positions and the AI_Hand_Animation instance. The constructor starts the game on an in-memory
 * store, and time moves on only when a test steps the world. Tests that need cards call Deal,
 * which reloads the scene, so a chosen deck or level has to be in the store before that call.
 * Throws are made with pointer input, one step per event, and layout is judged on screen
 * rectangles by the geometry helpers in the lower half.
 */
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
    /// <summary>
    /// A field initializer runs before the constructor body, so the capture is already in place
    /// when the game starts.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly DinoDeckGame _game;

    public ArenaTests()
    {
        var store = ProgressStore.InMemory();
        // The clock is fixed on a Wednesday, the weekday that Deal stores as already rewarded;
        // change one and the other must follow. The seed makes the random draws repeat.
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

    /// <summary>
    /// Counts a default step as a sixtieth of a second, so 6.2 seconds are 372 steps. Rounding
    /// before the cast keeps a product just under a whole number from losing a frame.
    /// </summary>
    private void RunFor(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.Step();
    }

    /// <summary>
    /// Looks among hidden objects too, since many tests assert that something is inactive, and
    /// fails with the missing name instead of a null reference later on.
    /// </summary>
    private GameObject Find(string name) => World.Find(name, includeHidden: true) ?? throw new InvalidOperationException("no " + name);

    private BoundingBox Volume(string name) => Find(name).GetComponent<BoxCollider>()!.Bounds;

    private static bool Inside(BoundingBox box, Vector3 p) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y && p.Z >= box.Min.Z && p.Z <= box.Max.Z;

    /// <summary>
    /// Boxes overlap when their ranges meet on all three axes. Faces that merely touch count as
    /// overlapping, which makes the tests for staying outside the stricter ones.
    /// </summary>
    private static bool Overlap(BoundingBox a, BoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>Past the first-launch tutorials, back on the table, the rival drawn and the hand dealt.</summary>
    private void Deal()
    {
        var store = ProgressStore.Instance;
        store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD, 1);
        store.WriteInt(StoreKeys.M_TUTORIAL_ADD_CARD_Tuto_2, 1);
        store.WriteInt(StoreKeys.M_TUTORIAL_DRAG_TO_DECK, 3);
        // Today's daily reward already taken, so its dialog does not open over the table.
        store.WriteString(StoreKeys.ACCEPT_DAY, "Wednesday");
        // Loaded after the writes above, so the new scene starts with the tutorials and the daily
        // reward already settled.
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
        // The halves must be told apart at the anchor: a card lying there may count for the player
        // alone.
        Assert.False(Inside(Volume("AI_Table_Half"), player));
        // A card flying in at its flight height has not yet reached its half: it counts once it lies down.
        Assert.False(Inside(Volume("Player_Table_Half"), DragObject.Player_Target with { Y = DragObject.Player_Target.Y - 0.5f }));
    }

    [Fact]
    public void DealtCardsStartAndRestOutsideEveryVolumeThatWouldPlayOrThrowThem()
    {
        Deal();
        var volumes = new[] { Volume("Player_Table_Half"), Volume("AI_Table_Half"), Volume("LimitOver") };
        // Five hand cards and five bunch cards, ten names in all.
        var cards = Enumerable.Range(0, 5).SelectMany(i => new[] { $"all_Player_Card_Obj[{i}]", $"all_P_Bunch_Card_Obj[{i}]" });
        foreach (var name in cards)
        {
            var at = Find(name).Transform.Position;
            // A cube 18 units on a side round the card's centre, used in place of its real mesh so
            // that the card's rotation does not matter.
            var card = new BoundingBox(at - new Vector3(9f), at + new Vector3(9f));
            Assert.All(volumes, v => Assert.False(Overlap(v, card), $"{name} touches a table volume"));
        }
        // Confirms from the game's own list that no dealt card was taken as played.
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
            // Asking for the same object, not just any hit, catches a neighbour in the fan that
            // covers this card's centre.
            Assert.Same(card, World.Physics.PointerPicking.Pick(new Vector2(screen.X, screen.Y)));
        }
    }

    [Fact]
    public void EachDealtCardPrintsItsDecksLevelHealthAndPowerOnItsPicture()
    {
        var hidden = Find("all_Player_Card_Obj[0]_Labels");
        Assert.False(hidden.ActiveInHierarchy);
        // The stored number is one below the printed level: 25 shows as LV 26 and 36 as LV 37.
        // Both are written before Deal so that the reloaded scene deals them.
        ProgressStore.Instance.WriteInt("PLAYER_DECK_CARD_0", 25);
        ProgressStore.Instance.WriteInt("PLAYER_DECK_CARD_1", 36);
        Deal();
        var camera = Camera.Main(World)!;
        var expected = new (int Slot, string Level, string Health, string Power)[] { (0, "LV 26", "1100", "190"), (1, "LV 37", "1078", "186") };
        foreach (var (slot, level, health, power) in expected)
        {
            var labels = Find($"all_Player_Card_Obj[{slot}]_Labels");
            Assert.True(labels.ActiveInHierarchy);
            Assert.Equal(level, Find($"all_Player_Card_Obj[{slot}]_Labels/Level_TXT").GetComponent<Text>()!.Content);
            Assert.Equal(health, Find($"all_Player_Card_Obj[{slot}]_Labels/H_TXT").GetComponent<Text>()!.Content);
            Assert.Equal(power, Find($"all_Player_Card_Obj[{slot}]_Labels/P_TXT").GetComponent<Text>()!.Content);
            // Over its own card on the screen, not left where the card was dealt from.
            var card = camera.WorldToScreenPoint(Find($"all_Player_Card_Obj[{slot}]").Transform.Position);
            Assert.True(Vector2.Distance(new Vector2(card.X, card.Y), labels.RectTransform!.ScreenCenter) < 40f, $"slot {slot} labels off their card");
        }

        // Thrown and landed, the dinosaur stands on the card and the labels go with the picture.
        var thrown = Find("all_Player_Card_Obj[1]").GetComponent<DragObject>()!;
        // Sets the landed state directly, which tests the labels without needing a throw to
        // succeed.
        thrown.IS_Target_POS = true;
        RunFor(0.1f);
        Assert.False(Find("all_Player_Card_Obj[1]_Labels").ActiveInHierarchy);
        // The second way for a picture to vanish: the card itself is switched off, and its labels
        // must follow within six frames.
        Find("all_Player_Card_Obj[0]").SetActive(false);
        RunFor(0.1f);
        Assert.False(Find("all_Player_Card_Obj[0]_Labels").ActiveInHierarchy);
    }

    [Fact]
    public void InTheFightViewHandCardsFarOffTheScreenPrintNoLabels()
    {
        Deal();
        AI_Hand_Animation.instance!.CAM_Changes(2);
        // Leaves the camera time to reach the fight view before positions are projected through
        // it.
        RunFor(3f);
        var camera = Camera.Main(World)!;
        var screen = Camera.ReferenceViewport;
        // A card whose centre is a whole screen beyond an edge cannot reach the screen at the sizes the view gives it.
        var farOff = Enumerable.Range(0, 5).Where(i =>
        {
            var p = camera.WorldToScreenPoint(Find($"all_Player_Card_Obj[{i}]").Transform.Position);
            return p.X < -screen.X || p.X > 2 * screen.X || p.Y < -screen.Y || p.Y > 2 * screen.Y;
        }).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed with no
        // card off the screen.
        Assert.NotEmpty(farOff);
        Assert.All(farOff, i => Assert.False(Find($"all_Player_Card_Obj[{i}]_Labels").ActiveInHierarchy, $"card {i}'s labels are shown off the screen"));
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
        // Shows that the hand really went down; otherwise coming back to the same place would
        // prove nothing.
        Assert.True(card.Transform.Position.Y < home.Y - 20f);
        driver.Player_Card_UP_DOWN_ANIMATION(true);
        RunFor(1f);
        Assert.True(Vector3.Distance(home, card.Transform.Position) < 0.01f);
        // The card's picture is a separate object under DragObject with its own scale and
        // rotation. Moving the hand must leave both at their exact defaults.
        var visual = card.GetComponent<DragObject>()!.All_Card_Main_Obj!.Transform;
        Assert.Equal(Vector3.One, visual.LocalScale);
        Assert.Equal(Quaternion.Identity, visual.LocalRotation);
    }

    [Fact]
    public void ACardDraggedPastTheEdgeAndHeldLandsFlatAndTheHandGoesDown()
    {
        Deal();
        var card = Find("all_Player_Card_Obj[2]");
        var lift = Find("Playercard_Up_Down_Anim_Obj");
        float handY = lift.Transform.LocalPosition.Y;
        // Up the screen until the card crosses the throw limit; the finger stays down all along.
        var at = PressAndDragUp(card, 8);
        // The pointer is still down while this time passes, so the card has to land without a
        // release.
        RunFor(1.5f);
        var drag = card.GetComponent<DragObject>()!;
        Assert.True(drag.IS_Target_POS);
        // The landed card no longer belongs to the hand, so lowering the hand cannot carry it
        // along.
        Assert.Null(card.Parent);
        // The dot product of two unit quaternions is 1 when the rotations agree, so this allows
        // only a tiny tilt.
        Assert.True(Quaternion.Dot(card.Transform.Rotation, Quaternion.Identity) > 0.9999f);
        Assert.True(lift.Transform.LocalPosition.Y < handY - 20f);
        // Lets go where the drag ended: 8 steps of 40 units are 320. The step after it lets the
        // world take in the release.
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
        // Each pointer event gets a step of its own, so the press, both moves and the release
        // arrive in separate frames whose lengths the row can set.
        World.Step();
        World.Input.PointerMove(at + new Vector2(10, -50));
        World.Step(dragFrame);
        World.Input.PointerMove(at + new Vector2(30, -110));
        World.Step();
        World.Input.PointerUp(at + new Vector2(30, -110));
        World.Step(releaseFrame);
        // The frame after the release has its own length, since the card is then moving without
        // the finger. At 0.25 s it is as long as 15 normal frames.
        World.Step(nextFrame);
        RunFor(1f);
        Assert.True(card.GetComponent<DragObject>()!.IS_Target_POS, $"stopped at z = {card.Transform.Position.Z}");
    }

    [Fact]
    public void TheFightViewShowsBothDinosaursWholeBetweenTheHudBarsWithTheTapButtonOffTheMat()
    {
        // The biggest common dinosaur for the player, and at level 3 a rival of about its size.
        ProgressStore.Instance.WriteInt("GAME_LEVEL", 3);
        ProgressStore.Instance.WriteInt("PLAYER_DECK_CARD_2", 25);
        Deal();
        var at = PressAndDragUp(Find("all_Player_Card_Obj[2]"), 3);
        // Releases at the end of the drag, 3 steps of 40 units above the press.
        World.Input.PointerUp(at - new Vector2(0, 120));
        var driver = AI_Hand_Animation.instance!;
        // Waits up to 900 steps, about 15 seconds, and stops as soon as tapping opens. The
        // assertion after it tells a timeout from a later layout failure.
        for (int i = 0; i < 900 && !driver.IS_TAP_TAP; i++) World.Step();
        Assert.True(driver.IS_TAP_TAP, "the fight never started");
        RunFor(0.2f);
        var camera = Camera.Main(World)!;
        // The measurements below hold only for the camera at rest; during the blend the projected
        // boxes would still be shifting.
        Assert.True(Vector3.Distance(camera.Transform.Position, Find("CAM_POS_2").Transform.Position) < 0.01f, "still blending");

        // Bounds returns left, top, right, bottom with y growing downwards. W of the top bar is
        // therefore its lower edge and Y of the item strip its upper edge, and the dinosaurs must
        // fit between the two.
        float top = Bounds("Battle_Top_Bar").W, bottom = Bounds("Item_Strip").Y;
        var tap = Bounds("Next_TEST_BTN");
        var hint = Bounds("Tutorial_gameplay_tap_tap_Fight/Caption");
        Assert.Equal(2, driver.Table_Card_Obj.Count);
        foreach (var drag in driver.Table_Card_Obj.Select(o => o.GetComponent<DragObject>()!))
        {
            var dino = drag.Dino_Main_Obj!;
            // Inactive renderers and those without a mesh are left out: the first would widen the
            // box with things not drawn, the second have no bounds to read.
            var box = ScreenBox(camera, dino.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy && r.Mesh != null));
            string who = drag.AI_Object ? "rival" : "player";
            Assert.True(box.X >= 0 && box.Z <= RectTransform.ReferenceWidth, $"{who} dinosaur cut at the side: {box}");
            Assert.True(box.Y >= top && box.W <= bottom, $"{who} dinosaur under a HUD bar: {box}, free band {top}..{bottom}");
            // The button and the hint are checked against the player's mat alone, so the rival is
            // done after the size checks.
            if (drag.AI_Object) continue;
            var face = dino.GetComponent<Dino_walk_fight_script>()!.All_Card_Obj[drag.Current_Card]!;
            // The mat is seen at an angle, so its projected corners are kept as points; an upright
            // rectangle round them would report contacts that are not there.
            var mat = Corners(face.GetComponent<MeshRenderer>()!).Select(p => camera.WorldToScreenPoint(p)).ToArray();
            Assert.False(Touches(tap, mat), "the TAP! button lies on the player's mat");
            Assert.False(Touches(hint, mat), "the tap hint lies on the player's mat");
        }
    }

    [Fact]
    public void TheDealButtonsAreNamedBesideThemAndExplainedOnceWhenTheFirstHandIsDealt()
    {
        var camera = Camera.Main(World)!;
        foreach (var (button, caption) in new[] { ("Trade", "DEAL"), ("Cancel", "CALL OFF"), ("More", "MORE") })
        {
            var pill = Find($"Mouse_Click_BTN_{button}_Caption");
            Assert.Equal(caption, pill.GetComponentInChildren<Text>()!.Content);
            var at = camera.WorldToScreenPoint(Find($"Mouse_Click_BTN_{button}").Transform.Position);
            // ScreenBounds gives left, top, width and height, unlike the Bounds helper, so the
            // lower edge is Y + W.
            var box = pill.RectTransform!.ScreenBounds();
            // The caption must start at or to the right of its button's centre, by no more than
            // 120 units.
            Assert.InRange(box.X - at.X, 0f, 120f);
            Assert.InRange(at.Y, box.Y - 60f, box.Y + box.W + 60f);
        }

        Assert.False(Find("Deal_Buttons_Hint/Note").ActiveInHierarchy);
        Deal();
        var note = Find("Deal_Buttons_Hint/Note");
        Assert.True(note.ActiveInHierarchy);
        Assert.Equal(1, ProgressStore.Instance.ReadInt("M_TUTORIAL_DEAL_BUTTONS"));
        // A thrown card lowers the hand: the note has done its work and goes.
        AI_Hand_Animation.instance!.Player_Card_UP_DOWN_ANIMATION(false);
        World.Step();
        Assert.False(note.ActiveInHierarchy);

        // The flag set by the first showing is still in the store when Deal reloads the scene, so
        // the note must stay away this time.
        Deal();
        Assert.False(Find("Deal_Buttons_Hint/Note").ActiveInHierarchy);
    }

    [Fact]
    public void TheItemStripRestsOnWholeItemsAtBothEnds()
    {
        Deal();
        var strip = Scroll_Item_Manager.instance!;
        AssertWholeItems("after the opening scroll");
        strip.BT_Scorll_Prev();
        // Gives the scroll 42 frames to settle, since an item caught on the move would count as
        // clipped.
        RunFor(0.7f);
        AssertWholeItems("back at the start");
        strip.BT_Scorll_Next();
        RunFor(0.7f);
        AssertWholeItems("at the far end again");

        void AssertWholeItems(string when)
        {
            var view = Bounds("Item_Viewport");
            int shown = 0;
            foreach (var item in strip.Player_Items)
            {
                // The two rectangles differ in form: view holds left and right edges in X and Z,
                // while b holds left and width. An item passes when it lies wholly inside or
                // wholly outside, give or take half a unit.
                var b = item.RectTransform!.ScreenBounds();
                bool inside = b.X >= view.X - 0.5f && b.X + b.Z <= view.Z + 0.5f;
                bool outside = b.X + b.Z <= view.X + 0.5f || b.X >= view.Z - 0.5f;
                Assert.True(inside || outside, $"{item.Name} clipped {when}: {b.X}..{b.X + b.Z} in {view.X}..{view.Z}");
                if (inside) shown++;
            }
            // Without a fixed count, a strip scrolled clean out of view would pass, as each item
            // would be wholly outside.
            Assert.Equal(4, shown);
        }
    }

    /// <summary>Presses on a hand card and drags it up the screen 40 units a frame for <paramref name="steps"/> frames; returns where the press was.</summary>
    private Vector2 PressAndDragUp(GameObject card, int steps)
    {
        var screen = Camera.Main(World)!.WorldToScreenPoint(card.Transform.Position);
        var at = new Vector2(screen.X, screen.Y);
        // The pointer is moved onto the card before the press, so the press does not begin at an
        // old position. The pointer stays down on return; the caller releases it, at the returned
        // point less 40 units for each step.
        World.Input.PointerMove(at);
        World.Input.PointerDown(at);
        World.Step();
        for (int i = 1; i <= steps; i++)
        {
            World.Input.PointerMove(at - new Vector2(0, 40 * i));
            World.Step();
        }
        return at;
    }

    /// <summary>A UI element's screen rectangle as (left, top, right, bottom).</summary>
    private Vector4 Bounds(string path)
    {
        // Turns width and height into right and lower edges, so that rectangles can be compared
        // edge by edge.
        var b = Find(path).RectTransform!.ScreenBounds();
        return new Vector4(b.X, b.Y, b.X + b.Z, b.Y + b.W);
    }

    private static IEnumerable<Vector3> Corners(MeshRenderer r)
    {
        var b = r.Mesh!.Bounds;
        var m = r.GameObject.Transform.LocalToWorld;
        // The three low bits of c choose the far side on X, Y and Z. For c = 5, binary 101, that
        // is max X, min Y and max Z. Each corner then goes through the object's matrix, so the box
        // keeps the object's rotation.
        for (int c = 0; c < 8; c++)
            yield return Vector3.Transform(new Vector3((c & 1) == 0 ? b.Min.X : b.Max.X, (c & 2) == 0 ? b.Min.Y : b.Max.Y, (c & 4) == 0 ? b.Min.Z : b.Max.Z), m);
    }

    /// <summary>The screen rectangle (left, top, right, bottom) round everything the renderers draw.</summary>
    private static Vector4 ScreenBox(Camera camera, IEnumerable<MeshRenderer> renderers)
    {
        var points = renderers.SelectMany(Corners).Select(p => camera.WorldToScreenPoint(p)).ToList();
        // Min and Max throw on an empty sequence; this turns a model with nothing visible into a
        // plain test failure.
        Assert.NotEmpty(points);
        return new Vector4(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    /// <summary>Whether a screen rectangle meets the hull of projected points, tried on a grid over the rectangle.</summary>
    private static bool Touches(Vector4 rect, Vector3[] points)
    {
        // The eight projected corners come in no useful order and some fall inside the outline, so
        // the hull is taken first.
        var hull = Hull(points.Select(p => new Vector2(p.X, p.Y)).ToList());
        for (int i = 0; i <= 12; i++)
            for (int j = 0; j <= 12; j++)
            {
                // Steps through 13 by 13 points, the rectangle's edges and corners included.
                var q = new Vector2(rect.X + (rect.Z - rect.X) * i / 12f, rect.Y + (rect.W - rect.Y) * j / 12f);
                bool inside = true;
                for (int k = 0; k < hull.Count && inside; k++)
                {
                    var a = hull[k];
                    var b = hull[(k + 1) % hull.Count];
                    // The point is inside while it lies on the same side of each hull edge, and a
                    // point on an edge counts. The sign relies on the order in which Hull returns
                    // its points, so reversing that order would break the test.
                    inside = (b.X - a.X) * (q.Y - a.Y) - (b.Y - a.Y) * (q.X - a.X) >= 0;
                }
                if (inside) return true;
            }
        return false;
    }

    /// <summary>The convex hull, counter-clockwise in a y-down frame (monotone chain).</summary>
    private static List<Vector2> Hull(List<Vector2> points)
    {
        var p = points.OrderBy(v => v.X).ThenBy(v => v.Y).ToList();
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            // Marks where this pass begins, so removing points never reaches into the chain built
            // by the pass before.
            int start = hull.Count;
            // Drops the last point while it makes no strict turn towards the new one, then adds
            // the new one. For the corners of a unit square the first pass leaves (0,0), (1,0),
            // (1,1): (0,1) goes when (1,0) arrives, as the cross product is -1.
            foreach (var v in p)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], v) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(v);
            }
            // The last point of a pass is also the first of the next, so it is removed to keep it
            // from appearing twice. The reversal then lets the second pass build the other side.
            hull.RemoveAt(hull.Count - 1);
            p.Reverse();
        }
        return hull;
    }

    /// <summary>
    /// Twice the signed area of the triangle o, a, b: 1 for (0,0), (1,0), (1,1), negative for the
    /// opposite turn, and 0 for points in a line, which Hull drops.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheEnvironmentShownAtStartUpLightsTheWorld(int id)
    {
        // The choice is stored before the reload because the scene has to pick it up while
        // starting.
        ProgressStore.Instance.WriteInt(StoreKeys.SELECTED_ENVIRONMENT_ID, id);
        World.Scenes.Load(DinoDeckGame.MainSceneName);
        RunFor(0.5f);
        var shown = Enumerable.Range(0, ArenaCatalogue.Count).Where(i => Find($"All_Envi_Obj[{i}]").ActiveInHierarchy).ToList();
        // Compares the whole list, so a second environment left switched on fails as surely as the
        // wrong one.
        Assert.Equal([id], shown);
        var expected = ArenaCatalogue.Get(id);
        Assert.Equal(expected.SkyTop, World.Lighting.SkyTop);
        Assert.Equal(expected.FogColor, World.Lighting.FogColor);
        // The capture began before the game was created, so errors from the first start-up count
        // as well as those from this reload.
        Assert.Empty(_log.At(LogLevel.Error));
    }
}
