
namespace DinoDeck.Battle;

/// <summary>The opponent's face-down hand: one card disappears each time the opponent puts one on the table.</summary>
public sealed class Opponent_Card_Manager : Behaviour
{
    public static Opponent_Card_Manager? instance;

    public List<GameObject> All_AI_Card_Obj = new();

    /// <summary>How many face-down cards are still shown.</summary>
    public int Total_AI_card;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => Total_AI_card = All_AI_Card_Obj.Count;

    /// <summary>Hides the last shown card; past the first card nothing more happens.</summary>
    public void Decrease_AI_Card()
    {
        Total_AI_card--;
        if (Total_AI_card >= 0 && Total_AI_card < All_AI_Card_Obj.Count) All_AI_Card_Obj[Total_AI_card].SetActive(false);
    }
}
