using DinoDeck.App;

namespace DinoDeck.Deck;

/// <summary>The rising chime of a dinosaur appearing, each time the new-card dialog opens.</summary>
public sealed class RevealSound : Behaviour
{
    protected override void OnEnable() => Sound_Manager.instance?.Dino_Open_Sound();
}
