/*
 * Checks which UI elements a screen point hits, and that a button's click needs both press and
 * release on it. The tests lay out image boxes on canvases and ask world.Events.RaycastAll, which
 * lists hits from the top down; the button test feeds world.Input and steps the world instead.
 * Positions are measured from the parent's top-left corner with y growing downward.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The middle pivot makes the given position the centre of the box, unlike a box placed by its
    /// top-left corner.
    /// </summary>
    private static GameObject Box(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.RectTransform!.Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        o.AddComponent<Image>();
        return o;
    }

    [Fact]
    public void ElementsUnderAPointComeTopMostFirst()
    {
        var world = new World();
        var back = world.CreateUiObject("Back");
        back.AddComponent<Canvas>().SortingOrder = 0;
        var front = world.CreateUiObject("Front");
        front.AddComponent<Canvas>().SortingOrder = 5;

        // The panel spans 300 to 700 both ways, so its child at local (200, 200) is centred on
        // (500, 500), the point tested.
        var panel = Box(back, "panel", new Vector2(500, 500), new Vector2(400, 400));
        Box(panel, "child", new Vector2(200, 200), new Vector2(100, 100)); // local to the panel's top-left corner
        Box(front, "overlay", new Vector2(500, 500), new Vector2(50, 50));
        var ghost = Box(back, "ghost", new Vector2(500, 500), new Vector2(600, 600));
        // The ghost is the largest box and the last added to its canvas, so it would appear in the
        // list if it took hits.
        ghost.GetComponent<Image>()!.RaycastTarget = false;

        var names = world.Events.RaycastAll(new Vector2(500, 500)).Select(h => h.GameObject.Name).ToArray();
        Assert.Equal(new[] { "overlay", "child", "panel" }, names);

        front.SetActive(false);
        Assert.Equal("child", world.Events.RaycastAll(new Vector2(500, 500))[0].GameObject.Name);
    }

    [Fact]
    public void AMaskClipsHitsOfItsChildren()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var viewport = Box(canvas, "viewport", new Vector2(500, 500), new Vector2(200, 200));
        viewport.GetComponent<Image>()!.RaycastTarget = false;
        viewport.AddComponent<RectMask>();
        // The viewport starts at (400, 400), which puts the item's centre at (500, 800). The mask
        // ends at y = 600, so a point right on the item finds nothing.
        Box(viewport, "item", new Vector2(100, 400), new Vector2(100, 100)); // lies below the viewport

        Assert.Empty(world.Events.RaycastAll(new Vector2(500, 800)));
    }

    [Fact]
    public void RotatedAndScaledElementsHitWhereTheyAreDrawn()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bar = Box(canvas, "bar", new Vector2(500, 500), new Vector2(400, 20));
        // Turned about its centre, the 400 × 20 bar spans y 300 to 700 and x 490 to 510, which
        // swaps hit and miss for the two points.
        bar.RectTransform!.RotationDegrees = 90;

        Assert.NotEmpty(world.Events.RaycastAll(new Vector2(500, 650)));
        Assert.Empty(world.Events.RaycastAll(new Vector2(650, 500)));

        // Scale applies along the bar's own length, which now runs vertically: 200 px, from y 400
        // to 600, so 650 falls outside.
        bar.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        Assert.Empty(world.Events.RaycastAll(new Vector2(500, 650)));
    }

    [Fact]
    public void ButtonsClickOnlyWhenPressAndReleaseMeetOnThem()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var b = Box(canvas, "btn", new Vector2(300, 300), new Vector2(200, 100)).AddComponent<Button>();
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);

        // Press and release both arrive before one step, so a tap that fits within a single frame
        // must still click.
        void Tap(Vector2 down, Vector2 up)
        {
            world.Input.PointerDown(down);
            world.Input.PointerUp(up);
            world.Step();
        }

        Tap(new(300, 300), new(310, 300));
        Assert.Equal(1, clicks);
        // Pressed on the button but released far outside its 200 to 400 by 250 to 350 area, so the
        // count stays at one.
        Tap(new(300, 300), new(900, 900));
        Assert.Equal(1, clicks);
        b.Interactable = false;
        Tap(new(300, 300), new(300, 300));
        Assert.Equal(1, clicks);
    }
}
