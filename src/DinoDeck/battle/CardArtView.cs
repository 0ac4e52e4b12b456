using System.Collections.Concurrent;
using DinoDeck.Content.Art;
using DinoDeck.Content;
using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// The painted card picture lying on a 3D card in the hand, so the player sees which dinosaur each card is
/// before throwing it, with its level, health and power printed on it (<see cref="CardFaceOverlay"/>). It follows
/// the card's id as the deal gives it, and goes once the card has landed, where the dinosaur itself stands up from
/// the card's face.
/// </summary>
public sealed class CardArtView : Behaviour
{
    private static readonly ConcurrentDictionary<int, Sprite> Pictures = new();

    /// <summary>How wide the picture lies on the card, in world units (the card is 12 wide).</summary>
    public const float PictureWidth = 11.2f;

    public DragObject? Card { get; set; }

    private SpriteRenderer? _renderer;
    private CardFaceOverlay? _labels;
    private int _shown = -1;

    /// <summary>Adds the picture under the card's visual (so it flips and shrinks with it when the table clears).</summary>
    public static CardArtView Attach(DragObject card, float cardThickness)
    {
        var parent = card.All_Card_Main_Obj ?? card.GameObject;
        var art = parent.CreateWorldChild("Card_Art");
        // Just above the face panel and its gauges, which stand a little proud of the card.
        art.Transform.LocalPosition = new Vector3(0, cardThickness + 0.32f, 0);
        // A sprite lies in its own x-y plane: turned onto its back it lies on the card, its top toward the far end.
        art.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        var view = art.AddComponent<CardArtView>();
        view.Card = card;
        view._renderer = art.AddComponent<SpriteRenderer>();
        view._labels = CardFaceOverlay.Create(card.World, card.GameObject.Name);
        return view;
    }

    protected override void LateUpdate()
    {
        if (Card == null || _renderer == null) return;
        bool landed = Card.IS_Target_POS || (Card.Dino_Main_Obj?.ActiveSelf ?? false);
        _renderer.Visible = !landed;
        int id = Card.Current_Card;
        if (landed || !DinoCatalogue.IsValid(id)) _labels?.Hide();
        else _labels?.Place(Transform, new Vector2(PictureWidth, PictureWidth * CardArt.Height / CardArt.Width), id);
        if (id == _shown || !DinoCatalogue.IsValid(id)) return;
        _shown = id;
        _renderer.Sprite = Pictures.GetOrAdd(id, i => new Sprite("hand card " + i, CardArt.Width, CardArt.Height, () => ArtLibrary.Shared.Card(i))
        {
            PixelsPerUnit = CardArt.Width / PictureWidth,
        });
    }

    // A hidden card runs no late step, so its labels, which live on a layer of their own, are hidden here.
    protected override void OnDisable() => _labels?.Hide();

    protected override void OnDestroy() => _labels?.Remove();
}
