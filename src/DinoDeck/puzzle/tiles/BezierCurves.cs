using Engine.Diagnostics;

namespace DinoDeck.Puzzle.Tiles;

/// <summary>
/// Bezier curves of up to 17 control points in Bernstein form, evaluated in single precision so the
/// sampled tab outline is the same on every machine.
/// </summary>
public static class BezierCurves
{
    public const int MaxDegree = 16;

    private const string TooManyPoints =
        "You have used more than 16 control points. The maximum control points allowed is 16.";

    // k! for k = 0..16; 14!, 15! and 16! do not fit a float exactly and are rounded like every other float here.
    private static readonly float[] factorial = Factorials();

    public static float Binomial(int n, int i) => factorial[n] / (factorial[i] * factorial[n - i]);

    public static float Bernstein(int n, int i, float t) => MathF.Pow(t, i) * MathF.Pow(1 - t, n - i) * Binomial(n, i);

    public static Vector2 Point2(float t, List<Vector2> points) => Point(t, points, Vector2.Zero, (sum, w, p) => sum + w * p);

    public static Vector3 Point3(float t, List<Vector3> points) => Point(t, points, Vector3.Zero, (sum, w, p) => sum + w * p);

    public static List<Vector2> PointList2(List<Vector2> points, float interval) =>
        PointList(points, interval, Vector2.Zero, (sum, w, p) => sum + w * p);

    public static List<Vector3> PointList3(List<Vector3> points, float interval) =>
        PointList(points, interval, Vector3.Zero, (sum, w, p) => sum + w * p);

    private static T Point<T>(float t, List<T> points, T zero, Func<T, float, T, T> addScaled)
    {
        TrimToMaximum(points);
        if (points.Count == 0) return zero;
        if (t <= 0) return points[0];
        if (t >= 1) return points[^1];
        return Sum(points, t, zero, addScaled);
    }

    private static List<T> PointList<T>(List<T> points, float interval, T zero, Func<T, float, T, T> addScaled)
    {
        TrimToMaximum(points);
        // The limit sits just below 1 + interval, so float drift in t neither adds nor drops the last sample.
        float limit = (interval + 1) + (-0.0001f);
        var curve = new List<T>();
        for (float t = 0; t <= limit; t += interval) curve.Add(Sum(points, t, zero, addScaled));
        return curve;
    }

    private static T Sum<T>(List<T> points, float t, T zero, Func<T, float, T, T> addScaled)
    {
        int n = points.Count - 1;
        var sum = zero;
        for (int i = 0; i <= n; i++) sum = addScaled(sum, Bernstein(n, i, t), points[i]);
        return sum;
    }

    private static void TrimToMaximum<T>(List<T> points)
    {
        if (points.Count - 1 <= MaxDegree) return;
        Log.Warning(TooManyPoints);
        points.RemoveRange(MaxDegree, points.Count - MaxDegree);
    }

    private static float[] Factorials()
    {
        var table = new float[MaxDegree + 1];
        double k = 1;
        for (int i = 0; i <= MaxDegree; i++)
        {
            if (i > 0) k *= i;
            table[i] = (float)k;
        }
        return table;
    }
}
