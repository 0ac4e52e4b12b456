using System.Collections;

namespace Brackwater;

/// <summary>
/// Brings work onto the main thread. Outside services call back on threads of their own; the kit's rule is that
/// such a callback only queues an action here. The queue is the one piece of kit state shared between threads.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    public const string ObjectName = "BrackwaterMainThreadDispatcher";

    private static MainThreadDispatcher? _instance;
    private static World? _world;
    private readonly Queue<Action> _commands = new();

    /// <summary>The dispatcher of the kit's world, made on first use on an object that survives scene changes.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            if (_instance != null && !_instance.IsRemoved) return _instance;
            var world = _world ?? throw new InvalidOperationException("the kit has not been wired to a world");
            var holder = world.CreateObject(ObjectName);
            holder.SurvivesSceneChange = true;
            _instance = holder.AddComponent<MainThreadDispatcher>();
            return _instance;
        }
    }

    /// <summary>Actions waiting for the next frame; read by the test panel and by tests.</summary>
    public int PendingCount
    {
        get { lock (_commands) return _commands.Count; }
    }

    internal static void UseWorld(World world)
    {
        _world = world;
        _instance = null;
    }

    /// <summary>Safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        lock (_commands) _commands.Enqueue(action);
    }

    /// <summary>Safe from any thread: the routine starts on the dispatcher in the next frame.</summary>
    public void EnqueueCoroutine(IEnumerator routine) => Enqueue(() => StartRoutine(routine));

    protected override void Awake()
    {
        if (_instance != null && _instance != this && !_instance.IsRemoved) Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    protected override void Update() => RunPending();

    /// <summary>
    /// Runs the queue until it is empty, so an action queued by a running action runs in the same frame. Each
    /// action runs outside the lock: a slow one must not hold up a service thread that is queuing its answer.
    /// </summary>
    internal void RunPending()
    {
        while (true)
        {
            Action next;
            lock (_commands)
            {
                if (_commands.Count == 0) return;
                next = _commands.Dequeue();
            }
            try { next(); }
            catch (Exception e) { LumoraLogger.Error("A queued action failed: " + e); }
        }
    }
}
