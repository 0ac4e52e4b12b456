
namespace DinoDeck.Deck.DragAndDrop;

/// <summary>
/// One slot view of a container: it holds one item view at its attach point and tells the scene when a
/// dragged item enters or leaves it. Grid slots also carry their lock and price (the other half of this class).
/// </summary>
public partial class Slot : Behaviour
{
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

    private Draggable? _item;
    private bool isUnlocked;

    /// <summary>Where the item view sits; the slot view itself when unset.</summary>
    public GameObject? slot;

    public ObjectContainer? container;
    public int index;

    /// <summary>The slot's own background picture.</summary>
    public Image? image;

    public GameEvent onDragEnterCanSlot { get; } = new();
    public GameEvent onDragEnterCannotSlot { get; } = new();
    public GameEvent onDragExit { get; } = new();
    public GameEvent onSlot { get; } = new();

    public Draggable? item
    {
        get => _item;
        set
        {
            _item = value;
            UpdateSlot();
        }
    }

    public bool Unlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            if (image != null) image.Color = value ? Color.White : LockedTint;
        }
    }

    /// <summary>Redraws labels from the item; nothing for the card slots.</summary>
    public virtual void UpdateSlot() { }

    public GameObject GetSlot() => slot ?? GameObject;

    public void OnDraggableEnter()
    {
        if (container != null && container.CanDrop(Draggable.current, this)) onDragEnterCanSlot.Invoke();
        else onDragEnterCannotSlot.Invoke();
    }

    public void OnDraggableExit() => onDragExit.Invoke();

    protected override void Start() => Start_Grid_Lock();
}
