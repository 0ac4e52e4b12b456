/*
 * Raises the registry's build depth until disposed; the outermost Dispose wakes pending
 * behaviours, so dispose exactly once.
 */
namespace Engine.Core;

/// <summary>See <see cref="World.Building"/>.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World _world;

    internal BuildScope(World world)
    {
        _world = world;
        world.Registry.BeginBuild();
    }

    public void Dispose() => _world.Registry.EndBuild();
}
