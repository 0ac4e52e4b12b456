namespace DinoDeck.Deck;

/// <summary>How a grid slot is unlocked.</summary>
public enum GridSlotKind
{
    /// <summary>Slots 0 to 4: open from the start.</summary>
    AlwaysOpen,

    /// <summary>Opened for coins.</summary>
    Coin,

    /// <summary>Opened after a number of rewarded videos.</summary>
    Video,

    /// <summary>As a video slot, with a VIP badge; opening it also places a VIP card there.</summary>
    VipVideo,
}
