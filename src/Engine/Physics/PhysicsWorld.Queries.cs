
namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly IComparer<RaycastHit> ByDistance = Comparer<RaycastHit>.Create((a, b) => a.Distance.CompareTo(b.Distance));

    /// <summary>
    /// The nearest collider the ray enters within <paramref name="maxDistance"/>, on a layer of
    /// <paramref name="layerMask"/> (bit 1 &lt;&lt; layer). Colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = true)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        foreach (var c in _colliders)
        {
            if (!Eligible(c, layerMask, hitTriggers)) continue;
            c.RefreshShape();
            if (!ShapeQuery.Ray(c.Shape, ray, out float d, out var normal) || d > best) continue;
            if (found && d == best) continue;
            best = d;
            hit = new RaycastHit(c, ray.GetPoint(d), normal, d);
            found = true;
        }
        return found;
    }

    /// <summary>The nearest hit on any layer.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, maxDistance, ~0, out hit);

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask, bool hitTriggers = true)
    {
        var list = new List<RaycastHit>();
        RaycastAll(ray, maxDistance, layerMask, list, hitTriggers);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every hit, nearest first; returns how many.</summary>
    public int RaycastAll(Ray ray, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = true)
    {
        results.Clear();
        foreach (var c in _colliders)
        {
            if (!Eligible(c, layerMask, hitTriggers)) continue;
            c.RefreshShape();
            if (ShapeQuery.Ray(c.Shape, ray, out float d, out var normal) && d <= maxDistance)
                results.Add(new RaycastHit(c, ray.GetPoint(d), normal, d));
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>
    /// The collider under a point of the XY plane, for picking sprites in the 2D world: each collider is seen
    /// as its outline projected along Z. When several overlap, the one reaching furthest toward -Z (nearest a
    /// camera looking along +Z) wins.
    /// </summary>
    public Collider? OverlapPoint(Vector2 worldXY, int layerMask = ~0)
    {
        Collider? best = null;
        float bestZ = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!Eligible(c, layerMask, hitTriggers: true)) continue;
            c.RefreshShape();
            if (ShapeQuery.ZLine(c.Shape, worldXY, out float z) && z < bestZ)
            {
                bestZ = z;
                best = c;
            }
        }
        return best;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider over the point; returns how many.</summary>
    public int OverlapPointAll(Vector2 worldXY, int layerMask, List<Collider> results)
    {
        results.Clear();
        foreach (var c in _colliders)
        {
            if (!Eligible(c, layerMask, hitTriggers: true)) continue;
            c.RefreshShape();
            if (ShapeQuery.ZLine(c.Shape, worldXY, out _)) results.Add(c);
        }
        return results.Count;
    }

    private static bool Eligible(Collider c, int layerMask, bool hitTriggers) =>
        c.IsLive && (hitTriggers || !c.IsTrigger) && ((1 << c.GameObject.Layer) & layerMask) != 0;
}
