using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The deal meter: its arrow leans toward the side whose landed cards are worth more.</summary>
public sealed class Deal_Meter_Manager : Behaviour
{
    public static Deal_Meter_Manager? instance;

    public int Player_Balance;
    public int AI_Balance;
}
