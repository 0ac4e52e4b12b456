namespace DinoDeck.Content;

/// <summary>The names of the animation clips every dinosaur model plays.</summary>
public static class DinoClip
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Attack = "attack";
    public const string Hit = "hit";
    public const string Death = "death";

    public static IReadOnlyList<string> All { get; } = [Idle, Walk, Attack, Hit, Death];
}
