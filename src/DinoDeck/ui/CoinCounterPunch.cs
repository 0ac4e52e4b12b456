
namespace DinoDeck.UI;

/// <summary>Gives the coin icon of a counter a bounce whenever the balance goes up, as the flying coins land.</summary>
public sealed class CoinCounterPunch : Behaviour
{
    private int _last = int.MinValue;

    public GameObject? icon;

    protected override void LateUpdate()
    {
        int coins = ProgressStore.Instance.ReadInt(StoreKeys.GAME_TOTAL_COIN);
        if (_last != int.MinValue && coins > _last) UiEffects.Restart(icon);
        _last = coins;
    }
}
