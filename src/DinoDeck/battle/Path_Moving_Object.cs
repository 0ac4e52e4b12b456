using Engine.Tweens;

namespace DinoDeck.Battle;

/// <summary>An object that runs once along the waypoints under a path object (the running VIP dinosaur).</summary>
public sealed class Path_Moving_Object : Behaviour
{
    /// <summary>Its children, in order, are the waypoints.</summary>
    public GameObject? Path_Parent_Obj;

    public PathType pathtype = PathType.CatmullRom;

    /// <summary>The run's speed in units per second (the name is historical: it is not a duration).</summary>
    public float Speed_Duration = 2f;

    public Vector3 Default_POS, Default_Rot;
    public bool IS_Running;

    private PathTween? _run;

    protected override void Start()
    {
        Default_POS = Transform.Position;
        Default_Rot = Rotations.ToEulerDegrees(Transform.Rotation);
    }

    protected override void OnEnable() => IS_Running = false;

    /// <summary>Starts one run along the path; a call while running is ignored.</summary>
    public void Tap_To_Move()
    {
        if (IS_Running) return;
        IS_Running = true;
        if (Path_Parent_Obj == null || Path_Parent_Obj.Children.Count == 0) return;
        var waypoints = new Vector3[Path_Parent_Obj.Children.Count];
        for (int i = 0; i < waypoints.Length; i++) waypoints[i] = Path_Parent_Obj.Children[i].Transform.Position;
        // A run that was stopped halfway stays paused for good; let it go before starting the next.
        _run?.Kill();
        // An even pace: a runner that eases in and out looks like it is on a string.
        _run = Transform.MovePath(waypoints, Speed_Duration, pathtype, subdivisions: 10).SetSpeedBased().SetEase(Ease.Linear);
    }

    /// <summary>Stops the run and puts the object back where it started; its heading stays as it is.</summary>
    public void SET_Default_POS()
    {
        IS_Running = false;
        World.Tweens.Pause(GameObject);
        Transform.Position = Default_POS;
    }
}
