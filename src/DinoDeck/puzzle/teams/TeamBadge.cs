namespace DinoDeck.Puzzle.Teams;

/// <summary>A team set's badge on a screen of the room flow: its box in the team's colour, its city and, on some, a picture count.</summary>
public sealed record TeamBadge(Image Box, Text City, Text? Progress)
{
    public GameObject Root => Box.GameObject;

    /// <summary>Shows the team, and picture <paramref name="place"/> of <paramref name="count"/> where the badge counts.</summary>
    public void Show(TeamSet team, int place, int count)
    {
        TeamIdentifier.Show(team, place, count, Box, City, Progress);
        Root.SetActive(true);
    }

    public void Hide() => Root.SetActive(false);
}
