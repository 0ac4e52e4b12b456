
namespace Brackwater.Sandbox;

/// <summary>What the sandbox advertises: a picture and two lines, handed in by the game (its own modes) at wiring.</summary>
public sealed record HouseAd(Sprite Picture, string Title, string Caption);
