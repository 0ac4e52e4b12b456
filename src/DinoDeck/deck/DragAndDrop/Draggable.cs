using DinoDeck.App;
using Engine.Diagnostics;
using Engine.Input;

namespace DinoDeck.Deck.DragAndDrop;

/// <summary>
/// An item view that the player drags from its slot to another. At the end of a drag both containers are
/// asked for consent, the two slots exchange (or merge) their objects, and the deck is saved.
/// </summary>
public abstract partial class Draggable : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private static readonly Vector3 LiftedScale = new(1.1f, 1.1f, 1.1f);

    private bool _ending;

    public bool dragging;

    /// <summary>The item being dragged, or none.</summary>
    public static Draggable? current;

    /// <summary>The slot under the pointer during the drag, or none.</summary>
    public static Slot? currentSlotOver;

    /// <summary>Reused list of pointer hits.</summary>
    public static readonly List<RaycastResult> hits = new();

    /// <summary>The pointer button that must be held to start a drag.</summary>
    public int mouseButton;

    public Slot? slot;
    public object? obj;

    /// <summary>The nearest enclosing drawing layer, found on the first drag and kept.</summary>
    public Canvas? canvas;

    /// <summary>Redraws the view from <see cref="obj"/>.</summary>
    public abstract void UpdateObject();

    /// <summary>
    /// <see cref="obj"/> as the kind this view shows, or null; one of another kind is logged (the view was wired
    /// to the wrong container) and shown as nothing.
    /// </summary>
    protected T? ShownAs<T>(string kindName) where T : class
    {
        if (obj != null && obj is not T) Log.Warning($"{GetType().Name} on '{GameObject.Path}' was given a {obj.GetType().Name}, not {kindName}");
        return obj as T;
    }

    /// <summary>Puts the view back on its slot's attach point and shows <paramref name="o"/>.</summary>
    public void SetObject(object? o)
    {
        Return_To_Slot();
        obj = o;
        UpdateObject();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button == mouseButton) dragging = slot?.container?.CanDrag(this) ?? true;
        if (!dragging) return;
        current = this;
        currentSlotOver = null;
        slot?.container?.OnDragBegin();

        // Lifted onto the layer above the container so it draws over every other slot while it moves.
        var start = slot?.GameObject.Parent?.Parent ?? GameObject.Parent;
        var layer = FindLayer(start);
        if (layer != null)
        {
            GameObject.SetParent(layer.GameObject);
            GameObject.SetAsLastSibling();
        }
        canvas ??= FindLayer(GameObject);
        if (canvas != null) canvas.SortingOrder = 1;

        Sound_Manager.instance?.UI_CARD_pick_Sound();
        Transform.LocalScale = LiftedScale;
    }

    public void OnDrag(PointerEventData e)
    {
        if (dragging) GameObject.RectTransform?.SetScreenPosition(e.Position);
        var over = Slot_Under(e.Position);
        if (over == currentSlotOver) return;
        over?.OnDraggableEnter();
        currentSlotOver?.onDragExit.Invoke();
        currentSlotOver?.container?.OnDraggableExit();
        over?.container?.OnDraggableEnter();
        currentSlotOver = over;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        _ending = true;
        try
        {
            End_Drag(e.Position);
        }
        finally
        {
            _ending = false;
        }
    }

    private void End_Drag(Vector2 pointer)
    {
        var target = Slot_Under(pointer);
        var source = slot?.container;
        var targetContainer = target?.container;
        if (target == null || Consents(target, source, targetContainer))
        {
            int id1 = -1, id2 = -2;
            if (target != null && slot != null && target != slot && target.item is CharmUI targetCard && this is CharmUI sourceCard)
            {
                id1 = targetCard.GET_Card_ID();
                id2 = sourceCard.GET_Card_ID();
            }
            bool readOnlySource = source?.IsReadOnly() ?? true;
            bool readOnlyTarget = targetContainer?.IsReadOnly() ?? true;
            SwapWith(target, readOnlySource, readOnlyTarget, id1, id2);
            if (target != null) targetContainer?.Drop(target, source);
            if (slot != null) source?.Drop(slot, targetContainer);
        }
        else
        {
            targetContainer?.onDragFail.Invoke();
        }
        Settle();
        Player.instance?._SET_CURRENT_DATA();
    }

    private bool Consents(Slot target, ObjectContainer? source, ObjectContainer? targetContainer)
    {
        bool a = targetContainer?.CanDrop(this, target) ?? true;
        bool b = source == null || slot == null || source.CanDrop(target.item, slot);
        return a && b;
    }

    /// <summary>Ends a drag without a drop: the view goes home and nothing is written.</summary>
    public void Cancel_Drag()
    {
        if (dragging) Settle();
    }

    protected override void OnDisable()
    {
        // A view hidden mid-drag (the screen closed, the card sold) gets no end of drag; let go of it here.
        if (dragging && !_ending) Settle();
    }

    private void Settle()
    {
        Return_To_Slot();
        dragging = false;
        if (current == this) current = null;
        var over = currentSlotOver;
        currentSlotOver = null;
        over?.onDragExit.Invoke();
        over?.container?.OnDraggableExit();
        if (canvas != null) canvas.SortingOrder = 0;
        Transform.LocalScale = Vector3.One;
    }

    private void Return_To_Slot()
    {
        var point = slot?.GetSlot();
        if (point == null || point.IsRemoved || IsRemoved) return;
        GameObject.SetParent(point);
        if (GameObject.RectTransform is { } rect) rect.AnchoredPosition = Vector2.Zero;
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The first slot view among the elements under the point, top-most first.</summary>
    public Slot? Slot_Under(Vector2 point)
    {
        hits.Clear();
        hits.AddRange(World.Events.RaycastAll(point));
        foreach (var hit in hits)
        {
            var found = hit.GameObject.GetComponent<Slot>();
            if (found != null) return found;
        }
        return null;
    }

    private static Canvas? FindLayer(GameObject? from)
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var c = o.GetComponent<Canvas>();
            if (c != null) return c;
        }
        return null;
    }
}
