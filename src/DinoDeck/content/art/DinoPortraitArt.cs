using Engine.Images;

namespace DinoDeck.Content.Art;

/// <summary>
/// The side-view cartoon dinosaur of a species, on a transparent background: its body plan gives the
/// silhouette, its colours and pattern the skin, its size how much of the picture it fills.
/// </summary>
public static class DinoPortraitArt
{
    public const int DefaultWidth = 400;
    public const int DefaultHeight = 300;

    public static RgbaImage Render(DinoSpecies species, int width = DefaultWidth, int height = DefaultHeight)
    {
        var image = new RgbaImage(width, height);
        // Portraits are only ever shown at or below their own size (cards, board pictures), so fewer sample lines do.
        Draw(new Painter(image) { VerticalSamples = 12 }, species, 0, 0, width, height);
        return image;
    }

    /// <summary>Draws the dinosaur into a box of the painter's user space, standing on its bottom edge.</summary>
    public static void Draw(Painter painter, DinoSpecies species, float x, float y, float width, float height)
    {
        var rig = Build(species);
        var (top, bottom, left, right) = rig.Bounds(DinoRenderer.OutlineWidth);
        bottom = MathF.Max(bottom, DinoRig.GroundY + 26);
        // The biggest species fill the box; smaller ones stand smaller in it, so merging visibly grows the card.
        float fit = MathF.Min(width * 0.96f / (right - left), height * 0.96f / (bottom - top));
        float grow = 0.74f + 0.26f * Math.Clamp((species.Size - 0.6f) / 1.0f, 0, 1);
        float s = fit * grow;
        float cx = (left + right) / 2;
        painter.Save();
        painter.Translate(x + width / 2, y + height * 0.98f);
        painter.Scale(s);
        painter.Translate(-cx, -bottom);
        DinoRenderer.Draw(painter, rig, painter.Transform.MeanScale);
        painter.Restore();
    }

    private static DinoRig Build(DinoSpecies species)
    {
        var kit = new PlanKit(species);
        switch (species.Plan)
        {
            case DinoBodyPlan.Raptor:
                PredatorPlans.Raptor(kit);
                break;
            case DinoBodyPlan.SailBack:
                PredatorPlans.Theropod(kit, sail: true);
                break;
            case DinoBodyPlan.Theropod:
                PredatorPlans.Theropod(kit, sail: false);
                break;
            case DinoBodyPlan.Sauropod:
                QuadrupedPlans.Sauropod(kit);
                break;
            case DinoBodyPlan.Horned:
                QuadrupedPlans.Horned(kit);
                break;
            case DinoBodyPlan.Plated:
                ArmouredPlans.Plated(kit);
                break;
            case DinoBodyPlan.Armoured:
                ArmouredPlans.Armoured(kit);
                break;
            case DinoBodyPlan.Crested:
                HerbivorePlans.Crested(kit);
                break;
            case DinoBodyPlan.DomeHead:
                HerbivorePlans.DomeHead(kit);
                break;
        }
        return kit.Rig;
    }

}
