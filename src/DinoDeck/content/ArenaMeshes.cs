using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>
/// The arena's own props as meshes, made once per run: the chunky deal buttons with their symbols, and the
/// parts of the opponent's (and the player's) cartoon arm. Button meshes stand on their base at y = 0, so a
/// press that squashes the button's height flattens it onto the table.
/// </summary>
internal static class ArenaMeshes
{
    public const float ButtonRadius = 2.6f;
    public const float ButtonHeight = 1.7f;

    private static readonly Lazy<Mesh> Base = new(BuildBase);
    private static readonly Lazy<Mesh> Cap = new(BuildCap);
    private static readonly Lazy<Mesh> Check = new(() => Symbol("check", BuildCheck));
    private static readonly Lazy<Mesh> Cross = new(() => Symbol("cross", BuildCross));
    private static readonly Lazy<Mesh> Plus = new(() => Symbol("plus", BuildPlus));

    public static Mesh ButtonBase => Base.Value;

    /// <summary>The dome the button's colour is tinted onto: pale vertex colours so any tint reads true.</summary>
    public static Mesh ButtonCap => Cap.Value;

    public static Mesh CheckMark => Check.Value;
    public static Mesh CrossMark => Cross.Value;
    public static Mesh PlusMark => Plus.Value;

    public static readonly Color Steel = Color.FromRgb(0x4A4F5E);
    public static readonly Color SteelDark = Color.FromRgb(0x23252E);
    public static readonly Color Gold = Color.FromRgb(0xF2C14A);

    /// <summary>Sides around a button: even the nearest button is under a hundred pixels across, where 24 sides read as round.</summary>
    private const int Sides = 24;

    private static Mesh BuildBase()
    {
        // The foot stands on the felt and the gold ring on the foot, so only the ring's top needs a cap.
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Steel, SteelDark, 0.2f) };
        b.AddTube([Vector3.Zero, new Vector3(0, 0.7f, 0)], [ButtonRadius * 1.28f, ButtonRadius * 1.18f], Sides, TubeCap.None, TubeCap.None);
        b.Paint = VertexPaints.Facing(Vector3.UnitY, Gold, Shade(Gold, 0.6f), 0.1f);
        b.AddTube([new Vector3(0, 0.68f, 0), new Vector3(0, 0.86f, 0)], [ButtonRadius * 1.17f, ButtonRadius * 1.08f], Sides, TubeCap.None, TubeCap.Flat);
        return b.ToMesh("deal_button_base");
    }

    private static Mesh BuildCap()
    {
        // A drum with a low dome, built as a tube with a round end squashed to the dome's height: the half of a
        // full ellipsoid that would sit inside the drum is never made.
        const float domeHeight = 0.55f;
        float drum = ButtonHeight - 0.35f - 0.8f;
        float squash = domeHeight / ButtonRadius;
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xB8B8B8), 0.3f, 0.5f) };
        b.With(Matrix4x4.CreateScale(1f, squash, 1f) * Matrix4x4.CreateTranslation(0, 0.8f, 0), x =>
            x.AddTube([Vector3.Zero, new Vector3(0, drum / squash, 0)], [ButtonRadius, ButtonRadius], Sides, TubeCap.None, TubeCap.Round, capRings: 4));
        return b.ToMesh("deal_button_cap");
    }

    private static Mesh Symbol(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Color.FromRgb(0xFFFFFF), Color.FromRgb(0xD8D8E0), 0.5f) };
        build(b);
        return b.ToMesh("deal_button_" + name);
    }

    private static float SymbolY => ButtonHeight + 0.15f;

    private static void Bar(MeshBuilder b, Vector2 from, Vector2 to, float width)
    {
        var a = new Vector3(from.X, SymbolY, from.Y);
        var c = new Vector3(to.X, SymbolY, to.Y);
        b.AddCapsule(a, c, width * 0.5f, 8, 2);
    }

    private static void BuildCheck(MeshBuilder b)
    {
        Bar(b, new Vector2(-1.3f, 0.1f), new Vector2(-0.4f, -0.9f), 0.62f);
        Bar(b, new Vector2(-0.4f, -0.9f), new Vector2(1.4f, 1.0f), 0.62f);
    }

    private static void BuildCross(MeshBuilder b)
    {
        Bar(b, new Vector2(-1.05f, -1.05f), new Vector2(1.05f, 1.05f), 0.62f);
        Bar(b, new Vector2(-1.05f, 1.05f), new Vector2(1.05f, -1.05f), 0.62f);
    }

    private static void BuildPlus(MeshBuilder b)
    {
        Bar(b, new Vector2(-1.3f, 0), new Vector2(1.3f, 0), 0.66f);
        Bar(b, new Vector2(0, -1.3f), new Vector2(0, 1.3f), 0.66f);
    }

    /// <summary>A cartoon sleeve from the wrist (origin) back along +z and up to off-screen, with a cuff at the wrist.</summary>
    public static Mesh Sleeve(string name, Color cloth, Color cuff, float length)
    {
        var b = new MeshBuilder { Paint = VertexPaints.Speckle(VertexPaints.Facing(Vector3.UnitY, Shade(cloth, 1.15f), Shade(cloth, 0.7f), 0f), 0.04f, 0.8f, 5) };
        b.AddTube([new Vector3(0, 0.3f, 2.6f), new Vector3(0, 1.4f, length * 0.45f), new Vector3(0, 4f, length)],
            [2.9f, 3.3f, 3.6f], 12, TubeCap.Round, TubeCap.None, capRings: 3);
        b.Paint = VertexPaints.Facing(Vector3.UnitY, Shade(cuff, 1.1f), Shade(cuff, 0.65f), 0f);
        b.AddTube([new Vector3(0, 0.2f, 1.2f), new Vector3(0, 0.25f, 3.2f)], [3.15f, 3.35f], 12, TubeCap.Round, TubeCap.Round, capRings: 3);
        return b.ToMesh(name);
    }

    /// <summary>A palm lying flat, fingers toward -z, its knuckles round.</summary>
    public static Mesh Palm(string name, Color skin, float width, float length)
    {
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Shade(skin, 1.08f), Shade(skin, 0.78f), -0.1f, 0.6f) };
        b.AddEllipsoid(new Vector3(0, 0, -length * 0.5f), new Vector3(width * 0.5f, 1.05f, length * 0.55f), 14, 8);
        return b.ToMesh(name);
    }

    /// <summary>One finger from its knuckle (origin) along -z; a claw tip when <paramref name="claw"/> is given.</summary>
    public static Mesh Finger(string name, Color skin, float length, float radius, Color? claw = null)
    {
        var b = new MeshBuilder { Paint = VertexPaints.Facing(Vector3.UnitY, Shade(skin, 1.08f), Shade(skin, 0.76f), -0.1f, 0.6f) };
        b.AddTube([Vector3.Zero, new Vector3(0, -0.1f, -length * 0.55f), new Vector3(0, -0.45f, -length)],
            [radius, radius * 0.92f, radius * 0.8f], 8, TubeCap.Round, TubeCap.Round, capRings: 3);
        if (claw is { } c)
        {
            b.Paint = VertexPaints.Facing(Vector3.UnitY, Shade(c, 1.2f), Shade(c, 0.7f), 0f);
            b.AddCone(new Vector3(0, -0.35f, -length - 0.2f), new Vector3(0, -1.1f, -length - 1.7f), radius * 0.7f, 6);
        }
        return b.ToMesh(name);
    }

    public static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
