using Brackwater;
using Engine.Rendering;

namespace DinoDeck.Ads;

/// <summary>
/// The arena's poster board, the surface of the in-game ads: it hands the arena's camera to the kit when the arena is
/// built (a reloaded scene brings a new camera) and shows whatever in-game ad is running; with none its face stays bare.
/// </summary>
public sealed class ArenaBillboard : Behaviour
{
    /// <summary>The picture of the in-game ad running now, or null; the wiring of the ad services sets it.</summary>
    public static Func<Sprite?> CurrentAd { get; set; } = () => null;

    public SpriteRenderer? Face;

    /// <summary>How wide the face is in world units; any picture is scaled to fill that width.</summary>
    public float FaceWidth = 1f;

    // The world whose first arena asked the kit to start its in-game ads, where the kit leaves that to the game.
    private static World? _startedIn;

    protected override void Start()
    {
        if (!Lumora.IsWiredTo(World) || Camera.Main(World) is not { } camera) return;
        // A kit that starts its in-game ads by itself takes the main camera then; later arenas hand theirs over.
        bool kitStartsThem = LumoraSettings.AdSettings?.initializeInGameAdsOnStart != false;
        if (!kitStartsThem && _startedIn != World)
        {
            _startedIn = World;
            AdsManager.InitializeInGameAds(camera);
            return;
        }
        AdsManager.ChangeInGameAdsCamera(camera);
    }

    protected override void LateUpdate()
    {
        if (Face == null) return;
        var ad = CurrentAd();
        Face.Sprite = ad;
        Face.Visible = ad != null;
        if (ad != null) Face.Transform.LocalScale = new Vector3(FaceWidth * ad.PixelsPerUnit / ad.Width);
    }
}
