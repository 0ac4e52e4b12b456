
namespace DinoDeck.UI;

/// <summary>
/// Lines up the shown children of its object side by side, centred, each at its own width. Buttons that
/// come with the player's level (the video offers, the wheel, the puzzles) then never leave a gap.
/// </summary>
public sealed class CentredRow : Behaviour
{
    public float Spacing = 24;

    protected override void Awake() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        float total = 0;
        int count = 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || child.IsRemoved || child.RectTransform == null) continue;
            total += child.RectTransform.SizeDelta.X;
            count++;
        }
        if (count == 0) return;
        total += Spacing * (count - 1);
        float x = -total / 2f;
        foreach (var child in GameObject.Children)
        {
            var rect = child.RectTransform;
            if (!child.ActiveSelf || child.IsRemoved || rect == null) continue;
            float width = rect.SizeDelta.X;
            var centre = new Vector2(x + width / 2f, rect.AnchoredPosition.Y);
            if (rect.AnchorMin != new Vector2(0.5f, 0.5f) || rect.AnchorMax != new Vector2(0.5f, 0.5f) || rect.AnchoredPosition != centre)
                rect.Place(new Vector2(0.5f, 0.5f), centre, rect.SizeDelta, new Vector2(0.5f, 0.5f));
            x += width + Spacing;
        }
    }
}
