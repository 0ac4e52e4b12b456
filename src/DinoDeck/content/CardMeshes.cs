using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>The two sides of a battle card as meshes, made once: the card body a face lies on, and the back the opponent's hand shows.</summary>
internal static class CardMeshes
{
    private static readonly Lazy<Mesh> FrontMesh = new(BuildFront);
    private static readonly Lazy<Mesh> BackMesh = new(BuildBack);
    private static readonly Lazy<Mesh> PlayerBackMesh = new(BuildPlayerBack);

    /// <summary>A thick card of cream board with a gilt edge; the class face goes on its top.</summary>
    public static Mesh Front => FrontMesh.Value;

    /// <summary>A card seen from the back: deep red with a gold diamond, the same outline as the front.</summary>
    public static Mesh Back => BackMesh.Value;

    /// <summary>The player's deck backs: the same card as the opponent's in royal blue, so the two decks tell apart.</summary>
    public static Mesh PlayerBack => PlayerBackMesh.Value;

    private static readonly Color Gold = Color.FromRgb(0xF2C14A);

    /// <summary>Just above a card's back, where its mark and frame lie.</summary>
    private static float BackTop => CardSize.Thickness + 0.03f;

    private static Vector3 Size => new(CardSize.Width, CardSize.Thickness, CardSize.Length);

    private static Mesh BuildFront()
    {
        var b = new MeshBuilder
        {
            Paint = VertexPaints.Facing(Vector3.UnitY, Color.FromRgb(0xF6EBD0), Color.FromRgb(0xC9A24A), 0.3f, 0.4f),
        };
        // The rounding is clamped to half the card's thickness, so two steps per 45 degrees already give its rim a smooth roll.
        b.AddBox(new Vector3(0, CardSize.Thickness * 0.5f, 0), Size, 0.6f, 2);
        return b.ToMesh("battle_card_front");
    }

    private static Mesh BuildBack()
    {
        var red = Color.FromRgb(0x9A1E26);
        var b = BackBody(red, Color.FromRgb(0x5A0E14), 3);
        // A gold diamond in a thin frame: the mark of the opponent's deck.
        b.AddCone(new Vector3(0, BackTop, 0), new Vector3(0, BackTop + 0.12f, 0), 3.2f, 4);
        b.Color = red;
        b.AddCone(new Vector3(0, BackTop + 0.01f, 0), new Vector3(0, BackTop + 0.14f, 0), 2.2f, 4);
        b.Color = Gold;
        b.AddFrame(BackTop);
        return b.ToMesh("battle_card_back");
    }

    private static Mesh BuildPlayerBack()
    {
        var b = BackBody(Color.FromRgb(0x1E4A9A), Color.FromRgb(0x0E2656), 4);
        b.AddStar(BackTop);
        b.AddFrame(BackTop);
        return b.ToMesh("battle_card_back_player");
    }

    /// <summary>A card's body speckled in the colour of its back, with the pen set to gold for the mark on top.</summary>
    private static MeshBuilder BackBody(Color colour, Color shade, int speckleSeed)
    {
        var b = new MeshBuilder
        {
            Paint = VertexPaints.Speckle(VertexPaints.Facing(Vector3.UnitY, colour, shade, 0.3f, 0.4f), 0.06f, 0.5f, speckleSeed),
        };
        b.AddBox(new Vector3(0, CardSize.Thickness * 0.5f, 0), Size, 0.6f, 2);
        b.Color = Gold;
        return b;
    }

    /// <summary>The thin gilt frame inset from the edge of a card's back.</summary>
    private static void AddFrame(this MeshBuilder b, float top)
    {
        float w = CardSize.Width - 1.6f, l = CardSize.Length - 1.6f, t = 0.25f;
        b.AddBox(new Vector3(0, top, l * 0.5f), new Vector3(w, 0.06f, t));
        b.AddBox(new Vector3(0, top, -l * 0.5f), new Vector3(w, 0.06f, t));
        b.AddBox(new Vector3(w * 0.5f, top, 0), new Vector3(t, 0.06f, l));
        b.AddBox(new Vector3(-w * 0.5f, top, 0), new Vector3(t, 0.06f, l));
    }

    /// <summary>A flat five-pointed star lying on the card, the mark of the player's deck.</summary>
    private static void AddStar(this MeshBuilder b, float y)
    {
        int centre = b.AddVertex(new Vector3(0, y + 0.08f, 0), Vector3.UnitY);
        int first = b.VertexCount;
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI * 0.5f + k * MathF.PI / 5f;
            float r = k % 2 == 0 ? 3.4f : 1.4f;
            b.AddVertex(new Vector3(MathF.Cos(a) * r, y + 0.08f, MathF.Sin(a) * r), Vector3.UnitY);
        }
        // Both windings: the star reads from any side the deck is turned to.
        for (int k = 0; k < 10; k++)
        {
            b.AddTriangle(centre, first + (k + 1) % 10, first + k);
            b.AddTriangle(centre, first + k, first + (k + 1) % 10);
        }
    }
}
