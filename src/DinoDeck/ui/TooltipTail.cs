
namespace DinoDeck.UI;

/// <summary>
/// Turns the tooltip bubble's tail toward the pointer: the tooltip opens the bubble above or below the
/// pointer (by its pivot), and the bubble picture, drawn with the tail at the bottom, flips when it opens below.
/// </summary>
public sealed class TooltipTail : Behaviour
{
    public RectTransform? back;
    public RectTransform? text;

    /// <summary>Height of the tail in the bubble picture, kept clear of the text.</summary>
    public float tail = 44;
    public float margin = 18;

    protected override void LateUpdate()
    {
        var bubble = GameObject.RectTransform;
        if (bubble == null) return;
        bool below = bubble.Pivot.Y < 0.5f;
        if (back != null)
        {
            var scale = new Vector3(1, below ? -1 : 1, 1);
            if (back.LocalScale != scale) back.LocalScale = scale;
        }
        text?.Stretch(30, below ? tail : margin, 30, below ? margin : tail);
    }
}
