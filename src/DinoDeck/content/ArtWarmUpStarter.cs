
namespace DinoDeck.Content;

/// <summary>
/// Starts the background warm-ups a second after start-up, once the first frames are on screen, so they do
/// not compete with the first frame for the processor.
/// </summary>
public sealed class ArtWarmUpStarter : Behaviour
{
    protected override void Start() => Invoke("WarmUp", () =>
    {
        ArtWarmUp.Start();
        BattleArtWarmUp.Start();
    }, 1f);
}
