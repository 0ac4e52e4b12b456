
namespace DinoDeck.UI;

/// <summary>
/// Lays the children of a container out in rows of equal cells, left to right and top to bottom, in
/// sibling order. Slot views are made and replaced at run time, so the layout is applied every frame.
/// </summary>
public sealed class SlotGridLayout : Behaviour
{
    public int Columns = 5;
    public Vector2 CellSize = new(180, 230);
    public Vector2 Spacing = new(16, 16);

    /// <summary>Offset of the first cell's top-left corner from the container's top-left corner.</summary>
    public Vector2 Padding;

    protected override void Awake() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        int columns = Math.Max(1, Columns);
        int i = 0;
        foreach (var child in GameObject.Children)
        {
            var rect = child.RectTransform;
            if (rect == null || child.IsRemoved) continue;
            int col = i % columns, row = i / columns;
            var corner = Padding + new Vector2(col * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y));
            var centre = corner + CellSize / 2f;
            if (rect.AnchoredPosition != centre || rect.SizeDelta != CellSize || rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.Zero)
                rect.Place(Vector2.Zero, centre, CellSize, new Vector2(0.5f, 0.5f));
            i++;
        }
    }

    /// <summary>The size a container needs for <paramref name="count"/> cells.</summary>
    public Vector2 SizeFor(int count)
    {
        int columns = Math.Max(1, Columns);
        int rows = (Math.Max(0, count) + columns - 1) / columns;
        return Padding * 2 + new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }
}
