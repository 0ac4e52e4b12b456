/*
 * Pins down the order in which a frame calls behaviours, input handlers and routines, and when
 * objects start, hide and go away. A recording behaviour appends a word to its log from each
 * callback, and the tests compare that log after stepping the world. Its optional routine runs
 * from Start, so it has to be assigned before the object's first frame.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// Implements the pointer-up handler too, so that input lands in the same log as the frame
    /// callbacks and their order can be compared.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerUpHandler
    {
        public List<string> Log { get; } = new();
        public Func<IEnumerator>? RoutineOnStart;

        protected override void Awake() => Log.Add("awake");
        protected override void OnEnable() => Log.Add("enable");
        protected override void Start()
        {
            Log.Add("start");
            if (RoutineOnStart != null) StartRoutine(RoutineOnStart());
        }
        protected override void Update() => Log.Add("update");
        protected override void FixedUpdate() => Log.Add("fixed");
        protected override void LateUpdate() => Log.Add("late");
        protected override void OnDisable() => Log.Add("disable");
        protected override void OnDestroy() => Log.Add("destroy");
        public void OnPointerUp(PointerEventData e) => Log.Add("release");
    }

    [Fact]
    public void OneFrameRunsItsStepsInOrder()
    {
        var world = new World();
        var r = world.CreateObject("r").AddComponent<Recorder>();
        r.RoutineOnStart = Routine;
        IEnumerator Routine()
        {
            r.Log.Add("routine-begin");
            yield return null;
            r.Log.Add("routine-next");
            yield return Wait.EndOfFrame;
            r.Log.Add("end-of-frame");
        }

        // The routine runs up to its first yield inside Start, so its first entry comes before the
        // fixed update. The 0.02 second step brings exactly one fixed update per frame.
        world.Step(0.02f);
        Assert.Equal(new[] { "awake", "enable", "start", "routine-begin", "fixed", "update", "late" }, r.Log);

        r.Log.Clear();
        world.Step(0.02f);
        // A routine that yielded null resumes between Update and LateUpdate; one waiting for the
        // end of the frame resumes after LateUpdate.
        Assert.Equal(new[] { "fixed", "update", "routine-next", "late", "end-of-frame" }, r.Log);
    }

    [Fact]
    public void AReleaseIsDeliveredBeforeTheFramesUpdates()
    {
        var world = new World();
        var ui = world.CreateUiObject("Canvas");
        ui.AddComponent<Canvas>();
        var target = ui.CreateChild("target");
        target.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        target.AddComponent<Image>();
        var r = target.AddComponent<Recorder>();
        // Lets the target start and be laid out first; the log is then cleared so that only the
        // release frame is compared.
        world.Step();
        r.Log.Clear();

        // Press and release both arrive before the step, at the centre of the canvas where the 200
        // by 200 target sits.
        world.Input.PointerDown(new Vector2(540, 960));
        world.Input.PointerUp(new Vector2(540, 960));
        // The expected log has no fixed update, so this frame is kept very short.
        world.Step(0.001f);

        Assert.Equal(new[] { "release", "update", "late" }, r.Log);
    }

    [Fact]
    public void ObjectsCreatedDuringAFrameStartInTheNext()
    {
        var world = new World();
        Recorder? late = null;
        var spawner = world.CreateObject("spawner").AddComponent<Recorder>();
        spawner.RoutineOnStart = Spawn;
        IEnumerator Spawn()
        {
            late = world.CreateObject("late").AddComponent<Recorder>();
            yield break;
        }

        world.Step();
        Assert.NotNull(late);
        // Not even Awake has run: an object made during a frame waits for the next one entirely.
        Assert.Empty(late!.Log);
        world.Step();
        // Whether a fixed update falls in this frame depends on timing, so it is left out of the
        // comparison.
        Assert.Equal(new[] { "awake", "enable", "start", "update", "late" }, late.Log.Where(s => s != "fixed"));
    }

    [Fact]
    public void HidingEndsRoutinesAndRemovalNotifiesOnce()
    {
        var world = new World();
        var r = world.CreateObject("r").AddComponent<Recorder>();
        int ticks = 0;
        r.RoutineOnStart = Tick;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        world.Step();
        world.Step();
        // One tick comes from Start and one from the second frame.
        Assert.Equal(2, ticks);

        r.GameObject.SetActive(false);
        world.Step();
        // Showing the object again does not revive the routine, and Start does not run a second
        // time to launch a new one, so the count stays at 2.
        r.GameObject.SetActive(true);
        world.Step();
        Assert.Equal(2, ticks);

        Behaviour.Destroy(r.GameObject);
        world.Step();
        Assert.Equal(1, r.Log.Count(s => s == "destroy"));
        Assert.True(r.GameObject.IsRemoved);
        Assert.Null(world.Find("r", includeHidden: true));
    }

    [Fact]
    public void StartWaitsUntilAHiddenObjectIsFirstShown()
    {
        var world = new World();
        GameObject obj;
        Recorder r;
        // Building the object inside this scope lets it be hidden before any of its callbacks run.
        using (world.Building())
        {
            obj = world.CreateObject("dialog");
            r = obj.AddComponent<Recorder>();
            obj.SetActive(false);
        }
        world.Step();
        Assert.Empty(r.Log);

        obj.SetActive(true);
        // Awake and OnEnable run at once inside SetActive, while Start waits for the next frame.
        Assert.Equal(new[] { "awake", "enable" }, r.Log);
        world.Step();
        Assert.Contains("start", r.Log);
    }
}
