
namespace DinoDeck.Core;

/// <summary>Gives the store its once-a-second chance to write what changed, for the whole run.</summary>
public sealed class StoreFlusher : Behaviour
{
    protected override void LateUpdate() => ProgressStore.Instance.Update(World.Time.RealTime);
}
