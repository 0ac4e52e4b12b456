
namespace Engine.UI;

/// <summary>
/// A drawing layer of UI. Canvases draw in ascending <see cref="SortingOrder"/> (ties in creation order),
/// each over the 3D and 2D worlds; within a canvas, elements draw in hierarchy order. A canvas nested in
/// another draws as a layer of its own.
/// </summary>
public sealed class Canvas : Component
{
    private static long _nextSequence;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => SetWalked(ref _sortingOrder, value);
    }

    private int _sortingOrder;

    internal long Sequence { get; } = Interlocked.Increment(ref _nextSequence);
}
