using DinoDeck.Battle;
using DinoDeck.Content.Art;

namespace DinoDeck.Content;

/// <summary>
/// Makes what a battle will soon need on one low-priority background thread, once per run: the rivals' faces
/// (the versus screen shows two the moment the player taps), the meters and rings of the HUD and dialogs, and
/// every dinosaur model and card face (the rival's card is picked mid-round). Anything asked for on the main
/// thread meanwhile is simply made there; the caches are shared and locked.
/// </summary>
public static class BattleArtWarmUp
{
    private static readonly OnceInBackground Once = new("battle art warm-up", Run);

    public static void Start() => Once.Start();

    private static void Run()
    {
        for (int i = 0; i < RivalPortraits.Count; i++)
            foreach (var mood in Enum.GetValues<RivalMood>()) ArtWarmUp.Keep(RivalPortraits.Get(i, mood));
        ArtWarmUp.Keep(HudArt.DealDial);
        ArtWarmUp.Keep(HudArt.Needle);
        ArtWarmUp.Keep(HudArt.Pip);
        ArtWarmUp.Keep(HudArt.Burst);
        ArtWarmUp.Keep(HudArt.RewardDial);
        for (int id = 0; id < DinoCatalogue.Count; id++)
        {
            _ = DinoModelFactory.Build(id);
            _ = CardFace.MeshFor(id, CardSize.Width, CardSize.Length);
        }
    }
}
