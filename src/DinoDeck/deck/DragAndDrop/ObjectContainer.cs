
namespace DinoDeck.Deck.DragAndDrop;

/// <summary>
/// A row of slots that shows one owner's objects. It decides what may be dragged out of it and dropped
/// into it, and writes dropped objects back into the owner's data.
/// </summary>
public abstract class ObjectContainer : Behaviour
{
    /// <summary>Creates a slot view under the given container object.</summary>
    public Func<GameObject, Slot>? slotPrefab;

    /// <summary>Creates an item view under the given attach point.</summary>
    public Func<GameObject, Draggable>? itemPrefab;

    /// <summary>Slot views placed in the scene beforehand, used in order instead of new ones.</summary>
    public List<Slot> preMadeSlots = new();

    public GameEvent onDragBegin { get; } = new();
    public GameEvent onDragEnd { get; } = new();
    public GameEvent onDragFail { get; } = new();
    public GameEvent onDragEnter { get; } = new();
    public GameEvent onDragExit { get; } = new();

    public virtual bool CanDrag(Draggable dragged) => true;

    public virtual bool CanDrop(Draggable? dragged, Slot slot) => true;

    /// <summary>Stores the object now shown in <paramref name="slot"/> into the owner's data.</summary>
    public abstract void Drop(Slot slot, ObjectContainer? fromContainer);

    /// <summary>An item let go outside every slot; no container of the game throws anything away.</summary>
    public virtual void ThrowAway(Draggable dragged) { }

    public virtual void OnDragBegin() => onDragBegin.Invoke();

    public virtual void OnDraggableEnter() => onDragEnter.Invoke();

    public virtual void OnDraggableExit() => onDragExit.Invoke();

    public virtual bool IsReadOnly() => false;

    protected override void OnDisable() => Cancel_Own_Drag();

    /// <summary>
    /// Sends a lifted item of this container home without a drop. A lifted item hangs on the canvas, so it
    /// neither hides with its screen nor goes with the slot views a rebuild replaces; left alone it would
    /// drop an object the data no longer holds.
    /// </summary>
    protected void Cancel_Own_Drag()
    {
        var dragged = Draggable.current;
        if (dragged != null && dragged.slot?.container == this) dragged.Cancel_Drag();
    }

    /// <summary>A slot view (the premade one, else a new one from the template) holding an item view of <paramref name="obj"/>.</summary>
    public Slot MakeSlot(object? obj, Slot? preMade)
    {
        var slot = preMade ?? slotPrefab?.Invoke(GameObject) ?? MakeBareSlot();
        // A premade slot outlives a rebuild; its old view would stay on show, and stay draggable, beside the new one.
        if (preMade?.item is { } old) SlotViews.Remove(old.GameObject);
        var item = itemPrefab?.Invoke(slot.GetSlot());
        slot.container = this;
        if (item != null)
        {
            item.slot = slot;
            item.SetObject(obj);
        }
        slot.item = item;
        return slot;
    }

    /// <summary>Tells each slot a drag entered it (<paramref name="on"/>) or left it; the scene wires this to its highlight.</summary>
    protected static void Highlight(IEnumerable<Slot?> slots, bool on)
    {
        foreach (var slot in slots)
        {
            if (slot == null || slot.IsRemoved) continue;
            if (on) slot.OnDraggableEnter();
            else slot.OnDraggableExit();
        }
    }

    private Slot MakeBareSlot()
    {
        var view = GameObject.CreateUiChild("Slot");
        var slot = view.AddComponent<Slot>();
        slot.image = view.AddComponent<Engine.UI.Image>();
        return slot;
    }
}
