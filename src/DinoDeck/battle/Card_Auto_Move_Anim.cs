using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The fly-in of a dealt card from its stacked deck to its place in the hand; the deal enables it per card.</summary>
public sealed class Card_Auto_Move_Anim : Behaviour
{
    /// <summary>Where the card starts its fly-in (the stacked deck).</summary>
    public GameObject? Origin_POS;

    public void ADD_Package_Bundle(GameObject origin) { _ = origin; }
}
