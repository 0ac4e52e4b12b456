using System.Collections;

namespace DinoDeck.Battle;

/// <summary>
/// The fly-in of a dealt card: when enabled it jumps to the stacked deck (<see cref="Origin_POS"/>) and swings
/// home along an arc, in about a third of a second, then disables itself until the next deal.
/// </summary>
public sealed class Card_Auto_Move_Anim : Behaviour
{
    /// <summary>Where the fly-in starts: the stacked deck.</summary>
    public GameObject? Origin_POS;

    private Vector3 _homePosition;
    private Quaternion _homeRotation = Quaternion.Identity;
    private RoutineHandle? _flight;

    protected override void OnEnable()
    {
        _homePosition = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
        Begin_Flight();
    }

    protected override void OnDisable()
    {
        _flight?.Stop();
        _flight = null;
    }

    /// <summary>Puts the card at <paramref name="origin"/> and flies it home.</summary>
    public void ADD_Package_Bundle(GameObject origin)
    {
        Origin_POS = origin;
        if (!Enabled) Enabled = true;
        else if (IsActiveAndEnabled) Begin_Flight();
    }

    private void Begin_Flight()
    {
        _flight?.Stop();
        _flight = null;
        if (Origin_POS == null) return;
        Transform.Position = Origin_POS.Transform.Position;
        Transform.Rotation = Origin_POS.Transform.Rotation;
        _flight = StartRoutine(Fly_Home(Transform.LocalPosition, Transform.LocalRotation));
    }

    private IEnumerator Fly_Home(Vector3 fromPosition, Quaternion fromRotation)
    {
        float t = 0f;
        while (t <= 1f)
        {
            yield return Wait.EndOfFrame;
            Transform.LocalPosition = Slerp(fromPosition, _homePosition, t);
            Transform.LocalRotation = Quaternion.Slerp(fromRotation, _homeRotation, t);
            t += 3f * Time.DeltaTime;
        }
        Transform.LocalPosition = _homePosition;
        Transform.LocalRotation = _homeRotation;
        _flight = null;
        Enabled = false;
    }

    /// <summary>Spherical interpolation of two positions as vectors: the direction turns, the length changes evenly.</summary>
    internal static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        float length = la + (lb - la) * t;
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle < 1e-5f) return da * length;
        Vector3 dir;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite directions: any perpendicular is as good as another; turn through one.
            var axis = Vector3.Cross(da, MathF.Abs(da.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            dir = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        else
        {
            float s = MathF.Sin(angle);
            dir = da * (MathF.Sin((1 - t) * angle) / s) + db * (MathF.Sin(t * angle) / s);
        }
        return dir * length;
    }
}
