namespace DinoDeck.Puzzle.Teams;

/// <summary>One cricket team's picture set: its number, the city its buttons pass, its name and the in-game identifier's colours.</summary>
/// <param name="TextColour">The identifier's text colour as an opening colour tag, "&lt;color=#RRGGBB&gt;".</param>
/// <param name="BoxColour">The identifier box's colour, "#RRGGBB".</param>
public sealed record TeamSet(int Number, string City, string Name, string TextColour, string BoxColour);
