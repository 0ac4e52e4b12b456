namespace DinoDeck.Puzzle.Teams;

/// <summary>The ten team sets. A city, number or name outside the table finds nothing, and the callers then change nothing.</summary>
public static class TeamSets
{
    public const int Count = 10;

    public static readonly IReadOnlyList<TeamSet> All =
    [
        new(1, "Chennai", "Chennai Super Kings", "<color=#0051A0>", "#FEC803"),
        new(2, "Delhi", "Delhi Capitals", "<color=#FFFFFF>", "#033364"),
        new(3, "Gujarat", "Gujarat Titans", "<color=#FFFFFF>", "#0E1F34"),
        new(4, "Kolkata", "Kolkata Knight Riders", "<color=#FAE991>", "#2D1A5C"),
        new(5, "Lucknow", "Lucknow Super Giants", "<color=#0057E1>", "#FFFFFF"),
        new(6, "Mumbai", "Mumbai Indians", "<color=#FFFFFF>", "#004A9F"),
        new(7, "Punjab", "Punjab Kings", "<color=#FFFFFF>", "#E51A1C"),
        new(8, "Bangalore", "Royal Challengers Bangalore", "<color=#E8B77F>", "#650806"),
        new(9, "Rajasthan", "Rajasthan Royals", "<color=#FFFFFF>", "#E50595"),
        new(10, "Hyderabad", "Sunrisers Hyderabad", "<color=#FFFFFF>", "#F8700D"),
    ];

    public static TeamSet? ByCity(string? city) => All.FirstOrDefault(t => t.City == city);

    public static TeamSet? ByNumber(int number) => number is >= 1 and <= Count ? All[number - 1] : null;

    public static TeamSet? ByName(string? name) => All.FirstOrDefault(t => t.Name == name);

    /// <summary>The team number of a name; −1 for any other name.</summary>
    public static int NumberOf(string? name) => ByName(name)?.Number ?? -1;

    /// <summary>The team name of a number; the empty text for any other number.</summary>
    public static string NameOf(int number) => ByNumber(number)?.Name ?? "";
}
