
namespace DinoDeck.Rewards;

/// <summary>
/// The player's coins or keys, kept in the store under one key. Every spend and every credit goes through
/// here, so the counter label (which reads the store) is the only view of the balance. Sums stop at the
/// ends of the int range instead of wrapping: a rich player who wins again stays rich.
/// </summary>
public sealed class Wallet
{
    private readonly ProgressStore _store;
    private readonly string _key;

    public Wallet(ProgressStore store, string key)
    {
        _store = store;
        _key = key;
    }

    public static Wallet Coins => new(ProgressStore.Instance, StoreKeys.GAME_TOTAL_COIN);

    public static Wallet Keys => new(ProgressStore.Instance, StoreKeys.M_Collected_Key);

    public int Balance => _store.ReadInt(_key);

    /// <summary>Takes <paramref name="amount"/> when the balance covers it; otherwise leaves the balance alone.</summary>
    public bool TrySpend(int amount)
    {
        int balance = Balance;
        if (balance < amount) return false;
        _store.WriteInt(_key, Saturating.Add(balance, -(long)amount));
        return true;
    }

    /// <summary>As <see cref="TrySpend"/>, and a short balance opens the not-enough-coins dialog with <paramref name="offer"/>.</summary>
    public bool Spend(int amount, NotEnoughOffer offer)
    {
        if (TrySpend(amount)) return true;
        CoinCounter.instance?.Show_NotEnough_Dialog((int)offer);
        return false;
    }

    public void Credit(long amount) => _store.AddInt(_key, amount);

    public void Empty() => _store.WriteInt(_key, 0);
}
