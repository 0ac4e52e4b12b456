/*
 * Compiles the lighting program and feeds it uniforms from the engine's light and material values.
 * TryLoad is the only way in, since the constructor is private: it yields a ready instance with
 * its uniform locations looked up, or null. SetScene supplies the sun, ambient, fog and camera
 * values, and SetObject the emission and unlit switch of what is drawn next. Uniforms stay in the
 * program until overwritten, so scene values carry over from mesh to mesh, and so do an object's
 * if SetObject is not called again.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

using Raylib_cs;

/// <summary>
/// The one lighting model of the 3D world: vertex colour × tint × (ambient + sun · N) + emission, then linear
/// distance fog. Output is premultiplied like everything else the host draws. If the GPU refuses the program,
/// <see cref="TryLoad"/> logs it and meshes draw unlit with the window library's own shader.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute names, mvp, matModel, matNormal and the fragment stage's colDiffuse are names
    /// the window library looks up and fills itself. Renaming one here breaks that link without a
    /// compile error.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With unlit at 1 the light becomes plain white and fog drops out, yet emission is still
    /// added. Alpha is multiplied in last, so fog and emission fade with a translucent surface too.
    /// The 0.0001 floor keeps the fog division finite when both ends coincide.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 emission;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPosition;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * sun, vec3(1.0), unlit);
            vec3 color = base.rgb * light + emission;
            float distance = length(fragPosition - viewPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            color = mix(color, fogColor, fog * (1.0 - unlit));
            finalColor = vec4(color * base.a, base.a);
        }
        """;

    private readonly int _sunDirection, _sunColor, _ambient, _emission, _fogColor, _fogRange, _viewPosition, _unlit;

    private LitShader(Shader shader)
    {
        Shader = shader;
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>
    /// A null result means there is nothing to dispose: the default program belongs to the window
    /// library.
    /// </summary>
    public static LitShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // The library hands back its default program when compiling or linking fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("The 3D lighting shader did not compile on this GPU; meshes are drawn unlit.");
            return null;
        }
        return new LitShader(shader);
    }

    public void SetScene(SceneLighting lighting, Vector3 viewPosition)
    {
        // The direction is the way the light travels, as the shader negates it before comparing
        // with the normal. A near-zero vector cannot be normalised without risking NaN, so it
        // becomes straight down, which lights an upward face fully.
        var sun = lighting.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(lighting.SunDirection) : -Vector3.UnitY;
        Set(_sunDirection, sun);
        Set(_sunColor, Rgb(lighting.SunColor));
        Set(_ambient, Rgb(lighting.Ambient));
        Set(_fogColor, Rgb(lighting.FogColor));
        // Fog that ends before it starts means no fog.
        var range = lighting.FogEnd > lighting.FogStart ? new Vector2(lighting.FogStart, lighting.FogEnd) : new Vector2(1e9f, 2e9f);
        Raylib.SetShaderValue(Shader, _fogRange, range, ShaderUniformDataType.Vec2);
        Set(_viewPosition, viewPosition);
    }

    public void SetObject(EngineColor emission, bool unlit)
    {
        // Alpha acts as emission strength: (1, 0.5, 0) at alpha 0.5 is sent as (0.5, 0.25, 0).
        Set(_emission, Rgb(emission) * emission.A);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
