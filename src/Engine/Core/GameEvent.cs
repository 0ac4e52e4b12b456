using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>A list of reactions wired by a scene builder (button clicks, drag notices). A failing reaction is logged and the rest still run.</summary>
public sealed class GameEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Error($"event reaction failed: {e}"); }
        }
    }
}
