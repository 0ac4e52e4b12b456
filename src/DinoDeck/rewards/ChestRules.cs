
namespace DinoDeck.Rewards;

/// <summary>The key chest: every third key opens a screen of gift boxes, three of which may be opened
/// (three more for a video). A box pays 500..998 coins, but every sixth box ever opened (counted in
/// the store, across screens and restarts) grants a rare card instead.</summary>
public static class ChestRules
{
    public const int KeysPerChest = 3;
    public const int OpeningsPerScreen = 3;
    public const int MinBoxCoins = 500;
    public const int MaxBoxCoinsExclusive = 999;

    /// <summary>A box whose opening pushes the counter past this grants the rare card.</summary>
    public const int RareCardAfter = 5;

    /// <summary>The counter after the video: the third extra box is always a rare card.</summary>
    public const int CounterAfterVideo = 3;

    public const float LidOpensAfter = 0.1f;
    public const float AmountShowsAfter = 0.5f;
    public const float CoinsCreditedAfter = 1.2f;
    public const float VideoButtonAfter = 1f;
    public const float NoThanksAfter = 2f;

    /// <summary>A fresh screen of <paramref name="boxCount"/> closed boxes with newly drawn amounts.</summary>
    public static ChestScreenState Prepare(int boxCount)
    {
        var coins = new int[boxCount];
        for (int i = 0; i < boxCount; i++) coins[i] = GameRandom.Range(MinBoxCoins, MaxBoxCoinsExclusive);
        return new ChestScreenState(coins, new bool[boxCount], OpeningsPerScreen, VideoUsed: false);
    }

    /// <summary>Opens box <paramref name="boxId"/> (1-based). A tap with no opening left, on an open
    /// box or on no box at all opens nothing and leaves the counter as it was.</summary>
    public static BoxOpening Open(ChestScreenState screen, int boxId, int boxesSinceRareCard)
    {
        int counter = SoundCounter(boxesSinceRareCard);
        if (screen.OpeningsLeft <= 0 || boxId < 1 || boxId > screen.BoxCount || screen.IsOpen(boxId))
            return new BoxOpening(screen, BoxPrize.None, 0, counter);

        var opened = screen.Opened.ToArray();
        opened[boxId - 1] = true;
        var after = screen with { Opened = opened, OpeningsLeft = screen.OpeningsLeft - 1 };
        counter++;
        return counter > RareCardAfter
            ? new BoxOpening(after, BoxPrize.RareCard, 0, 0)
            : new BoxOpening(after, BoxPrize.Coins, screen.BoxCoins[boxId - 1], counter);
    }

    /// <summary>Opens a box against the counter kept in <paramref name="store"/>.</summary>
    public static BoxOpening Open(ChestScreenState screen, int boxId, IRewardStore store)
    {
        var opening = Open(screen, boxId, store.ReadInt(StoreKeys.RARE_CARD_RWD));
        if (opening.Prize != BoxPrize.None) store.WriteInt(StoreKeys.RARE_CARD_RWD, opening.BoxesSinceRareCard);
        return opening;
    }

    /// <summary>Whether the screen may offer its video now: once, after the last opening.</summary>
    public static bool CanExtend(ChestScreenState screen) => screen.OpeningsLeft <= 0 && !screen.VideoUsed;

    /// <summary>The video's three more openings, given once per screen; the boxes already open stay
    /// open. A second completion of the same video changes nothing.</summary>
    public static ChestScreenState Extend(ChestScreenState screen, IRewardStore store)
    {
        if (!CanExtend(screen)) return screen;
        store.WriteInt(StoreKeys.RARE_CARD_RWD, CounterAfterVideo);
        return screen with { OpeningsLeft = OpeningsPerScreen, VideoUsed = true };
    }

    /// <summary>Key picture <paramref name="keyIndex"/> (0-based) of the chest's key row shows a full key.</summary>
    public static bool KeyFull(int keyIndex, int openingsLeft) => keyIndex < openingsLeft;

    /// <summary>One more key toward the chest; the third opens it and the count starts again.</summary>
    public static KeyCollection CollectKey(int storedKeys)
    {
        int keys = SoundKeys(storedKeys) + 1;
        return keys >= KeysPerChest ? new KeyCollection(0, true) : new KeyCollection(keys, false);
    }

    /// <summary>A stored rare-card counter read into 0..5: below zero would hold the card back, and a
    /// value past five is a card already due, which the next box gives.</summary>
    public static int SoundCounter(int stored) => Math.Clamp(stored, 0, RareCardAfter);

    /// <summary>A stored key count read into 0..3 (three is a chest due at the next key's check).</summary>
    public static int SoundKeys(int stored) => Math.Clamp(stored, 0, KeysPerChest);
}
