using Engine.Physics;

namespace DinoDeck.Battle;

/// <summary>The trigger volume over one half of the table: every card that enters it is handed to the round driver.</summary>
public sealed class Table_Card_detect : Behaviour
{
    public const string CardTag = "weapon";

    /// <summary>This is the player's half.</summary>
    public bool _IS_Player_Side;

    protected override void OnTriggerEnter(Collider other)
    {
        var card = other.GameObject;
        if (card.Tag != CardTag) return;
        AI_Hand_Animation.instance?.Register_Table_Card(card, _IS_Player_Side);
    }
}
