using DinoDeck.Battle;
using DinoDeck.Content;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

namespace DinoDeck.Scenes;

/// <summary>
/// The battle's 3D pieces, ready to place: the hand card, the opponent's card object, its face-down hand card
/// and the projectile. Sizes are in the table's world units: a card is about the size of a table slot after the
/// arena scales the table (×7.7), and a dinosaur figure is scaled ×<see cref="DinoScale"/> to stand on it.
/// A card's origin is the middle of its underside, so a card placed on a surface point lies on it.
/// </summary>
public static class BattlePrefabs
{
    /// <summary>Figures are about one unit long at size 1; ×4.5 makes the smallest fill a third of the card and the biggest nearly all of it.</summary>
    public const float DinoScale = 4.5f;

    /// <summary>How far a woken dinosaur walks, from the back of its card to the middle.</summary>
    public const float WalkInDistance = 3f;

    public const float WalkInSeconds = 1.0f;

    /// <summary>With the gun's force of 1000 over one 0.02 s physics step, 0.25 gives 80 units per second: about half a second across the table.</summary>
    public const float ShotMass = 0.25f;

    private static readonly Lazy<IReadOnlyList<IReadOnlyList<ParticleBurstSpec>>> HitEffects = new(() =>
        Enumerable.Range(0, DinoCatalogue.Count)
            .Select(id => (IReadOnlyList<ParticleBurstSpec>)DinoEffects.Hit(id).Select(b => b.Scaled(DinoScale * DinoCatalogue.Get(id).Size)).ToArray())
            .ToArray());

    private static readonly Lazy<IReadOnlyList<IReadOnlyList<ParticleBurstSpec>>> DespawnEffects = new(() =>
        DinoEffects.Despawn.Select(e => (IReadOnlyList<ParticleBurstSpec>)e.Select(b => b.Scaled(DinoScale * 1.3f)).ToArray()).ToArray());

    private static readonly ParticleBurstSpec?[] Trails = new ParticleBurstSpec?[Enum.GetValues<CardClass>().Length];

    /// <summary>
    /// A card of the player's hand: picked, dragged, thrown, with its dinosaur hidden until it lands. Its fly-in
    /// of the deal is disabled; the deal enables it. The id is given by the deal.
    /// </summary>
    public static GameObject HandCard(World world, string name, GameObject? parent = null)
    {
        var card = Card(world, name, parent, CardMeshes.Front);
        var flyIn = card.AddComponent<Card_Auto_Move_Anim>();
        flyIn.Enabled = false;
        return card;
    }

    /// <summary>
    /// The opponent's card object as its item list creates it (a template: <c>p => OpponentCard(world, p)</c>);
    /// the creator places it and sets its value. Its id is chosen when it starts.
    /// </summary>
    public static GameObject OpponentCard(World world, GameObject? parent = null)
    {
        var card = Card(world, "AI_Card_Object", parent, CardMeshes.Front);
        card.GetComponent<DragObject>()!.AI_Object = true;
        return card;
    }

    /// <summary>One face-down card of the opponent's hand, with its fly-in of the deal (disabled until the deal).</summary>
    public static GameObject OpponentHandCard(World world, string name, GameObject? parent = null)
    {
        var card = parent?.CreateWorldChild(name) ?? world.CreateObject(name);
        card.AddComponent<MeshRenderer>().Mesh = CardMeshes.Back;
        card.AddComponent<Card_Auto_Move_Anim>().Enabled = false;
        return card;
    }

    /// <summary>A dinosaur's shot in the colours of the shooter's card class: a trigger sphere on a body without gravity.</summary>
    public static GameObject Projectile(World world, int shooterCardId)
    {
        var model = ProjectileModel.For(DinoCatalogue.IsValid(shooterCardId) ? shooterCardId : 0);
        // Woken at once, so its 3.5 s of life count from the moment the gun fires.
        using var building = world.Building();
        var shot = world.CreateObject("Dino_Projectile");
        shot.Layer = BattleLayers.Projectile;
        var sphere = shot.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = model.Radius * DinoScale;
        var body = shot.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = ShotMass;
        var projectile = shot.AddComponent<Dino_Projectile>();

        var flame = shot.CreateWorldChild("Flame");
        flame.Transform.LocalScale = new Vector3(DinoScale);
        var core = flame.AddComponent<MeshRenderer>();
        core.Mesh = model.Core;
        core.Unlit = true;
        var glow = flame.CreateWorldChild("Glow").AddComponent<MeshRenderer>();
        glow.Mesh = model.Glow;
        glow.Unlit = true;
        glow.Emission = model.LightColor;
        projectile.Spin_Obj = flame;
        projectile.Spin_Speed = model.SpinSpeed;

        var trail = shot.AddComponent<ParticleBurst>();
        trail.Settings = Trails[(int)model.Class] ??= model.Trail.Scaled(DinoScale) with { EmissionRate = 30f };
        projectile.Trail = trail;
        return shot;
    }

    private static GameObject Card(World world, string name, GameObject? parent, Mesh front)
    {
        var card = parent?.CreateWorldChild(name) ?? world.CreateObject(name);
        card.Tag = "weapon";
        card.Layer = BattleLayers.Card;
        var box = card.AddComponent<BoxCollider>();
        box.Size = new Vector3(CardSize.Width, CardSize.Thickness, CardSize.Length);
        box.Center = new Vector3(0, CardSize.Thickness * 0.5f, 0);
        var body = card.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // Before the fly-in, so the card's hand place is what it remembers when shown.
        var drag = card.AddComponent<DragObject>();

        var visual = card.CreateWorldChild("All_Card_Main_Obj");
        visual.AddComponent<MeshRenderer>().Mesh = front;
        // Table clearing: "1" pops the card as its dinosaur vanishes in a puff, "2" shrinks it away.
        var pop = visual.AddComponent<TweenAnimation>();
        pop.Id = "1";
        pop.Kind = TweenKind.PunchScale;
        pop.EndValue = new Vector3(0.18f, 0.5f, 0.18f);
        pop.Duration = 0.45f;
        pop.Vibrato = 5;
        pop.AutoPlay = false;
        var shrink = visual.AddComponent<TweenAnimation>();
        shrink.Id = "2";
        shrink.Kind = TweenKind.Scale;
        shrink.EndValue = Vector3.Zero;
        shrink.Duration = 0.45f;
        shrink.Ease = Ease.InBack;
        shrink.AutoPlay = false;
        var faces = visual.CreateWorldChild("All_Card_Obj");
        faces.Transform.LocalPosition = new Vector3(0, CardSize.Thickness, 0);
        drag.All_Card_Main_Obj = visual;

        var despawn = card.CreateWorldChild("Despawn_Particle");
        despawn.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        var despawnPlayer = despawn.AddComponent<BurstEffect>();
        despawnPlayer.EnsureEmitters(2);

        drag.Dino_Main_Obj = Dino(card, faces, despawnPlayer);
        return card;
    }

    private static GameObject Dino(GameObject card, GameObject faces, BurstEffect despawn)
    {
        var dino = card.CreateWorldChild("Dino_Main_Obj");
        dino.Layer = BattleLayers.Dino;
        dino.Transform.LocalPosition = new Vector3(0, CardSize.Thickness, -WalkInDistance);
        var volume = dino.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        var script = dino.AddComponent<Dino_walk_fight_script>();
        var gun = dino.AddComponent<Cannon_Fire_Manager>();
        var walk = dino.AddComponent<TweenAnimation>();
        walk.Kind = TweenKind.LocalMove;
        walk.IsRelative = true;
        walk.EndValue = new Vector3(0, 0, WalkInDistance);
        walk.Duration = WalkInSeconds;
        walk.Ease = Ease.InOutSine;
        walk.AutoPlay = false;
        walk.Completed.AddListener(script.Stop_Walking);

        var holder = dino.CreateWorldChild("All_Dino_Obj");
        holder.Transform.LocalScale = new Vector3(DinoScale);
        var muzzle = dino.CreateWorldChild("spawnPosition");
        var hit = dino.CreateWorldChild("Hit_Particle");
        hit.Transform.LocalPosition = new Vector3(0, 3f, 0);
        var hitPlayer = hit.AddComponent<BurstEffect>();
        hitPlayer.EnsureEmitters(2);

        gun.projectiles = Projectile;
        gun.spawnPosition = muzzle;
        script.Dino_Main_Object = dino;
        script.Dino_Model_Holder = holder;
        script.Card_Face_Holder = faces;
        script.Card_Face_Size = new Vector2(CardSize.Width, CardSize.Length);
        script.Shot_Radius = ProjectileModel.For(CardClass.Epic).Radius * DinoScale;
        script.All_Dino_Obj = new List<GameObject?>(new GameObject?[DinoCatalogue.Count]);
        script.All_Card_Obj = new List<GameObject?>(new GameObject?[DinoCatalogue.Count]);
        script.All_Hit_Particle_Obj = HitEffects.Value;
        script.Hit_Particle_Player = hitPlayer;
        script.Despawn_Particle = DespawnEffects.Value;
        script.Despawn_Particle_Player = despawn;
        dino.SetActive(false);
        return dino;
    }
}
