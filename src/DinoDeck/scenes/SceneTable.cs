using Engine.Scenes;

namespace DinoDeck.Scenes;

/// <summary>
/// The scenes of the game by name, as the features add them. Two features adding the same name is a wiring
/// mistake, refused at start-up rather than letting one scene silently replace the other.
/// </summary>
public sealed class SceneTable
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Add(string name, Action<World> build)
    {
        if (!_builders.TryAdd(name, build))
            throw new InvalidOperationException($"the scene \"{name}\" is added twice");
    }

    public void RegisterWith(SceneManager scenes)
    {
        foreach (var (name, build) in _builders) scenes.Register(name, build);
    }
}
