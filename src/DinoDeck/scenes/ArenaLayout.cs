using DinoDeck.Content;

namespace DinoDeck.Scenes;

/// <summary>
/// Where the arena's pieces stand in world units. The card flights of the battle aim at fixed points — the
/// player's card at (0, 11, 38), the opponent's at (0, 5, 84) — so the table is scaled and placed to put its two
/// card slots right under them: the table's anchors at ±2.97 of its own units land at z ≈ 38.1 and 83.9.
/// z runs from the player (near the camera) toward the opponent.
/// </summary>
internal static class ArenaLayout
{
    public const float TableScale = 7.7f;

    /// <summary>Height of the felt the cards lie on.</summary>
    public const float FeltY = 4f;

    public static readonly Vector3 TableCentre = new(0f, FeltY, 61f);

    public static float HalfWidth => BattleTable.Width * 0.5f * TableScale;
    public static float HalfLength => BattleTable.Length * 0.5f * TableScale;
    public static float NearEdgeZ => TableCentre.Z - HalfLength;
    public static float FarEdgeZ => TableCentre.Z + HalfLength;

    public static Vector3 PlayerAnchor => ToWorld(BattleTable.Build().PlayerCardAnchor);
    public static Vector3 OpponentAnchor => ToWorld(BattleTable.Build().OpponentCardAnchor);

    /// <summary>The hand floats in front of the table's near edge, high enough to fly over the rim when thrown.</summary>
    public static readonly Vector3 HandCentre = new(0f, 16f, 10f);

    /// <summary>The opponent holds its face-down cards up behind the far edge.</summary>
    public static readonly Vector3 OpponentHandCentre = new(0f, 19f, 114f);

    public const float HandSpacing = 11.6f;

    /// <summary>Hand cards lean back toward the camera (the same tilt a picked card gets).</summary>
    public const float HandTilt = -35f;

    /// <summary>
    /// The stacked decks sit where their hands will be: the deal fans the cards out of them, and a card dealt
    /// from there never crosses the table's volumes, which would count it as played or thrown.
    /// </summary>
    public static readonly Vector3 PlayerDeck = HandCentre + new Vector3(0f, -1.2f, -2.5f);

    public static readonly Vector3 OpponentDeck = OpponentHandCentre + new Vector3(0f, -1.2f, 2.5f);


    /// <summary>Where the opponent's card object appears, under its hand, before it flies to the table.</summary>
    public static readonly Vector3 OpponentCardSpawn = new(0f, 13f, 104f);

    /// <summary>The invisible slope a picked card slides on over the hand, up to where it gets thrown.</summary>
    public const float DragPlaneY = 15.5f;

    /// <summary>Along z, the band past the table's near edge where a dragged card is thrown for the player.</summary>
    public const float LimitNearZ = 22f, LimitFarZ = 32f;

    /// <summary>The table halves count a card from here on; the stacked deck lies nearer.</summary>
    public const float PlayerHalfNearZ = 35f;

    public static readonly Vector3 HandView = new(0f, 92f, -38f);
    public static readonly Vector3 HandViewTarget = new(0f, 0f, 50f);
    public const float HandViewFov = 60f;

    /// <summary>
    /// Back and to the left of the player's card, high enough to see over it: the player's dinosaur stands whole
    /// right of the middle, above the item strip and off the TAP! button's corner, and the rival's across the table.
    /// </summary>
    public static readonly Vector3 FightView = new(-16f, 34f, 4f);
    public static readonly Vector3 FightViewTarget = new(-1f, 6f, 62f);
    public const float FightViewFov = 50f;

    public static Vector3 ToWorld(Vector3 tableLocal) => TableCentre + tableLocal * TableScale;
}
