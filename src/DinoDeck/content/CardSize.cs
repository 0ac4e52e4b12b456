namespace DinoDeck.Content;

/// <summary>
/// A battle card's size in the table's world units: about a table slot once the arena scales the table (×7.7).
/// The card meshes, the card faces and the scene's card colliders all take it from here.
/// </summary>
public static class CardSize
{
    public const float Width = 12f;
    public const float Length = 17f;
    public const float Thickness = 0.4f;
}
