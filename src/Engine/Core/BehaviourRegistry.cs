using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Keeps the life cycle of every behaviour: which are waiting for Awake, which for Start, and which take
/// steps. Lists are only appended to during a frame and compacted between steps, so game code may create
/// and remove objects from inside any callback.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly World _world;
    private readonly List<Behaviour> _pendingAwake = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _live = new();
    private int _buildDepth;
    private bool _liveNeedsCompaction;

    public BehaviourRegistry(World world) => _world = world;

    public IReadOnlyList<Behaviour> Live => _live;
    public int LiveCount => _live.Count;

    public void OnCreated(GameObject obj) => obj.SceneName = _world.Scenes.BuildingSceneName ?? _world.Scenes.ActiveSceneName;

    public void OnComponentAdded(Component component)
    {
        if (component is Behaviour b) _pendingAwake.Add(b);
    }

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth == 0) ProcessPendingAwake();
    }

    public bool IsBuilding => _buildDepth > 0;

    /// <summary>Frame step 1: Awake and OnEnable of new behaviours on shown objects, then Start of those due.</summary>
    public void ProcessPending()
    {
        ProcessPendingAwake();
        if (_pendingStart.Count == 0) return;
        var due = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in due)
        {
            if (b.Started || b.IsRemoved) continue;
            if (!b.IsActiveAndEnabled) continue; // started when next enabled
            b.Started = true;
            Guard(b, "Start", b.CallStart);
        }
    }

    private void ProcessPendingAwake()
    {
        if (_pendingAwake.Count == 0) return;
        var batch = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        foreach (var b in batch)
        {
            if (b.IsRemoved) continue;
            if (!b.GameObject.ActiveInHierarchy) { _pendingAwake.Add(b); continue; }
            Awaken(b);
        }
    }

    private void Awaken(Behaviour b)
    {
        b.Awoken = true;
        _live.Add(b);
        Guard(b, "Awake", b.CallAwake);
        if (b.IsRemoved) return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy) NotifyEnable(b);
    }

    public void OnActiveChanged(Behaviour b, bool active)
    {
        if (!b.Awoken)
        {
            // Shown for the first time outside a scene build: wake it now, as a shown object would have been.
            if (active && !IsBuilding && _pendingAwake.Remove(b)) Awaken(b);
            return;
        }
        if (!b.Enabled) return;
        if (active) NotifyEnable(b);
        else NotifyDisable(b);
    }

    public void SetNotifiedEnabled(Behaviour b, bool enabled)
    {
        if (enabled) NotifyEnable(b);
        else NotifyDisable(b);
    }

    private void NotifyEnable(Behaviour b)
    {
        if (b.EnableNotified) return;
        b.EnableNotified = true;
        Guard(b, "OnEnable", b.CallOnEnable);
        if (!b.Started) _pendingStart.Add(b);
    }

    private void NotifyDisable(Behaviour b)
    {
        // Hiding an object ends its routines; merely disabling the behaviour does not.
        if (!b.GameObject.ActiveInHierarchy) b.StopAllRoutines();
        if (!b.EnableNotified) return;
        b.EnableNotified = false;
        Guard(b, "OnDisable", b.CallOnDisable);
    }

    public void OnBehaviourRemoved(Behaviour b)
    {
        b.StopAllRoutines();
        if (b.EnableNotified)
        {
            b.EnableNotified = false;
            Guard(b, "OnDisable", b.CallOnDisable);
        }
        if (b.Awoken) Guard(b, "OnDestroy", b.CallOnDestroy);
        _pendingAwake.Remove(b);
        _liveNeedsCompaction = true;
    }

    public void Compact()
    {
        if (!_liveNeedsCompaction) return;
        _live.RemoveAll(b => b.IsRemoved);
        _liveNeedsCompaction = false;
    }

    /// <summary>Runs one step on every live behaviour that takes steps; behaviours added meanwhile wait for the next frame.</summary>
    public void ForEachActive(string stepName, Action<Behaviour> step)
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _live[i];
            if (!b.Started || b.IsRemoved || !b.Enabled || !b.GameObject.ActiveInHierarchy) continue;
            try { step(b); }
            catch (Exception e) { Report(b, stepName, e); }
        }
    }

    /// <summary>Notifications (pause, quit) reach every awake behaviour on a shown object, started or not.</summary>
    public void Broadcast(string name, Action<Behaviour> call)
    {
        foreach (var b in _live.ToArray())
        {
            if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            try { call(b); }
            catch (Exception e) { Report(b, name, e); }
        }
    }

    public static void Guard(Behaviour b, string stepName, Action call)
    {
        try { call(); }
        catch (Exception e) { Report(b, stepName, e); }
    }

    // A fault in one behaviour must not take the game down; it is logged with its place and the frame goes on.
    private static void Report(Behaviour b, string stepName, Exception e) =>
        Log.Error($"{b.GetType().Name}.{stepName} on '{(b.IsRemoved ? "(removed)" : b.GameObject.Path)}' failed: {e}");
}
