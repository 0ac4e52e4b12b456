
namespace DinoDeck.Battle;

/// <summary>Spins its object about its local x axis by a fixed step each frame (not per second).</summary>
public sealed class Rotate_OBJ_X : Behaviour
{
    public bool Left = true;
    public bool right;

    /// <summary>Degrees per frame.</summary>
    public float Value = 4f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        if (Left) angle.X += Value;
        else if (right) angle.X -= Value;
        else return;
        Transform.LocalEulerAngles = angle;
    }
}
