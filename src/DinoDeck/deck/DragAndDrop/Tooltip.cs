
namespace DinoDeck.Deck.DragAndDrop;

/// <summary>
/// The screen's tooltip bubble: once the pointer rests, it asks the element under the pointer (or its parent)
/// for a message and shows it beside the pointer, opening toward the centre of the screen. It stays closed
/// while the pointer moves, presses or drags, and after a drop until the pointer has moved and rested again,
/// so it never covers the cards the player is handling.
/// </summary>
public sealed class Tooltip : Behaviour
{
    public GameObject? tooltipObject;
    public Text? toolTipText;
    public IToolTip? current;
    public RectTransform? toolTipTransform;
    public List<RaycastResult> hitObjects = new();
    private readonly PointerRest _rest = new();

    protected override void Start() => tooltipObject?.SetActive(false);

    protected override void Update()
    {
        current = null;
        var input = World.Input;
        var pointer = input.PointerPosition;
        // A tap can press and release within one frame, leaving nothing held to see.
        bool handling = input.PointerHeld || input.PointerPressedThisFrame || input.PointerReleasedThisFrame || Draggable.current != null;
        if (!_rest.Update(pointer, handling, World.Time.UnscaledDeltaTime))
        {
            tooltipObject?.SetActive(false);
            return;
        }
        hitObjects.Clear();
        hitObjects.AddRange(World.Events.RaycastAll(pointer));
        var element = First_Hit_Off_The_Bubble();
        if (element != null)
        {
            var source = element.GetComponent<IToolTip>() ?? element.Parent?.GetComponent<IToolTip>();
            var message = source?.getToolTipMessage() ?? "";
            if (source != null && message.Length > 0)
            {
                current = source;
                Show(message, pointer);
            }
        }
        tooltipObject?.SetActive(current != null);
    }

    private void Show(string message, Vector2 pointer)
    {
        tooltipObject?.SetActive(true);
        if (toolTipText != null)
        {
            toolTipText.Content = "";
            toolTipText.Content = message;
        }
        if (toolTipTransform == null) return;
        // Whole-number halves of the reference screen; y grows downward, so pivot y = 1 (the bubble's
        // bottom edge) in the lower half opens the bubble upward, toward the centre.
        int halfWidth = (int)RectTransform.ReferenceWidth / 2;
        int halfHeight = (int)RectTransform.ReferenceHeight / 2;
        toolTipTransform.Pivot = new Vector2(pointer.X > halfWidth ? 1 : 0, pointer.Y > halfHeight ? 1 : 0);
        toolTipTransform.SetScreenPosition(pointer);
    }

    // The bubble sits at the pointer; if it took hits it would hide itself the frame after it opened.
    private GameObject? First_Hit_Off_The_Bubble()
    {
        foreach (var hit in hitObjects)
            if (!IsBubble(hit.GameObject)) return hit.GameObject;
        return null;
    }

    private bool IsBubble(GameObject hit)
    {
        if (tooltipObject == null) return false;
        for (var o = hit; o != null; o = o.Parent)
            if (o == tooltipObject) return true;
        return false;
    }
}
