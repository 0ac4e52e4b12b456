namespace Brackwater;

/// <summary>How a key or secret may appear in a log or a service file: its first two characters and its length.</summary>
public static class SecretMask
{
    public static string Mask(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "(empty)";
        var shown = secret.Length > 8 ? secret[..2] : "";
        return $"{shown}{new string('*', 6)} ({secret.Length} chars)";
    }
}
