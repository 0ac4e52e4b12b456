
namespace DinoDeck.Deck.Powers;

/// <summary>A power the player can pick: a name, what it does and a picture with its tint. Shared by reference, never changed.</summary>
public sealed class Power
{
    public string name = "Power";

    /// <summary>What the power does, in a line; empty for a power nobody has described yet.</summary>
    public string description = "";
    public Sprite? icon;
    public Color color = Color.White;

    /// <summary>The line that tells the player what the power is: its description, or its name when it has none.</summary>
    public string Describe() => description.Length > 0 ? description : "A power called " + name;
}
