namespace DinoDeck.Battle;

/// <summary>
/// The physics layers of the battle. The picked card slides over the ground layer only (a ray that could hit
/// the card itself would pull it toward the camera), and the re-grab gesture picks cards only.
/// </summary>
public static class BattleLayers
{
    /// <summary>The table top and anything else a picked card may slide on.</summary>
    public const int Ground = 8;

    /// <summary>Battle cards: the hand's, the opponent's and the item objects.</summary>
    public const int Card = 9;

    /// <summary>The volumes projectiles hit on the dinosaurs.</summary>
    public const int Dino = 10;

    public const int Projectile = 11;
}
