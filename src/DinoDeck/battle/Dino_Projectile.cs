using System.Collections;
using Engine.Physics;

namespace DinoDeck.Battle;

/// <summary>
/// A dinosaur's shot: the first thing it touches ends it. A dinosaur takes its damage and the shot vanishes;
/// anything else spends it harmlessly. Trigger volumes that are not dinosaurs (the table halves that count
/// cards) are not things a shot can touch, so it flies through them.
/// </summary>
public sealed class Dino_Projectile : Behaviour
{
    public float Damage_val;
    public bool hasCollided;

    /// <summary>The flame, turned about the flight axis so it flickers; set by the template.</summary>
    public GameObject? Spin_Obj;

    /// <summary>Radians per second of that turn.</summary>
    public float Spin_Speed;

    /// <summary>The sparks it sheds in flight; started once the gun has placed it, so none are left at the origin.</summary>
    public Engine.Effects.ParticleBurst? Trail;

    private const float Lifetime = 3.5f;
    private static readonly Wait Life = Wait.Seconds(Lifetime);
    private float _angle;

    // A routine rather than a delayed call: every pending delayed call costs the scheduler a query each frame.
    protected override void Awake() => StartRoutine(Wait_Remove());

    protected override void Start() => Trail?.Play();

    private IEnumerator Wait_Remove()
    {
        yield return Life;
        Destroy(GameObject);
    }

    protected override void Update()
    {
        if (Spin_Obj == null || Spin_Speed == 0f) return;
        _angle = (_angle + Spin_Speed * Time.DeltaTime) % MathF.Tau;
        Spin_Obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasCollided) return;
        var dino = other.GameObject.GetComponent<Dino_walk_fight_script>();
        if (dino == null && other.IsTrigger) return;
        hasCollided = true;
        if (dino == null) return;
        dino.Dino_Health_Damage(Damage_val > 0 ? Damage_val : 20f);
        Destroy(GameObject);
    }
}
