using DinoDeck.Content;
using DinoDeck.Deck;
using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// The face of a battle card under its dinosaur: a panel in the card class's colours with a ring in the
/// dinosaur's own colours where it stands, and two gauges along the back edge (the edge nearest its owner)
/// whose lengths show its health (red) and power (blue) against the mightiest card's. Faces are made once per card id and shared.
/// </summary>
public static class CardFace
{
    private static readonly Dictionary<(int Id, float Width, float Length), Mesh> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>An optional picture per card id, drawn over the face once card pictures exist.</summary>
    public static Func<int, Engine.UI.Sprite?>? Picture { get; set; }

    /// <summary>Creates the face of <paramref name="cardId"/> under <paramref name="parent"/>, lying on y = 0, for a card of that size.</summary>
    public static GameObject Build(GameObject parent, int cardId, float width, float length)
    {
        var face = parent.CreateWorldChild("Card_Face_" + cardId);
        face.AddComponent<MeshRenderer>().Mesh = MeshFor(cardId, width, length);
        if (Picture?.Invoke(cardId) is { } sprite)
        {
            var picture = face.CreateWorldChild("Picture");
            picture.Transform.LocalPosition = new Vector3(0, 0.2f, -length * 0.2f);
            picture.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        return face;
    }

    public static Mesh MeshFor(int cardId, float width, float length)
    {
        lock (CacheLock)
        {
            if (!Cache.TryGetValue((cardId, width, length), out var mesh))
                Cache.Add((cardId, width, length), mesh = Create(DinoCatalogue.Get(cardId), width, length));
            return mesh;
        }
    }

    private static (Color Deep, Color Light, Color Trim) Palette(CardClass cls) => cls switch
    {
        CardClass.Vip => (Color.FromRgb(0x5A2688), Color.FromRgb(0x9A5AD0), Color.FromRgb(0xFFD24A)),
        CardClass.Mirror => (Color.FromRgb(0x1E58B8), Color.FromRgb(0x7ED8F4), Color.FromRgb(0xE8FAFF)),
        CardClass.Epic => (Color.FromRgb(0x8A0E2A), Color.FromRgb(0xE0503A), Color.FromRgb(0xFFB02E)),
        _ => (Color.FromRgb(0x2E7048), Color.FromRgb(0x7CC070), Color.FromRgb(0xF4E6C0)),
    };

    private static Mesh Create(DinoSpecies s, float width, float length)
    {
        var (deep, light, trim) = Palette(s.Class);
        var b = new MeshBuilder();
        // The panel, lighter toward the back where the dinosaur stands, so the figure reads against it.
        b.Paint = VertexPaints.Speckle(VertexPaints.Gradient(-Vector3.UnitZ, -length * 0.5f, length * 0.5f, deep, light), 0.05f, 0.6f, s.Id);
        // The panel is 0.08 thick, so its rounding is clamped to a hair: one bevel step is all it can show.
        b.AddBox(new Vector3(0, 0.04f, 0), new Vector3(width - 1.2f, 0.08f, length - 1.2f), 0.3f, 1);

        // A trim just inside the panel's edge.
        b.Color = trim;
        float tw = 0.22f, iw = width - 1.7f, il = length - 1.7f;
        b.AddBox(new Vector3(0, 0.1f, il * 0.5f), new Vector3(iw, 0.05f, tw));
        b.AddBox(new Vector3(0, 0.1f, -il * 0.5f), new Vector3(iw, 0.05f, tw));
        b.AddBox(new Vector3(iw * 0.5f, 0.1f, 0), new Vector3(tw, 0.05f, il));
        b.AddBox(new Vector3(-iw * 0.5f, 0.1f, 0), new Vector3(tw, 0.05f, il));

        // The ring the dinosaur stands in, in its body and marking colours.
        float ring = MathF.Min(width, length) * 0.36f;
        // The discs lie on the panel, so they need no undersides; 24 sides keep the rim round even on the
        // card nearest the camera in the fight view.
        b.Color = s.Marking;
        Disc(b, 0.08f, 0.14f, ring);
        b.Color = Color.Lerp(s.Body, s.Belly, 0.35f);
        Disc(b, 0.08f, 0.16f, ring * 0.86f);

        // Health and power gauges against the mightiest card, as the numbers would say on a printed card.
        float maxHealth = 0, maxPower = 0;
        for (int i = 0; i < DinoCatalogue.Count; i++)
        {
            maxHealth = MathF.Max(maxHealth, CardStats.Health(i));
            maxPower = MathF.Max(maxPower, CardStats.Power(i));
        }
        float full = width - 4.2f, z0 = -(length * 0.5f - 2.8f);
        Gauge(b, new Vector3(0.9f, 0.12f, z0), full, CardStats.Health(s.Id) / maxHealth, Color.FromRgb(0xE8303A));
        Gauge(b, new Vector3(0.9f, 0.12f, z0 - 0.9f), full, CardStats.Power(s.Id) / maxPower, Color.FromRgb(0x3A8AF0));
        b.Color = Color.FromRgb(0xE8303A);
        b.AddSphere(new Vector3(-full * 0.5f - 0.4f, 0.3f, z0), 0.32f, 8, 6);
        b.Color = Color.FromRgb(0x3A8AF0);
        b.AddCone(new Vector3(-full * 0.5f - 0.4f, 0.12f, z0 - 0.9f), new Vector3(-full * 0.5f - 0.4f, 0.75f, z0 - 0.9f), 0.3f, 4);
        return b.ToMesh($"card_face_{s.Id}");
    }

    private static void Disc(MeshBuilder b, float bottom, float top, float radius) =>
        b.AddTube([new Vector3(0, bottom, 0), new Vector3(0, top, 0)], [radius, radius], 24, TubeCap.None, TubeCap.Flat);

    private static void Gauge(MeshBuilder b, Vector3 centre, float full, float fraction, Color color)
    {
        // Square-edged bars: a rounding on slabs this thin would be under a pixel even close up.
        b.Color = Color.FromRgb(0x2A1E18);
        b.AddBox(centre, new Vector3(full, 0.06f, 0.5f));
        float w = full * Math.Clamp(fraction, 0.04f, 1f);
        b.Color = color;
        b.AddBox(centre + new Vector3(-(full - w) * 0.5f, 0.05f, 0), new Vector3(w, 0.08f, 0.36f));
    }
}
