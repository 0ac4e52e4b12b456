
namespace Engine.Tweens;

/// <summary>
/// Moves a position along waypoints, starting from where the target is when the tween starts. Eases
/// shape the pace along the whole path. Speed-based path tweens (<see cref="Tween.IsSpeedBased"/>) take
/// their duration from the path length.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Action<Vector3>? _orient;
    private readonly Vector3[] _waypoints;
    private TweenPath? _path;

    internal PathTween(TweenSystem system, GameObject? target, Func<Vector3> getter, Action<Vector3> setter,
        Action<Vector3>? orient, IReadOnlyList<Vector3> waypoints, float duration, PathType type, int subdivisions)
        : base(system, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _orient = orient;
        _waypoints = waypoints.ToArray();
        PathType = type;
        Subdivisions = subdivisions;
    }

    public PathType PathType { get; }

    /// <summary>Samples per segment used to measure the path.</summary>
    public int Subdivisions { get; }

    /// <summary>Turns the target to face its direction of travel.</summary>
    public bool OrientToPath { get; set; }

    public IReadOnlyList<Vector3> Waypoints => _waypoints;

    /// <summary>Length of the path from the start point through every waypoint; 0 until the tween has started.</summary>
    public float Length => _path?.Length ?? 0f;

    public PathTween SetOrientToPath(bool orient = true)
    {
        OrientToPath = orient;
        return this;
    }

    protected override void Capture()
    {
        var start = _getter();
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = start;
        for (int i = 0; i < _waypoints.Length; i++) points[i + 1] = IsRelative ? start + _waypoints[i] : _waypoints[i];
        _path = new TweenPath(points, PathType, Subdivisions);
    }

    protected override float MeasureLength() => _path!.Length;

    protected override void Evaluate(float eased, int loopOffset)
    {
        var path = _path!;
        float distance = eased * path.Length;
        var position = path.PointAt(distance);
        if (loopOffset != 0) position += (path.Last - path.First) * loopOffset;
        _setter(position);
        if (!OrientToPath || _orient == null) return;
        var direction = path.DirectionAt(distance);
        if (PlayingBackwards) direction = -direction;
        if (direction != Vector3.Zero) _orient(direction);
    }
}
