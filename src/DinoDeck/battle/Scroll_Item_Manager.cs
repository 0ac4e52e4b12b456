using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>The battle's item strip of the player and the source of the opponent's card objects.</summary>
public sealed class Scroll_Item_Manager : Behaviour
{
    public static Scroll_Item_Manager? instance;

    /// <summary>The pointer is over the item strip.</summary>
    public bool point_enter;

    /// <summary>Creates the opponent's card object for its turn.</summary>
    public void AI_Object_Putting() { }
}
