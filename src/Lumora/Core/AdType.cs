/*
 * Single-bit flags that combine: 1 + 2 + 4 gives All, 7.
 */
namespace Brackwater;

[Flags]
public enum AdType : byte
{
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    All = 7,
}
