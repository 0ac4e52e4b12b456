/*
 * Decides whether the GDPR applies by taking the region from the current culture's name and
 * looking it up in a fixed list of country codes. The culture is read at each call, so the answer
 * follows a change of it.
 */
using System.Globalization;

namespace Brackwater;

/// <summary>The countries where the GDPR applies, and whether the device's locale is one of them.</summary>
public static class GDPR
{
    public static readonly string[] Countries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL",
        "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB", "IS", "LI", "NO", "CH", "AD", "MC", "SM", "VA", "AX", "FO", "GL", "GF",
        "GP", "MQ", "RE", "MF", "PM", "YT", "BL", "SX", "AW", "CW", "WF", "PF", "NC", "TF", "AI", "BM", "IO", "VG", "KY", "FK",
        "GI", "MS", "PN", "SH", "GS", "TC", "AD", "LI", "MC", "SM", "VA", "ME", "RS", "UM", "SJ", "BQ", "GG", "JE", "IM", "BL",
        "MF",
    ];

    public static string GetCountry()
    {
        var name = CultureInfo.CurrentCulture.Name;
        // The last dash is used so that a script part is skipped: "zh-Hant-TW" gives "TW", just as
        // "de-AT" gives "AT".
        var dash = name.LastIndexOf('-');
        return (dash >= 0 ? name[(dash + 1)..] : "").ToUpperInvariant();
    }

    public static bool IsApplicable() => Array.IndexOf(Countries, GetCountry()) >= 0;
}
