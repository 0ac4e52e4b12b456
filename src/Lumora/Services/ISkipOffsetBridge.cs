namespace Brackwater;

/// <summary>The two static settings of one network behind the mediation service: after how many seconds its interstitials may be skipped.</summary>
public interface ISkipOffsetBridge
{
    void SetHtmlInterstitialSkipOffset(int seconds);

    void SetVideoInterstitialSkipOffset(int seconds);
}
