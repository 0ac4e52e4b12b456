using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Like <see cref="GameEvent"/>, for reactions that take the new value (a toggle's state, a field's text).</summary>
public sealed class ValueEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Error($"event reaction failed: {e}"); }
        }
    }
}
