using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// Paints a <see cref="DinoRig"/>: every part gets a coloured outline, a top-lit base gradient, its
/// pattern and belly, then a soft shade along its lower edge and a light along its upper edge, which
/// reads as a rounded, toy-like volume at any size.
/// </summary>
internal static class DinoRenderer
{
    public const float OutlineWidth = 8f;

    public static void Draw(Painter p, DinoRig rig, float scale)
    {
        DrawGroundShadow(p, rig);
        foreach (var step in rig.Steps)
        {
            if (step is RigPart part) DrawPart(p, part, scale);
            else if (step is Action<Painter> decal) decal(p);
        }
    }

    private static void DrawGroundShadow(Painter p, DinoRig rig)
    {
        float cx = (rig.FootLeft + rig.FootRight) / 2, half = (rig.FootRight - rig.FootLeft) / 2 + 60;
        Bevel.SoftSpot(p, cx, DinoRig.GroundY, half * 1.1f, 34, Color.FromRgb(0x1A1030, 0.42f));
    }

    private static void DrawPart(Painter p, RigPart part, float scale)
    {
        var c = part.Color;
        var (top, bottom, _, _) = part.Shape.Bounds();
        var fill = p.Mask(part.Shape.Path());
        if (part.Outlined) p.Fill(part.Shape.Path(OutlineWidth), Tone.Outline(c));
        p.FillMask(fill, LinearGradient.Vertical(top, bottom, Tone.Lighten(c, 0.14f), Tone.Darken(c, 0.12f)));

        p.Save();
        p.ClipMask(fill);
        if (part.Pattern != null) p.Fill(part.Pattern, part.PatternColor);
        if (part.Belly != null)
            p.Fill(part.Belly, LinearGradient.Vertical(top, bottom, Tone.Lighten(part.BellyColor, 0.1f), Tone.Darken(part.BellyColor, 0.06f)));
        foreach (var (path, paint) in part.Details) p.Fill(path, paint);

        if (part.Volume > 0)
        {
            // One soft copy of the shape, moved up for the shade along the lower edge and down for the light along the top.
            float depth = MathF.Max(2, 26 * scale);
            var soft = fill.Blurred(depth * 0.4f);
            p.FillEdge(fill, soft, 0, -(int)MathF.Round(depth), Tone.Darken(c, 0.5f).WithAlpha(0.5f * part.Volume));
            p.FillEdge(fill, soft, 0, (int)MathF.Round(depth * 0.55f), Tone.Lighten(c, 0.6f).WithAlpha(0.42f * part.Volume));
        }
        p.Restore();
    }
}
