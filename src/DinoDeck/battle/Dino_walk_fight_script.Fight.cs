using System.Collections;
using DinoDeck.App;
using DinoDeck.Content;
using Engine.Diagnostics;

namespace DinoDeck.Battle;

// The fight: the opponent's rhythm, attacks and hits, and the one death that decides a round. The player's
// taps are the round driver's; they call Dino_Attack.
public sealed partial class Dino_walk_fight_script
{
    private static readonly Wait Rhythm_Beat = Wait.Seconds(1.0f);
    private const string Attack_Log_AI = "Call attack..IS AI : True";
    private const string Attack_Log_Player = "Call attack..IS AI : False";

    private IEnumerator Attack_Rhythm(float firstWait)
    {
        yield return Wait.Seconds(firstWait);
        while (true)
        {
            Log.Debug("Call Enum..");
            Dino_Attack();
            if (Dino_Health <= 0) yield break;
            yield return Rhythm_Beat;
        }
    }

    public void Dino_Attack()
    {
        if (!(Dino_Health > 0)) return;
        var ui = UI_Manager.instance;
        // Once the other side's health on the screen is gone the round is decided; late attacks are empty.
        if (ui != null && !((DIno_IS_AI ? ui.Battle.P_Current_Health : ui.Battle.AI_Current_Health) > 0)) return;

        float speed = Current_Dino_ID is 6 or 7 ? 0.8f : Current_Dino_ID == 29 ? 2.2f : 1.5f;
        Play_Clip(DinoClip.Attack, speed);
        Sound_Manager.instance?.Dino_Attack_Sound(AI_Hand_Animation.instance?.Card_Round_Count);
        Log.Debug(DIno_IS_AI ? Attack_Log_AI : Attack_Log_Player);
        GetComponent<Cannon_Fire_Manager>()?.Fire_();
    }

    public void Dino_Health_Damage(float val)
    {
        var ui = UI_Manager.instance;
        if (ui != null)
        {
            if (DIno_IS_AI && ui.Battle.P_Current_Health <= 0) return;
            if (!DIno_IS_AI && ui.Battle.AI_Current_Health <= 0) return;
        }

        // The first two levels are for learning: the player's dinosaur takes half damage.
        if (!DIno_IS_AI && ProgressStore.Instance.ReadInt(StoreKeys.GAME_LEVEL) <= 2) Dino_Health = Dino_Health + val * -0.5f;
        else Dino_Health = Dino_Health - val;

        if (ui != null)
        {
            if (DIno_IS_AI) ui.Battle.AI_Current_Health = Dino_Health;
            else ui.Battle.P_Current_Health = Dino_Health;
        }

        if (Dino_Health <= 0 && !IS_Kill)
        {
            IS_Kill = true;
            Play_Clip(DinoClip.Death, Current_Dino_ID == 4 ? 3.1f : 1.0f);
            int round = AI_Hand_Animation.instance?.Card_Round_Count ?? 0;
            Log.Debug(DIno_IS_AI ? "Player Round Win" : "Player Round Lose");
            if (ui != null)
            {
                ui.SET_Info_TXT(DIno_IS_AI ? "ROUND WON" : "ROUND LOST", DIno_IS_AI ? UI_Manager.Green : UI_Manager.Red);
                ui.Check_Player_WIN_LOSE(round, DIno_IS_AI);
            }
            AI_Hand_Animation.instance?.CAM_Changes(1);
        }

        if (Current_Dino_ID >= 0 && Current_Dino_ID < All_Hit_Particle_Obj.Count)
            Hit_Particle_Player?.Play(All_Hit_Particle_Obj[Current_Dino_ID]);
    }
}
