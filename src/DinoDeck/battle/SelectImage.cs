using Engine.Core;

namespace DinoDeck.Battle;

/// <summary>An item button of the battle's item strip; the strip gives it its id and stock when it builds it.</summary>
public sealed class SelectImage : Behaviour
{
    /// <summary>The item's id, 1 to 5.</summary>
    public int OBJ_ID;

    /// <summary>How many of this item the player has in this battle.</summary>
    public int Total_ITEM;
}
