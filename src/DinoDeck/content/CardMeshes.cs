using System.Numerics;
using DinoDeck.Scenes;
using Engine.Mathematics;
using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>The two sides of a battle card as meshes, made once: the card body a face lies on, and the back the opponent's hand shows.</summary>
internal static class CardMeshes
{
    private static readonly Lazy<Mesh> FrontMesh = new(BuildFront);
    private static readonly Lazy<Mesh> BackMesh = new(BuildBack);

    /// <summary>A thick card of cream board with a gilt edge; the class face goes on its top.</summary>
    public static Mesh Front => FrontMesh.Value;

    /// <summary>A card seen from the back: deep red with a gold diamond, the same outline as the front.</summary>
    public static Mesh Back => BackMesh.Value;

    private static Vector3 Size => new(BattlePrefabs.CardWidth, BattlePrefabs.CardThickness, BattlePrefabs.CardLength);

    private static Mesh BuildFront()
    {
        var b = new MeshBuilder
        {
            Paint = VertexPaints.Facing(Vector3.UnitY, Color.FromRgb(0xF6EBD0), Color.FromRgb(0xC9A24A), 0.3f, 0.4f),
        };
        // The rounding is clamped to half the card's thickness, so two steps per 45 degrees already give its rim a smooth roll.
        b.AddBox(new Vector3(0, BattlePrefabs.CardThickness * 0.5f, 0), Size, 0.6f, 2);
        return b.ToMesh("battle_card_front");
    }

    private static Mesh BuildBack()
    {
        var red = Color.FromRgb(0x9A1E26);
        var b = new MeshBuilder
        {
            Paint = VertexPaints.Speckle(VertexPaints.Facing(Vector3.UnitY, red, Color.FromRgb(0x5A0E14), 0.3f, 0.4f), 0.06f, 0.5f, 3),
        };
        b.AddBox(new Vector3(0, BattlePrefabs.CardThickness * 0.5f, 0), Size, 0.6f, 2);
        var gold = Color.FromRgb(0xF2C14A);
        b.Color = gold;
        float top = BattlePrefabs.CardThickness + 0.03f;
        // A gold diamond in a thin frame: the mark of the opponent's deck.
        b.AddCone(new Vector3(0, top, 0), new Vector3(0, top + 0.12f, 0), 3.2f, 4);
        b.Color = red;
        b.AddCone(new Vector3(0, top + 0.01f, 0), new Vector3(0, top + 0.14f, 0), 2.2f, 4);
        b.Color = gold;
        float w = BattlePrefabs.CardWidth - 1.6f, l = BattlePrefabs.CardLength - 1.6f, t = 0.25f;
        b.AddBox(new Vector3(0, top, l * 0.5f), new Vector3(w, 0.06f, t));
        b.AddBox(new Vector3(0, top, -l * 0.5f), new Vector3(w, 0.06f, t));
        b.AddBox(new Vector3(w * 0.5f, top, 0), new Vector3(t, 0.06f, l));
        b.AddBox(new Vector3(-w * 0.5f, top, 0), new Vector3(t, 0.06f, l));
        return b.ToMesh("battle_card_back");
    }
}
