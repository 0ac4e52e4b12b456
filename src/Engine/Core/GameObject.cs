/*
 * Builds and edits the tree that a World runs, with components hanging on each node. Creation
 * gives a node its transform, links it under a parent or among the world's roots, then reports it
 * to the world's registry. Visibility rests on two flags: the object's own setting, and a cached
 * result that also takes in its ancestors and that RefreshActive pushes down the tree after
 * SetActive or SetParent. Changes to children, components or visibility call
 * World.HierarchyChanged, whose counter tells the UI walk to run again. World drives removal: it
 * hides the object, marks its subtree, then detaches it.
 */
namespace Engine.Core;

/// <summary>
/// A node of the scene graph: a name, a tag, a layer, children and components. Shown objects whose
/// parents are shown too are "active in the hierarchy": only they take steps, draw and receive input.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    internal GameObject(World world, string name, GameObject? parent, bool isUi)
    {
        // World must be set before AttachInternal, which calls World.HierarchyChanged. The
        // transform goes in first, so it is component 0 and present when any other component
        // attaches.
        World = world;
        Name = name;
        Transform = isUi ? new UI.RectTransform() : new Transform();
        AttachInternal(Transform);
        if (parent != null) SetParentInternal(parent);
        else world.AddRoot(this);
        // Set directly rather than through RefreshActive, so an object made under a hidden parent
        // starts hidden and no component is told of a change.
        _activeInHierarchy = parent == null || parent.ActiveInHierarchy;
        world.Registry.OnCreated(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public UI.RectTransform? RectTransform => Transform as UI.RectTransform;
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Objects marked so survive a scene change (and are not removed with the old scene).</summary>
    public bool SurvivesSceneChange { get; set; }

    public bool IsRemoved { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsRemoved;

    /// <summary>The scene this object was created in; survivors are re-homed as scenes change.</summary>
    public string SceneName { get; internal set; } = "";

    public GameObject CreateChild(string name) => new(World, name, this, isUi: Transform is UI.RectTransform);

    public GameObject CreateUiChild(string name) => new(World, name, this, isUi: true);

    public GameObject CreateWorldChild(string name) => new(World, name, this, isUi: false);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // The constructor attaches the transform through AttachInternal, so this check only stops
        // a second one.
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        AttachInternal(component);
        World.Registry.OnComponentAdded(component);
        return component;
    }

    private void AttachInternal(Component component)
    {
        // Attach receives the owner before the component enters the list, and OnAttached runs once
        // it is listed, so a lookup made there already finds it. AddComponent tells the registry
        // only after all this.
        component.Attach(this);
        _components.Add(component);
        World.HierarchyChanged();
        component.OnAttached();
    }

    /// <summary>
    /// Gives the first live match in the order of attachment. T may be an interface, because the
    /// match is a type test on each component.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so read it only after a true
    /// result.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) list.Add(t);
        return list;
    }

    /// <summary>
    /// The search starts with this object itself and does not care whether the objects are hidden.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Looks at this object, then at each child's whole subtree in sibling order. Unless
    /// includeHidden is set, a hidden object also cuts off everything below it.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var c = child.GetComponentInChildren<T>(includeHidden);
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeHidden);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeHidden) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeHidden);
    }

    /// <summary>Finds a descendant by name or by a '/'-separated path relative to this object.</summary>
    public GameObject? Find(string path)
    {
        // Each level settles on the first live child of that name and never goes back. With two
        // children named A, of which only the second holds B, the path A/B gives null.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in current._children)
                if (c.Name == part && !c.IsRemoved) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search for the first descendant with the given name.</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.IsRemoved) continue;
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Gives -1 for an object that removal has already taken out of its list.
    /// </summary>
    public int SiblingIndex => Parent == null ? World.RootIndexOf(this) : Parent._children.IndexOf(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsRemoved) return;
        _activeSelf = active;
        // Under a hidden parent only the own flag changes: false && true is still false, so
        // RefreshActive returns at once and the object shows up later, with its parent.
        RefreshActive(Parent == null || Parent.ActiveInHierarchy);
    }

    /// <summary>Moves the object under a new parent (or to the roots), keeping its world placement unless told otherwise.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || IsRemoved) return;
        // The walk begins at the new parent itself, so passing this object is refused as well as
        // passing one of its descendants.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        // Read before the links change, since both values are worked out through the current
        // parent.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        World.HierarchyChanged();
        if (parent != null) SetParentInternal(parent);
        else { Parent = null; World.AddRoot(this); }
        Transform.ParentChanged();
        // Without the flag the local values stay as they are, so the object shifts with its new
        // parent. Scale is not restored in either case.
        if (keepWorldPosition && Transform is not UI.RectTransform)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        RefreshActive(parent == null || parent.ActiveInHierarchy);
    }

    /// <summary>Moves this object to the end of its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent?._children;
        if (list == null) { World.MoveRootToEnd(this); return; }
        list.Remove(this);
        list.Add(this);
        World.HierarchyChanged();
    }

    public void SetAsFirstSibling()
    {
        var list = Parent?._children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(0, this);
        World.HierarchyChanged();
    }

    private void SetParentInternal(GameObject parent)
    {
        Parent = parent;
        parent._children.Add(this);
        World.HierarchyChanged();
    }

    /// <summary>
    /// Stops where the result is unchanged, because the children depend only on this object's
    /// state. This object's components are notified before the children's flags change. Both loops
    /// use copies, so a callback may add or remove entries without breaking the loop.
    /// </summary>
    private void RefreshActive(bool parentActive)
    {
        bool now = parentActive && _activeSelf;
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        World.HierarchyChanged();
        // Children first learn their new state; notifications then run top-down like a real activation.
        foreach (var c in _components.ToArray()) c.OnHierarchyActiveChanged(now);
        foreach (var child in _children.ToArray()) child.RefreshActive(now);
    }

    /// <summary>
    /// Parent is left set, so Path still reads in full for a removed object. World calls this only
    /// on the top object of a removal; its descendants stay linked to each other.
    /// </summary>
    internal void DetachFromParentForRemoval()
    {
        if (Parent != null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        World.HierarchyChanged();
    }

    internal void RemoveComponentInternal(Component component)
    {
        if (_components.Remove(component)) World.HierarchyChanged();
    }

    public override string ToString() => Path;
}
