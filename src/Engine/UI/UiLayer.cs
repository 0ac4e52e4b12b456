namespace Engine.UI;

/// <summary>A canvas and its graphics in drawing order (first drawn first).</summary>
public sealed class UiLayer
{
    internal UiLayer(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }
    public List<UiDrawItem> Items { get; } = new();

    /// <summary>Particle bursts in screen space on this canvas, drawn over its graphics.</summary>
    public List<Effects.ParticleBurst> Particles { get; } = new();
}
