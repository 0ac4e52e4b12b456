namespace DinoDeck.Content.Art;

/// <summary>The pictures of the chest screen and the fortune wheel; <see cref="RewardArt.SizeOf"/> gives each one's size.</summary>
public enum RewardPicture
{
    GiftClosed,
    GiftOpen,
    GiftLid,
    WheelFace,
    WheelPointer,
    WheelStand,
}
