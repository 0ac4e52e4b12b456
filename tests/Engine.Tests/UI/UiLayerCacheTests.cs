/*
 * Checks that raycast results follow changes made after an earlier hit test. A Rig builds two
 * overlapping canvases, and Hits lists the names found at Point in the order RaycastAll gives
 * them, frontmost first. Each row of Changes pairs one mutation with the list expected afterwards,
 * and the theory runs it between two hit tests on a fresh Rig. The mask test does the same for a
 * clip area that moves.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The UI layers are kept between hit tests; each change to what they hold must show in the next one.</summary>
public class UiLayerCacheTests
{
    private static readonly Vector2 Point = new(150, 150);

    /// <summary>"target" over "under" on one canvas, "side" on a canvas below it; all three cover <see cref="Point"/>.</summary>
    public sealed class Rig
    {
        public Rig()
        {
            Canvas = World.CreateUiObject("Canvas");
            // Order 1 places this canvas in front of SideCanvas, which keeps its default; the
            // "canvas sorted below" row uses -1 to get behind it.
            Canvas.AddComponent<Canvas>().SortingOrder = 1;
            Under = UiFixture.Box(Canvas, "under", new Vector2(100, 100), new Vector2(100, 100));
            // It has the same rectangle as Under, so only its later place among the siblings puts
            // it in front.
            Target = UiFixture.Box(Canvas, "target", new Vector2(100, 100), new Vector2(100, 100));
            var sideCanvas = World.CreateUiObject("SideCanvas");
            sideCanvas.AddComponent<Canvas>();
            Side = UiFixture.Box(sideCanvas, "side", new Vector2(100, 100), new Vector2(100, 100));
        }

        public World World { get; } = new();
        public GameObject Canvas { get; }
        public GameObject Under { get; }
        public GameObject Target { get; }
        public GameObject Side { get; }

        public string[] Hits() => World.Events.RaycastAll(Point).Select(h => h.GameObject.Name).ToArray();
    }

    public static TheoryData<string, Action<Rig>, string[]> Changes => new()
    {
        { "hidden", r => r.Target.SetActive(false), ["under", "side"] },
        { "parent hidden", r => r.Canvas.SetActive(false), ["side"] },
        { "removed", r => { r.World.Remove(r.Target); r.World.Step(); }, ["under", "side"] },
        { "added on top", r => UiFixture.Box(r.Canvas, "new", new Vector2(100, 100), new Vector2(100, 100)), ["new", "target", "under", "side"] },
        { "reparented under a hidden object", r => { var box = r.Canvas.CreateChild("box"); box.SetActive(false); r.Target.SetParent(box); }, ["under", "side"] },
        { "graphic switched off", r => r.Target.GetComponent<Image>()!.Visible = false, ["under", "side"] },
        { "moved below its sibling", r => r.Target.SetAsFirstSibling(), ["under", "target", "side"] },
        { "canvas sorted below", r => r.Canvas.GetComponent<Canvas>()!.SortingOrder = -1, ["side", "target", "under"] },
        { "group lets hits through", r => r.Target.AddComponent<CanvasGroup>().BlocksRaycasts = false, ["under", "side"] },
        { "mask added", r => { r.Under.AddComponent<RectMask>(); r.Target.SetParent(r.Under); r.Target.RectTransform!.Place(Vector2.Zero, new Vector2(200, 0), new Vector2(100, 100)); }, ["under", "side"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsInTheNextHitTest(string change, Action<Rig> apply, string[] expected)
    {
        var rig = new Rig();
        // This first hit test is what fills the kept layers. Without it the change would come
        // before anything was kept, and a stale layer could not show.
        Assert.Equal(["target", "under", "side"], rig.Hits());
        apply(rig);
        Assert.True(expected.SequenceEqual(rig.Hits()), $"{change}: expected {string.Join(", ", expected)}, found {string.Join(", ", rig.Hits())}");
    }

    [Fact]
    public void AMaskThatMovesClipsWhereItIsNow()
    {
        var rig = new Rig();
        var mask = UiFixture.Box(rig.Canvas, "mask", new Vector2(200, 200), new Vector2(100, 100));
        mask.GetComponent<Image>()!.RaycastTarget = false;
        mask.AddComponent<RectMask>();
        UiFixture.Box(mask, "inside", Vector2.Zero, new Vector2(300, 300));
        Assert.DoesNotContain("inside", rig.Hits());

        mask.RectTransform!.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        // The mask now spans 100 to 200 and its child 100 to 400, so both contain 150. A clip area
        // still held from the old place, 200 to 300, would reject the point.
        Assert.Equal("inside", rig.Hits()[0]);
    }
}
