namespace Engine.Core;

/// <summary>Something attached to a <see cref="GameObject"/>: a transform, a collider, a behaviour, a UI element.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public string Name => GameObject.Name;

    /// <summary>True once the component (or its object) has been removed.</summary>
    public bool IsRemoved { get; internal set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Sets a field the UI walk reads, telling the world when it changed (nothing to tell before the component is attached).</summary>
    internal void SetWalked<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _gameObject?.World.HierarchyChanged();
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Called when the component is attached, before the builder sets its fields.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called once when the component or its object is removed.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Called when the object's shown-in-hierarchy state flips.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }
}
