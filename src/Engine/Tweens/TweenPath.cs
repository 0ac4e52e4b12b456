
namespace Engine.Tweens;

/// <summary>
/// A path through points, straight or curved, measured along its length so that a tween moves over it at
/// an even pace. Each segment is sampled <c>subdivisions</c> times to measure it; positions are then read
/// from the true line or curve, so the path passes exactly through every point.
/// </summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly int _subdivisions;
    private readonly float[] _lengths;

    public TweenPath(Vector3[] points, PathType type, int subdivisions)
    {
        _points = points;
        _type = type;
        _subdivisions = Math.Max(1, subdivisions);
        int segments = Math.Max(0, points.Length - 1);
        _lengths = new float[segments * _subdivisions + 1];
        var previous = points.Length > 0 ? points[0] : Vector3.Zero;
        for (int i = 1; i < _lengths.Length; i++)
        {
            var p = At(i / (float)_subdivisions);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
        Length = _lengths[^1];
    }

    public float Length { get; }

    public Vector3 First => _points.Length > 0 ? _points[0] : Vector3.Zero;
    public Vector3 Last => _points.Length > 0 ? _points[^1] : Vector3.Zero;

    /// <summary>The point <paramref name="distance"/> along the path (clamped to its ends).</summary>
    public Vector3 PointAt(float distance) => At(ParameterAt(distance));

    /// <summary>The direction of travel at <paramref name="distance"/> along the path (zero on an empty path).</summary>
    public Vector3 DirectionAt(float distance)
    {
        if (_points.Length < 2) return Vector3.Zero;
        float u = ParameterAt(distance);
        const float h = 1e-3f;
        float segments = _points.Length - 1;
        var d = At(MathF.Min(segments, u + h)) - At(MathF.Max(0f, u - h));
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>Distance → curve parameter (segment index plus the fraction through it).</summary>
    private float ParameterAt(float distance)
    {
        if (_points.Length < 2 || distance <= 0f) return 0f;
        if (distance >= Length) return _points.Length - 1;
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float f = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        return (lo + f) / _subdivisions;
    }

    private Vector3 At(float u)
    {
        int n = _points.Length;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return _points[0];
        int seg = Math.Clamp((int)MathF.Floor(u), 0, n - 2);
        float t = Math.Clamp(u - seg, 0f, 1f);
        var p1 = _points[seg];
        var p2 = _points[seg + 1];
        if (_type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        // End segments mirror their neighbour so the curve starts and ends heading along the path.
        var p0 = seg > 0 ? _points[seg - 1] : 2f * p1 - p2;
        var p3 = seg + 2 < n ? _points[seg + 2] : 2f * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
