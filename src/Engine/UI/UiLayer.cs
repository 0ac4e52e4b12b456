namespace Engine.UI;

/// <summary>A canvas and its graphics in drawing order (first drawn first).</summary>
public sealed class UiLayer
{
    internal UiLayer(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }
    public List<UiDrawItem> Items { get; } = new();
}
