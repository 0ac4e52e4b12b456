using Engine.Core;

namespace DinoDeck.Scenes;

/// <summary>Starts the background art warm-up a second after start-up, once the first frames are on screen.</summary>
public sealed class ArtWarmUpStarter : Behaviour
{
    protected override void Start() => Invoke(nameof(ArtWarmUp.Start), ArtWarmUp.Start, 1f);
}
