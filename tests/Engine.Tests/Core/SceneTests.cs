/*
 * Covers registering, loading and replacing scenes, and finding objects in them. LoadNow builds a
 * scene at once, whereas Load only requests the change, which happens when the frame ends. The
 * tests therefore step the world, or run the two halves of a step separately, to see both sides of
 * the switch.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class SceneTests
{
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// Static, so the count is shared by all instances; the test resets it after the first
        /// scene is up.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void LoadingASceneRemovesTheOldOneAtTheEndOfTheFrameExceptSurvivors()
    {
        var world = new World();
        world.Scenes.Register("A", w =>
        {
            w.CreateObject("a-thing").AddComponent<Counter>();
            var keeper = w.CreateObject("keeper");
            keeper.SurvivesSceneChange = true;
        });
        world.Scenes.Register("B", w => w.CreateObject("b-thing"));
        world.Scenes.LoadNow("A");
        world.Step();
        Counter.Destroyed = 0;

        Assert.True(world.Scenes.Load("B"));
        // Running the frame without its end shows that the old scene stays whole until EndFrame.
        world.RunFrame(1f / 60f);
        Assert.NotNull(world.Find("a-thing"));
        world.EndFrame();

        Assert.Null(world.Find("a-thing"));
        Assert.NotNull(world.Find("keeper"));
        Assert.NotNull(world.Find("b-thing"));
        Assert.Equal(1, Counter.Destroyed);
        Assert.Equal("B", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void BetweenScenesNeitherTheOldSceneNorTheNewOneIsThere()
    {
        var world = new World();
        world.Scenes.Register("A", w => w.CreateObject("a-thing"));
        world.Scenes.Register("B", w => w.CreateObject("b-thing"));
        world.Scenes.LoadNow("A");
        var seen = new List<(bool Old, bool New)>();
        // The event must fire after the old objects are gone and before the new builder runs, so
        // both lookups fail, and it fires once.
        world.Scenes.OldSceneRemoved += () => seen.Add((world.Find("a-thing") != null, world.Find("b-thing") != null));

        world.Scenes.Load("B");
        world.Step();

        Assert.Equal([(false, false)], seen);
        Assert.NotNull(world.Find("b-thing"));
    }

    [Fact]
    public void AnUnknownSceneIsRefused()
    {
        var world = new World();
        Assert.False(world.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void FindsByNameAndByPath()
    {
        var world = new World();
        var root = world.CreateUiObject("Canvas");
        var grid = root.CreateChild("Grid");
        grid.CreateChild("Slot[3]");
        var hidden = root.CreateChild("Hidden");
        hidden.CreateChild("Inside");
        hidden.SetActive(false);

        // A path may start below the root, and the object found still reports its full path.
        Assert.Equal("Canvas/Grid/Slot[3]", world.Find("Grid/Slot[3]")!.Path);
        Assert.NotNull(world.Find("Canvas/Grid/Slot[3]"));
        // Inside is not hidden itself; its hidden parent is enough to keep it out of a plain
        // search.
        Assert.Null(world.Find("Inside"));
        Assert.NotNull(world.Find("Inside", includeHidden: true));
    }
}
