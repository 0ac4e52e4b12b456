namespace Engine.Platform;

public enum HapticPattern
{
    /// <summary>One short pulse.</summary>
    Plain,
    /// <summary>The pattern a phone gives for a success: a double tap.</summary>
    Success,
}
