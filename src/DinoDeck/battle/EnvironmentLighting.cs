using DinoDeck.Content;

namespace DinoDeck.Battle;

/// <summary>
/// Sits on each battle environment and lights the world for it whenever it is shown: sky, sun, ambient and fog.
/// The controller shows one environment at start-up (and a rotation may pick another), so the light follows
/// whichever is shown rather than whichever was built first.
/// </summary>
public sealed class EnvironmentLighting : Behaviour
{
    public ArenaEnvironment? Environment { get; set; }

    /// <summary>World units per unit of the environment's own frame; its fog distances scale with it.</summary>
    public float Scale { get; set; } = 1f;

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        var e = Environment;
        if (e == null) return;
        var light = World.Lighting;
        light.SkyTop = e.SkyTop;
        light.SkyBottom = e.SkyBottom;
        light.SunColor = e.LightColor;
        light.SunDirection = e.LightDirection;
        light.Ambient = e.AmbientColor;
        light.FogColor = e.FogColor;
        light.FogStart = e.FogStart * Scale;
        light.FogEnd = e.FogEnd * Scale;
    }
}
