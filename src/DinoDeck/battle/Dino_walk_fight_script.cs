using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The dinosaur on a battle card: its health and power, its walk-in, its attacks and its death.</summary>
public sealed class Dino_walk_fight_script : Behaviour
{
    public int Current_Dino_ID;
    public float Dino_Health;
    public float Dino_Total_Health;
    public float fix_Damage;
    public bool DIno_IS_AI;
    public bool IS_Kill;

    public void Selected_Dino_ON_OFF(int val) { _ = val; }
    public void Dino_Active_And_Run(bool IS_AI) { _ = IS_AI; }
    public void Dino_Attack() { }
    public void Dino_Health_Damage(float val) { _ = val; }
    public void Call_Despawn_Particle() { }
}
