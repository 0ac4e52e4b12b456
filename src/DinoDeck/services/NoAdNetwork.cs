namespace DinoDeck.Services;

/// <summary>An ad network without ads: nothing is ever ready, and a show ends at once without a reward.</summary>
public sealed class NoAdNetwork : IAdNetwork
{
    public void Load(AdFormat format) { }

    public bool IsReady(AdFormat format) => false;

    public void Show(AdFormat format, Action<bool> closed) => closed(false);

    public void HideBanner() { }
}
