using Engine.Mathematics;
using Engine.UI;

namespace DinoDeck.Deck.Powers;

/// <summary>A power the player can pick: a name and a picture with its tint. Shared by reference, never changed.</summary>
public sealed class Power
{
    public string name = "Power";
    public Sprite? icon;
    public Color color = Color.White;
}
