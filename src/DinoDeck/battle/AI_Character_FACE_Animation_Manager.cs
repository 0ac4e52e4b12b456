using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The opponent's face: 1 neutral, 2 triumph, 3 defeat.</summary>
public sealed class AI_Character_FACE_Animation_Manager : Behaviour
{
    public static AI_Character_FACE_Animation_Manager? instance;

    public void AI_CHAR_Animation(int val) { _ = val; }
}
