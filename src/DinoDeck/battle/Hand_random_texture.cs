
namespace DinoDeck.Battle;

/// <summary>Gives the opponent's hand a skin drawn at random: one material slot (a mesh part's tint, see <see cref="MaterialSlots"/>).</summary>
public sealed class Hand_random_texture : Behaviour
{
    public int POS;
    public List<Color> New_Matirial = new();

    protected override void Start()
    {
        if (New_Matirial.Count == 0) return;
        MaterialSlots.Set(GameObject, POS, New_Matirial[GameRandom.Range(0, New_Matirial.Count)]);
    }
}
