
namespace Engine.Physics;

/// <summary>
/// Every collider and body of the world. At each fixed step it moves the bodies, finds the overlapping pairs
/// (at least one of them on a body), pushes solid bodies apart, and then reports trigger and collision
/// contacts to the behaviours of both objects. Also answers ray casts and 2D point queries.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Solid bodies are left this deep in each other so a resting contact stays a contact.</summary>
    public const float ContactSlop = 0.005f;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly ContactTracker _contacts = new();
    private Collider[] _live = new Collider[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];
    private int _nextId = 1;

    internal PhysicsWorld(World world)
    {
        _world = world;
        PointerPicking = new PointerPicker(world);
        world.Events.WorldPicker = PointerPicking.Pick;
    }

    public IReadOnlyList<Collider> Colliders => _colliders;
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>How a pointer press that misses the UI picks an object in the 3D world.</summary>
    public PointerPicker PointerPicking { get; }

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => _contacts.Count;

    internal void Register(Collider c)
    {
        c.Id = _nextId++;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c) => _colliders.Remove(c);

    internal void Register(Rigidbody b) => _bodies.Add(b);

    internal void Unregister(Rigidbody b) => _bodies.Remove(b);

    internal void Step(float dt)
    {
        Integrate(dt);
        _contacts.BeginStep();
        DetectContacts();
        _contacts.EndStep();
        _contacts.Dispatch();
    }

    private void Integrate(float dt)
    {
        var gravity = Gravity;
        foreach (var body in _bodies)
        {
            var force = body.AccumulatedForce;
            body.AccumulatedForce = Vector3.Zero;
            if (body.IsKinematic || !body.IsLive) continue;
            var v = body.Velocity;
            if (body.UseGravity) v += gravity * dt;
            if (body.Mass > 0f) v += force / body.Mass * dt;
            if (body.Drag > 0f) v *= MathF.Max(0f, 1f - body.Drag * dt);
            body.Velocity = v;
            if (v != Vector3.Zero) body.Transform.Position += v * dt;
        }
    }

    private void DetectContacts()
    {
        int n = GatherLive();
        if (n < 2) return;
        int axis = SweepAxis(n);
        for (int i = 0; i < n; i++)
        {
            _keys[i] = Along(_live[i].Shape.Min, axis);
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, n);

        for (int i = 0; i < n; i++)
        {
            var a = _live[_order[i]];
            float reach = Along(a.Shape.Max, axis);
            for (int j = i + 1; j < n && _keys[j] <= reach; j++)
            {
                var b = _live[_order[j]];
                if (a.Body == b.Body) continue; // both static, or two parts of one body
                if (!BoundsOverlap(a.Shape, b.Shape)) continue;
                if (!ShapeOverlap.Test(a.Shape, b.Shape, out var normal, out float depth, out var point)) continue;
                bool trigger = a.IsTrigger || b.IsTrigger;
                _contacts.Touch(a, b, normal, point, trigger);
                if (!trigger) PushApart(a.Body, b.Body, normal, depth);
            }
        }
    }

    private int GatherLive()
    {
        if (_live.Length < _colliders.Count)
        {
            int size = Math.Max(_colliders.Count, _live.Length * 2);
            _live = new Collider[size];
            _keys = new float[size];
            _order = new int[size];
        }
        int n = 0;
        foreach (var c in _colliders)
        {
            if (!c.IsLive) continue;
            c.RefreshShape();
            c.Body = c.AttachedRigidbody;
            _live[n++] = c;
        }
        // Stale references would keep removed objects alive until the array is overwritten.
        Array.Clear(_live, n, _live.Length - n);
        return n;
    }

    /// <summary>Sweeps along the axis where the colliders spread most, so a long table does not test every pair.</summary>
    private int SweepAxis(int n)
    {
        Vector3 sum = Vector3.Zero, sumSq = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            var c = _live[i].Shape.Center;
            sum += c;
            sumSq += c * c;
        }
        var variance = sumSq / n - (sum / n) * (sum / n);
        return variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Y >= variance.Z ? 1 : 2;
    }

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static bool BoundsOverlap(in ColliderShape a, in ColliderShape b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>Moves dynamic bodies out along the contact normal (shared by inverse mass) and stops their approach.</summary>
    private static void PushApart(Rigidbody? a, Rigidbody? b, Vector3 normal, float depth)
    {
        float ia = a != null && a.IsLive ? a.InverseMass : 0f;
        float ib = b != null && b.IsLive ? b.InverseMass : 0f;
        float total = ia + ib;
        if (total <= 0f) return;
        float push = depth - ContactSlop;
        if (push > 0f)
        {
            if (ia > 0f) a!.Transform.Position -= normal * (push * ia / total);
            if (ib > 0f) b!.Transform.Position += normal * (push * ib / total);
        }
        var va = ia > 0f ? a!.Velocity : Vector3.Zero;
        var vb = ib > 0f ? b!.Velocity : Vector3.Zero;
        float approach = Vector3.Dot(va - vb, normal);
        if (approach <= 0f) return;
        if (ia > 0f) a!.Velocity = va - normal * (approach * ia / total);
        if (ib > 0f) b!.Velocity = vb + normal * (approach * ib / total);
    }
}
