using DinoDeck.Ads;
using DinoDeck.Content;
using Engine.Rendering;

namespace DinoDeck.Scenes;

/// <summary>
/// The poster board on the grass right of the table's far half, turned toward the player's seat: the home view and the
/// battle's hand view see it whole, clear of the rival's hand, arm and the deal buttons; the fight view looks past it.
/// </summary>
internal static class ArenaBillboardBuilder
{
    private const float FaceWidth = 13f, FaceHeight = FaceWidth * 16f / 9f, LegHeight = 5f;

    private static readonly Vector3 Foot = new(50f, ArenaLayout.FeltY - BattleTable.Height * ArenaLayout.TableScale, 104f);
    private const float TurnDegrees = 25f;

    public static void Build(GameObject arena)
    {
        var board = arena.CreateWorldChild("Arena_Billboard");
        board.Transform.Position = Foot;
        board.Transform.LocalEulerAngles = new Vector3(0, TurnDegrees, 0);
        board.CreateWorldChild("Frame").AddComponent<MeshRenderer>().Mesh = BillboardMesh.Build(FaceWidth, FaceHeight, LegHeight);
        var face = board.CreateWorldChild("Face");
        face.Transform.LocalPosition = new Vector3(0, LegHeight + FaceHeight * 0.5f, -0.05f);
        var renderer = face.AddComponent<SpriteRenderer>();
        renderer.Visible = false;
        var billboard = board.AddComponent<ArenaBillboard>();
        billboard.Face = renderer;
        billboard.FaceWidth = FaceWidth;
    }
}
