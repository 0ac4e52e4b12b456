/*
 * Process drains the input and routes each event by kind to Down, Up, Move or Scroll, which find
 * the object under the pointer with PickAt and deliver through Execute. Down records the press,
 * click and drag targets, Move uses the drag target to start and continue a drag, and Up finishes
 * the gesture and clears them. One PointerEventData instance is shared by these callbacks and
 * changed in place, so a handler that keeps it will see later values.
 */
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns pointer input into pointer events. The top-most UI element under the pointer takes it; when no
/// UI element is hit, the pointer ray of the main camera picks a collider in the 3D world. Events go to
/// the first object, from the hit upward, that handles them.
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far (reference pixels) the pointer moves before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _hovered = new();
    private GameObject? _pressTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private bool _pressed;
    private bool _eligibleForClick;

    internal EventSystem(World world) => _world = world;

    /// <summary>Finds the 3D object under a screen point when no UI element is there; set by the engine's physics.</summary>
    public Func<Vector2, GameObject?>? WorldPicker { get; set; }

    /// <summary>Every shown element under a reference point that can take hits, top-most first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 point)
    {
        var results = new List<RaycastResult>();
        var layers = UiLayers.Collect(_world);
        // Both loops run backwards because layers and their items are held in drawing order, and
        // what is drawn last lies on top.
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var layer = layers[l];
            for (int i = layer.Items.Count - 1; i >= 0; i--)
            {
                var item = layer.Items[i];
                var g = item.Graphic;
                if (!g.RaycastTarget || !item.BlocksRaycasts) continue;
                if (!UiLayers.ClipContains(item.Clip, point)) continue;
                if (!g.RectTransform.ContainsScreenPoint(point)) continue;
                results.Add(new RaycastResult(g.GameObject, g, layer.Canvas.SortingOrder, i));
            }
        }
        return results;
    }

    /// <summary>The object that would take the pointer at this point: a UI element, else a 3D object.</summary>
    public GameObject? PickAt(Vector2 point, out RaycastResult? uiHit)
    {
        var hits = RaycastAll(point);
        uiHit = hits.Count > 0 ? hits[0] : null;
        if (uiHit != null) return uiHit.Value.GameObject;
        return WorldPicker?.Invoke(point);
    }

    public bool IsPointerOverUi(Vector2 point) => RaycastAll(point).Count > 0;

    internal void Process(InputState input)
    {
        foreach (var e in input.Drain())
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: Down(e.Position, e.Button); break;
                case InputEventKind.PointerUp: Up(e.Position); break;
                case InputEventKind.PointerMove: Move(e.Position); break;
                case InputEventKind.Scroll: Scroll(e.Position, e.Scroll); break;
            }
        }
    }

    private void Down(Vector2 p, int button)
    {
        // Brings hover up to date first, so enter handlers run before the down handler even when
        // no move event preceded the press.
        Move(p);
        var hit = PickAt(p, out var ui);
        _data.Position = p;
        _data.PressPosition = p;
        _data.Delta = Vector2.Zero;
        _data.Button = button;
        _data.Dragging = false;
        _data.CurrentRaycast = ui;
        _pressed = true;
        _eligibleForClick = true;
        _pressTarget = Execute<IPointerDownHandler>(hit, h => h.OnPointerDown(_data));
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        // An object without a down handler can still own the press, so that a click-only or
        // up-only object is recorded and gets its up event.
        _pressTarget ??= _clickTarget ?? FindHandler<IPointerUpHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        _data.PointerPress = _pressTarget;
        _data.PointerDrag = _dragTarget;
    }

    private void Move(Vector2 p)
    {
        var hit = PickAt(p, out var ui);
        _data.Delta = p - _data.Position;
        _data.Position = p;
        _data.CurrentRaycast = ui;
        UpdateHover(hit);
        // Without a drag target the click stays eligible however far the pointer travels; only the
        // release point then decides.
        if (!_pressed || _dragTarget == null) return;
        // A press at (100, 100) moved to (106, 108) has gone exactly 10 pixels, so the drag begins
        // and the click is cancelled. The same move also sends the first OnDrag.
        if (!_data.Dragging && Vector2.Distance(p, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            _eligibleForClick = false;
            Execute<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(_data), bubble: false);
        }
        if (_data.Dragging) Execute<IDragHandler>(_dragTarget, h => h.OnDrag(_data), bubble: false);
    }

    private void Up(Vector2 p)
    {
        if (!_pressed) return;
        // The release position may itself cross the drag threshold, so this has to run before
        // click eligibility is tested below.
        Move(p);
        var hit = PickAt(p, out var ui);
        _data.CurrentRaycast = ui;
        if (_pressTarget != null) Execute<IPointerUpHandler>(_pressTarget, h => h.OnPointerUp(_data), bubble: false);
        // The click handler is looked up again from the release point, so pressing one child of a
        // button and releasing over another still clicks, while releasing outside it does not.
        if (_eligibleForClick && _clickTarget != null && FindHandler<IPointerClickHandler>(hit) == _clickTarget)
            Execute<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(_data), bubble: false);
        if (_data.Dragging && _dragTarget != null)
            Execute<IEndDragHandler>(_dragTarget, h => h.OnEndDrag(_data), bubble: false);
        // The state is cleared last because the handlers above receive the shared data with its
        // targets and Dragging still set.
        _pressed = false;
        _data.Dragging = false;
        _pressTarget = _clickTarget = _dragTarget = null;
        _data.PointerPress = _data.PointerDrag = null;
    }

    private void Scroll(Vector2 p, float amount)
    {
        var hit = PickAt(p, out _);
        Execute<IScrollHandler>(hit, h => h.OnScroll(_data, amount));
    }

    /// <summary>
    /// Hover covers the hit object and its ancestors. Going from one child to its sibling therefore
    /// exits the first and enters the second, while their common parent, present in both chains,
    /// gets neither event. Exits are sent before enters.
    /// </summary>
    private void UpdateHover(GameObject? hit)
    {
        var chain = new List<GameObject>();
        for (var o = hit; o != null; o = o.Parent) chain.Add(o);
        foreach (var old in _hovered.ToArray())
            if (!chain.Contains(old) && !old.IsRemoved)
                Execute<IPointerExitHandler>(old, h => h.OnPointerExit(_data), bubble: false);
        foreach (var now in chain)
            if (!_hovered.Contains(now))
                Execute<IPointerEnterHandler>(now, h => h.OnPointerEnter(_data), bubble: false);
        _hovered.Clear();
        _hovered.AddRange(chain);
    }

    /// <summary>The first object from <paramref name="start"/> upward with an enabled handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            // An inactive object ends the search instead of passing the event on to its parent.
            if (!o.ActiveInHierarchy) return null;
            foreach (var c in o.Components)
                if (c is T && !c.IsRemoved && (c is not Behaviour b || b.Enabled)) return o;
        }
        return null;
    }

    /// <summary>
    /// Calls each enabled handler of type T on one object, found by walking upward when bubble is
    /// set, otherwise start itself. Returns that object if at least one handler was called, even
    /// one that threw, and null otherwise.
    /// </summary>
    private static GameObject? Execute<T>(GameObject? start, Action<T> call, bool bubble = true) where T : class
    {
        var target = bubble ? FindHandler<T>(start) : start;
        if (target == null || !target.ActiveInHierarchy) return null;
        bool any = false;
        // Iterates over a copy because a handler may add or remove components; the IsRemoved test
        // then skips those removed by an earlier handler.
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || c.IsRemoved || (c is Behaviour b && !b.Enabled)) continue;
            any = true;
            // A failing handler is logged and the rest still run, which also lets Up reach its
            // cleanup.
            try { call(handler); }
            catch (Exception ex) { Diagnostics.Log.Error($"{c.GetType().Name} pointer handler on '{target.Path}' failed: {ex}"); }
        }
        return any ? target : null;
    }
}
