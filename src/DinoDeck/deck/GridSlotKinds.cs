namespace DinoDeck.Deck;

/// <summary>The grid's unlock rule by slot index: 0–4 open, 6, 8, 12 videos, 10 and 14 VIP videos, every other index coins.</summary>
public static class GridSlotKinds
{
    public static GridSlotKind KindOf(int index) => index switch
    {
        >= 0 and <= 4 => GridSlotKind.AlwaysOpen,
        6 or 8 or 12 => GridSlotKind.Video,
        10 or 14 => GridSlotKind.VipVideo,
        _ => GridSlotKind.Coin,
    };
}
