using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// A battle setting around the table, in the table's frame (see <see cref="BattleTable"/>): ground
/// at <see cref="GroundY"/>, props placed around, and the colours of its sky, light and fog. The
/// camera looks from the player's side (-Z) toward the opponent, so the setting is densest behind
/// the opponent and leaves the view from the player's side open.
/// </summary>
/// <param name="LightDirection">Direction the sunlight travels (pointing down into the scene).</param>
/// <param name="FogStart">Distance from the camera where fog begins; full fog at <paramref name="FogEnd"/>.</param>
public sealed record ArenaEnvironment(
    string Name,
    IReadOnlyList<PlacedMesh> Meshes,
    Color SkyTop,
    Color SkyBottom,
    Color LightColor,
    Vector3 LightDirection,
    Color AmbientColor,
    Color FogColor,
    float FogStart,
    float FogEnd,
    float GroundY)
{
    /// <summary>Triangles drawn for the whole setting, counting every placement of a shared mesh.</summary>
    public int TriangleCount => Meshes.Sum(m => m.TriangleCount);
}
