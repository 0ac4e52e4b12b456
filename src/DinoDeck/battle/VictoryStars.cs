
namespace DinoDeck.Battle;

/// <summary>
/// The win dialog's stars: one lit for each round the player won, the rest left dark, so a 2–1 win reads as two
/// stars and only a clean sweep earns all three. They are set each time the dialog opens, when the rounds are in.
/// </summary>
public sealed class VictoryStars : Behaviour
{
    /// <summary>A star not earned: the same star, dimmed to a shadow of itself.</summary>
    public static readonly Color UnearnedTint = new(0.3f, 0.27f, 0.42f, 0.85f);

    public List<Image> stars = new();

    /// <summary>How many stars a battle with <paramref name="roundsWon"/> won rounds lights, of <paramref name="starCount"/>.</summary>
    public static int Lit(int roundsWon, int starCount) => Math.Clamp(roundsWon, 0, starCount);

    protected override void OnEnable()
    {
        int lit = Lit(UI_Manager.instance?.Battle.player_win_count ?? 0, stars.Count);
        for (int i = 0; i < stars.Count; i++) stars[i].Color = i < lit ? Color.White : UnearnedTint;
    }
}
