namespace Brackwater;

/// <summary>The secrets of a build, read from its configuration; they are never logged in the clear.</summary>
public sealed class BuildKeys
{
    public string mediationSdkKey { get; set; } = "";
    public string attributionApiKey { get; set; } = "";
    public string attributionSecret { get; set; } = "";
}
