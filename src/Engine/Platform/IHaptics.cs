namespace Engine.Platform;

public interface IHaptics
{
    /// <summary>One short pulse.</summary>
    void Pulse();
}
