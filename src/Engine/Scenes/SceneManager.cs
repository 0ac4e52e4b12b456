using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Scenes registered by name with a builder. Loading one takes effect at the end of the frame: every
/// object of the old scene is removed except those marked to survive, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Set while a builder runs, so objects know which scene they belong to.</summary>
    internal string? BuildingSceneName { get; private set; }

    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    /// <summary>Raised after a scene has been built (name of the new scene).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>
    /// Raised once the old scene's objects are gone and before the new scene is built: the one moment the old
    /// scene is garbage and the new one is not yet made, so a host can hand memory back without both held at once.
    /// </summary>
    public event Action? OldSceneRemoved;

    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene change at the end of this frame. Unknown names are refused with a log line.</summary>
    public bool Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"there is no scene named \"{name}\"");
            return false;
        }
        _pending = name;
        return true;
    }

    /// <summary>Builds a scene right away, for the first scene of a run and for tests.</summary>
    public void LoadNow(string name)
    {
        if (!Load(name)) return;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        foreach (var root in _world.Roots.ToArray())
            if (!root.SurvivesSceneChange) _world.RemoveNow(root);
        _world.Tweens.KillAll(onlyOrphans: true);
        OldSceneRemoved?.Invoke();
        ActiveSceneName = name;
        BuildingSceneName = name;
        try
        {
            using (_world.Building()) _builders[name](_world);
        }
        finally
        {
            BuildingSceneName = null;
        }
        SceneLoaded?.Invoke(name);
    }
}
