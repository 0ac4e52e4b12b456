
namespace DinoDeck.Battle;

/// <summary>Marks an effect object; it does nothing (effects end with the scene, which reloads after every battle).</summary>
public sealed class PEDestoryTimed : Behaviour
{
}
