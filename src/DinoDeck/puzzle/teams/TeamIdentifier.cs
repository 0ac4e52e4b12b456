namespace DinoDeck.Puzzle.Teams;

/// <summary>
/// How a team set names itself: the city in capitals and a picture's place in the set, both in the team's text
/// colour, on a box of the team's colour. The badge over a board and the room's create panel look the same, so
/// the player recognises in the game the set they chose.
/// </summary>
public static class TeamIdentifier
{
    /// <summary>Writes the badge; a box colour that does not parse leaves the box as it was.</summary>
    public static void Show(TeamSet team, int place, int count, Image? box, Text? city, Text? progress)
    {
        var (cityText, progressText) = Texts(team, place, count);
        if (city != null) city.Content = cityText;
        if (progress != null) progress.Content = progressText;
        if (box != null && Engine.UI.RichText.TryParseColor(team.BoxColour, out var colour)) box.Color = colour;
    }

    private static (string City, string Progress) Texts(TeamSet team, int place, int count) =>
        (team.TextColour + team.City.ToUpperInvariant() + "</color>", team.TextColour + place + "/" + count + "</color>");
}
