using Engine.Audio;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// The running game: the scene graph, the clocks, and the frame. One frame always runs in this order:
/// (1) pending Awake/OnEnable/Start, (2) fixed physics steps with their contacts, (3) input and pointer
/// events, (4) Update, (5) timed routines and delayed calls, (6) tweens, (7) LateUpdate, (8) drawing by
/// the host, (9) end-of-frame routines, removals and a scene change if one was asked for.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<GameObject> _removals = new();
    private double _fixedAccumulator;

    public World(PlatformServices? services = null)
    {
        Services = services ?? new PlatformServices();
        Registry = new BehaviourRegistry(this);
        Scheduler = new FrameScheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Events = new EventSystem(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Audio = new AudioSystem(Services.AudioDevice);
        Created?.Invoke(this);
    }

    /// <summary>Raised when a world is made; the game starts each world without the single instances of an old one.</summary>
    public static event Action<World>? Created;

    public PlatformServices Services { get; }
    public GameTime Time { get; } = new();
    public FrameScheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public EventSystem Events { get; }
    public PhysicsWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public AudioSystem Audio { get; }
    public SceneLighting Lighting { get; set; } = new();
    internal BehaviourRegistry Registry { get; }
    internal CameraRegistry Cameras { get; } = new();

    public IReadOnlyList<GameObject> Roots => _roots;
    public int LiveBehaviourCount => Registry.LiveCount;

    /// <summary>Raised after the pause notification reached the behaviours (true = paused).</summary>
    public event Action<bool>? Paused;

    /// <summary>Raised after the quit notification reached the behaviours.</summary>
    public event Action? Quitting;

    public GameObject CreateObject(string name, GameObject? parent = null) => new(this, name, parent, isUi: false);

    public GameObject CreateUiObject(string name, GameObject? parent = null) => new(this, name, parent, isUi: true);

    /// <summary>
    /// Objects built inside this scope are woken (Awake, OnEnable) when it closes, after their fields are set;
    /// they start before their first frame.
    /// </summary>
    public BuildScope Building() => new(this);

    /// <summary>The first shown object with this name, or at this '/'-separated path from a root.</summary>
    public GameObject? Find(string nameOrPath, bool includeHidden = false)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', 2);
            foreach (var root in _roots)
            {
                if (root.Name != parts[0] || root.IsRemoved) continue;
                var found = root.Find(parts[1]);
                if (found != null && (includeHidden || found.ActiveInHierarchy)) return found;
            }
            // A path may also start below the roots (e.g. "Grid/Slot[3]").
            foreach (var obj in AllObjects())
            {
                if (obj.Name != parts[0]) continue;
                var found = obj.Find(parts[1]);
                if (found != null && (includeHidden || found.ActiveInHierarchy)) return found;
            }
            return null;
        }
        foreach (var obj in AllObjects())
            if (obj.Name == nameOrPath && (includeHidden || obj.ActiveInHierarchy)) return obj;
        return null;
    }

    /// <summary>Every live object, depth first in sibling order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsRemoved) continue;
            yield return o;
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    public List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray()) list.AddRange(root.GetComponentsInChildren<T>(includeHidden));
        return list;
    }

    /// <summary>Removes an object and its children at the end of the current frame step.</summary>
    public void Remove(GameObject obj)
    {
        if (obj.IsRemoved || _removals.Contains(obj)) return;
        _removals.Add(obj);
    }

    /// <summary>Steps 1 to 7 of a frame; the host draws after this.</summary>
    public void RunFrame(float frameSeconds)
    {
        Time.FrameCount++;
        Time.UnscaledDeltaTime = frameSeconds;
        Time.DeltaTime = frameSeconds * Time.Speed;
        Time.RealTime += frameSeconds;
        Time.Time += Time.DeltaTime;

        Registry.ProcessPending();
        FlushRemovals();

        RunFixedSteps();

        Events.Process(Input);
        FlushRemovals();

        Registry.ForEachActive("Update", b => b.CallUpdate());
        FlushRemovals();

        Scheduler.RunTimed();
        FlushRemovals();

        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        FlushRemovals();

        Registry.ForEachActive("LateUpdate", b => b.CallLateUpdate());
        FlushRemovals();

        // Sound follows real time, so it keeps playing while the game stands still.
        Audio.Update(frameSeconds);
    }

    /// <summary>Step 9: end-of-frame routines, removals, and the scene change if one is pending.</summary>
    public void EndFrame()
    {
        Scheduler.RunEndOfFrame();
        FlushRemovals();
        Input.EndFrame();
        Scenes.ApplyPendingLoad();
        Registry.Compact();
    }

    /// <summary>One whole frame for headless hosts and tests.</summary>
    public void Step(float frameSeconds = 1f / 60f)
    {
        RunFrame(frameSeconds);
        EndFrame();
    }

    public void NotifyPause(bool paused)
    {
        Registry.Broadcast("OnApplicationPause", b => b.CallOnApplicationPause(paused));
        Paused?.Invoke(paused);
    }

    public void NotifyQuit()
    {
        Registry.Broadcast("OnApplicationQuit", b => b.CallOnApplicationQuit());
        Quitting?.Invoke();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        float frameDelta = Time.DeltaTime;
        // A long stall must not make the physics run hundreds of steps in one frame.
        while (_fixedAccumulator + 1e-7 >= GameTime.FixedDeltaTime && steps < 8)
        {
            _fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            Time.DeltaTime = GameTime.FixedDeltaTime;
            Registry.ForEachActive("FixedUpdate", b => b.CallFixedUpdate());
            Physics.Step(GameTime.FixedDeltaTime);
            Time.InFixedStep = false;
            Time.DeltaTime = frameDelta;
            FlushRemovals();
        }
        if (steps == 8) _fixedAccumulator = 0;
    }

    internal void FlushRemovals()
    {
        while (_removals.Count > 0)
        {
            var batch = _removals.ToArray();
            _removals.Clear();
            foreach (var obj in batch) RemoveNow(obj);
        }
    }

    /// <summary>Removes at once; used by scene changes, which happen between frames.</summary>
    internal void RemoveNow(GameObject obj)
    {
        if (obj.IsRemoved) return;
        obj.SetActive(false);
        MarkRemoved(obj);
        obj.DetachFromParentForRemoval();
    }

    private static void MarkRemoved(GameObject obj)
    {
        foreach (var child in obj.Children.ToArray()) MarkRemoved(child);
        obj.IsRemoved = true;
        obj.World.HierarchyChanged();
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsRemoved) continue;
            c.IsRemoved = true;
            c.OnRemoved();
        }
    }

    internal void AddRoot(GameObject obj)
    {
        _roots.Add(obj);
        HierarchyChanged();
    }

    internal void RemoveRoot(GameObject obj)
    {
        if (_roots.Remove(obj)) HierarchyChanged();
    }

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRootToEnd(GameObject obj)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Add(obj);
        HierarchyChanged();
    }

    /// <summary>
    /// Counts changes to what the UI walk sees (objects added, removed, moved, reordered, shown or hidden;
    /// components attached or removed; graphics switched off; sorting changed), so the walk is redone only then.
    /// </summary>
    internal int HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    internal UiLayerCache UiLayerCache { get; } = new();
}
