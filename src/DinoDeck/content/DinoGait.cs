namespace DinoDeck.Content;

/// <summary>How a dinosaur walks: on its hind legs, or on all four.</summary>
public enum DinoGait
{
    Biped,
    Quadruped,
}
