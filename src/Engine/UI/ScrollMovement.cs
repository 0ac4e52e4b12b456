namespace Engine.UI;

/// <summary>What a <see cref="ScrollStrip"/> does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an end, resisting more the further it goes, and springs back.</summary>
    Elastic,
    /// <summary>The content stops at the ends.</summary>
    Clamped,
    /// <summary>No ends.</summary>
    Unrestricted,
}
