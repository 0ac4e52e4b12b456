using System.Collections;
using Engine.Physics;

namespace Engine.Core;

/// <summary>
/// Game code attached to an object. Life cycle: created (Awake) → enabled (OnEnable) → Start once before its
/// first frame → Update / FixedUpdate / LateUpdate → OnDisable → OnDestroy. Hidden or removed objects take no
/// steps and their timed routines end.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableNotified;
    internal readonly List<RoutineHandle> Routines = new();

    /// <summary>A disabled behaviour takes no steps, but stays attached and keeps its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Awoken && GameObject.ActiveInHierarchy) World.Registry.SetNotifiedEnabled(this, value);
        }
    }

    /// <summary>Enabled and on an object shown in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    protected GameTime Time => World.Time;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Starts a timed routine; its first step runs now, up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Scheduler.StartRoutine(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in Routines) r.IsDone = true;
        Routines.Clear();
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delaySeconds"/> of game time.</summary>
    public DelayedCall Invoke(string name, Action action, float delaySeconds) =>
        World.Scheduler.AddDelayedCall(this, name, action, delaySeconds);

    public bool IsInvoking(string name) => World.Scheduler.IsInvoking(this, name);

    public void CancelInvoke(string name) => World.Scheduler.CancelInvoke(this, name);

    /// <summary>Removes an object (and its children) at the end of the current step.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsRemoved) return;
        obj.World.Remove(obj);
    }

    internal override void OnRemoved() => World.Registry.OnBehaviourRemoved(this);

    internal override void OnHierarchyActiveChanged(bool active) => World.Registry.OnActiveChanged(this, active);
}
