using System.Collections;
using Engine.Physics;

namespace DinoDeck.Battle;

/// <summary>The gun of a dinosaur: each attack sends one projectile from the muzzle, 0.2 s after the attack starts, when the jaws are open.</summary>
public sealed class Cannon_Fire_Manager : Behaviour
{
    /// <summary>Makes a projectile for the shooter's card id (its class colours the shot).</summary>
    public Func<World, int, GameObject>? projectiles;

    /// <summary>Where projectiles start; its forward direction aims them.</summary>
    public GameObject? spawnPosition;

    /// <summary>The force a projectile is pushed with; with the template's mass this sets how fast it crosses the table.</summary>
    public float speed = 1000f;

    private static readonly Wait Fire_Delay = Wait.Seconds(0.2f);

    public void Fire_() => StartRoutine(Wait_Fire());

    private IEnumerator Wait_Fire()
    {
        yield return Fire_Delay;
        if (projectiles == null || spawnPosition == null) yield break;
        var dino = GetComponent<Dino_walk_fight_script>();
        var shot = projectiles(World, dino?.Current_Dino_ID ?? 0);
        var muzzle = spawnPosition.Transform;
        shot.Transform.Position = muzzle.Position;
        shot.Transform.Rotation = muzzle.Rotation;
        shot.GetComponent<Rigidbody>()?.AddForce(shot.Transform.Forward * speed);
        var projectile = shot.GetComponent<Dino_Projectile>();
        if (projectile != null) projectile.Damage_val = dino?.fix_Damage ?? 0f;
    }
}
