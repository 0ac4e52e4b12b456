
namespace Engine.Rendering;

/// <summary>The light of the 3D world: one sun, an ambient term and distance fog.</summary>
public sealed class SceneLighting
{
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.52f);
    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);
    public float FogStart { get; set; } = 40f;
    public float FogEnd { get; set; } = 140f;
    public Color SkyTop { get; set; } = Color.FromRgb(0x4A90D9);
    public Color SkyBottom { get; set; } = Color.FromRgb(0xBFE3F5);
}
