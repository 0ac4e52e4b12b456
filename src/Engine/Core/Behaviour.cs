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

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }


    // The engine calls the life-cycle steps through these; game code overrides the protected ones.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);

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
