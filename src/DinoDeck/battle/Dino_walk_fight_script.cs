using System.Collections;
using System.Globalization;
using DinoDeck.Content;
using DinoDeck.Deck;
using Engine.Animation;
using Engine.Effects;
using Engine.Physics;
using Engine.Tweens;

namespace DinoDeck.Battle;

/// <summary>
/// The dinosaur on a battle card: its health and power, its walk-in, its attacks and its death.
/// Models and card faces are listed by card id, but a card only ever shows one or two ids, so an entry is
/// made the first time its id is chosen (under <see cref="Dino_Model_Holder"/> and <see cref="Card_Face_Holder"/>)
/// rather than building 49 dinosaurs for every card.
/// </summary>
public sealed partial class Dino_walk_fight_script : Behaviour
{
    public int Current_Dino_ID;
    public float Dino_Health;
    public float Dino_Total_Health;
    public float fix_Damage;
    public bool DIno_IS_AI;
    public bool IS_Kill;
    public bool IS_OneTime_CALL;

    /// <summary>The dinosaur's root, shown when it is woken.</summary>
    public GameObject? Dino_Main_Object;

    /// <summary>One model per card id; an entry stays empty until its id is first shown.</summary>
    public List<GameObject?> All_Dino_Obj = new();

    /// <summary>The shown model, whose clips are played.</summary>
    public GameObject? Dino_Anim_Obj;

    /// <summary>One card face per card id; made on first use like the models.</summary>
    public List<GameObject?> All_Card_Obj = new();

    /// <summary>The effect of a hit on this dinosaur, by card id; played from <see cref="Hit_Particle_Player"/>.</summary>
    public IReadOnlyList<IReadOnlyList<ParticleBurstSpec>> All_Hit_Particle_Obj = [];

    public BurstEffect? Hit_Particle_Player;

    /// <summary>The three despawn effects (small, middle and big ids); played from <see cref="Despawn_Particle_Player"/>.</summary>
    public IReadOnlyList<IReadOnlyList<ParticleBurstSpec>> Despawn_Particle = [];

    /// <summary>Plays the despawn effects; it sits on the card, not on the dinosaur, so hiding the dinosaur does not cut them off.</summary>
    public BurstEffect? Despawn_Particle_Player;

    public Text? H_TXT, P_TXT;
    public Image? PH_BG_RAW;

    /// <summary>Label backgrounds by card class: common, VIP, mirror, epic.</summary>
    public List<Sprite> PH_BG_Texture = new();

    /// <summary>Parent of the models made on demand; its scale sets how big a dinosaur stands on the card.</summary>
    public GameObject? Dino_Model_Holder;

    /// <summary>Parent of the card faces made on demand, lying on the card's top.</summary>
    public GameObject? Card_Face_Holder;

    /// <summary>Width and length of the card the faces are made for.</summary>
    public Vector2 Card_Face_Size = new(12f, 17f);

    /// <summary>Radius of this dinosaur's shots, so the muzzle is put far enough out of its own volume.</summary>
    public float Shot_Radius = 0.7f;

    private static readonly Wait Health_Copy_Delay = Wait.Seconds(1.04f);

    public void Selected_Dino_ON_OFF(int val)
    {
        if (val < 0 || val >= All_Dino_Obj.Count) return;

        if (All_Dino_Obj[val] == null && Dino_Model_Holder != null && DinoCatalogue.IsValid(val))
            All_Dino_Obj[val] = DinoFigure.Build(Dino_Model_Holder, val);
        for (int i = 0; i < All_Dino_Obj.Count; i++) All_Dino_Obj[i]?.SetActive(i == val);
        Dino_Anim_Obj = All_Dino_Obj[val];

        if (val < All_Card_Obj.Count && All_Card_Obj[val] == null && Card_Face_Holder != null && DinoCatalogue.IsValid(val))
            All_Card_Obj[val] = CardFace.Build(Card_Face_Holder, val, Card_Face_Size.X, Card_Face_Size.Y);
        for (int i = 0; i < All_Card_Obj.Count; i++) All_Card_Obj[i]?.SetActive(i == val);

        Current_Dino_ID = val;
        Dino_Health = CardStats.Health(val);
        fix_Damage = CardStats.Power(val);
        Dino_Total_Health = Dino_Health;
        Set_Health_Power_TXT();

        if (Dino_Model_Holder != null && DinoCatalogue.IsValid(val))
            DinoFigure.Fit(Dino_Model_Holder, val, GetComponent<BoxCollider>(), GetComponent<Cannon_Fire_Manager>()?.spawnPosition?.Transform, Shot_Radius);
    }

    public void Set_Health_Power_TXT()
    {
        int id = Current_Dino_ID;
        if (H_TXT != null) H_TXT.Content = CardStats.Health(id).ToString(CultureInfo.InvariantCulture);
        if (P_TXT != null) P_TXT.Content = CardStats.Power(id).ToString(CultureInfo.InvariantCulture);
        int entry = CardIds.ClassIndex(id);
        if (PH_BG_RAW != null && entry < PH_BG_Texture.Count) PH_BG_RAW.Sprite = PH_BG_Texture[entry];
    }

    public void Dino_Active_And_Run(bool IS_AI)
    {
        Dino_Main_Object?.SetActive(true);
        Play_Clip(DinoClip.Walk, null);
        // The walk onto the table; the scene sets it up on this object.
        GetComponent<TweenAnimation>()?.Restart();

        if (!IS_AI) StartRoutine(Wait_Copy_Player_Health());

        if (IS_AI && !IS_OneTime_CALL)
        {
            IS_OneTime_CALL = true;
            StartRoutine(Attack_Rhythm(2.0f));
            var ui = UI_Manager.instance;
            if (ui != null)
            {
                ui.Battle.AI_Current_Health = Dino_Health;
                ui.Battle.AI_Total_Health = Dino_Total_Health;
            }
            var spawn = GetComponent<Cannon_Fire_Manager>()?.spawnPosition;
            if (spawn != null) spawn.Transform.Position -= new Vector3(0, 2f, 0);
        }

        DIno_IS_AI = IS_AI;
    }

    /// <summary>The walk-in has ended: stand and breathe, unless an attack or the death has taken over.</summary>
    public void Stop_Walking()
    {
        var animator = Dino_Anim_Obj?.GetComponent<Animator>();
        if (animator != null && !IS_Kill && animator.CurrentClip?.Name == DinoClip.Walk) animator.Play(DinoClip.Idle, 0.25f);
    }

    private IEnumerator Wait_Copy_Player_Health()
    {
        yield return Health_Copy_Delay;
        var ui = UI_Manager.instance;
        if (ui == null) yield break;
        ui.Battle.P_Current_Health = Dino_Health;
        ui.Battle.P_Total_Health = Dino_Total_Health;
    }

    public void Call_Despawn_Particle()
    {
        int entry = Current_Dino_ID <= 5 ? 0 : Current_Dino_ID <= 10 ? 1 : 2;
        if (Despawn_Particle_Player != null && entry < Despawn_Particle.Count) Despawn_Particle_Player.Play(Despawn_Particle[entry]);
    }

    /// <summary>Plays a clip on the shown model, at a speed when one is given.</summary>
    private void Play_Clip(string clip, float? speed)
    {
        var animator = Dino_Anim_Obj?.GetComponent<Animator>();
        if (animator == null || !animator.HasClip(clip)) return;
        if (speed is { } s) animator.SetClipSpeed(clip, s);
        animator.Play(clip);
    }
}
