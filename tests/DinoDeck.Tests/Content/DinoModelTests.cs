/*
 * Checks the 3D models built from card ids: sound meshes, proportions, expected parts, colours and
 * sharing. The tests get models from DinoModelFactory.Build and compare them with the catalogue's
 * species data. Where a part's place matters, they first pose the model with the opening idle
 * frame and compute world matrices. Limits on position and length scale with the species' Size, so
 * one rule fits small and large animals.
 */
using System.Numerics;
using DinoDeck.Content;

namespace DinoDeck.Tests.Content;

public class DinoModelTests
{
    public static TheoryData<int> AllIds => new(Enumerable.Range(0, DinoCatalogue.Count));

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_card_id_builds_a_sound_rig_standing_on_the_ground_facing_forward(int id)
    {
        var model = DinoModelFactory.Build(id);
        var species = DinoCatalogue.Get(id);
        Assert.Same(species, model.Species);
        foreach (var part in model.Parts) MeshAssert.WellFormed(part.Mesh);
        Assert.InRange(model.TriangleCount, 1000, 4000);

        // The lowest point may miss the ground by one percent of the species' size in either
        // direction.
        Assert.InRange(model.Bounds.Min.Y, -0.01f * species.Size, 0.01f * species.Size);
        var world = new Matrix4x4[model.Parts.Count];
        model.ComputeWorldMatrices(DinoAnimator.Sample(model, DinoClip.Idle, 0), world);
        var head = world[model.IndexOf("head")].Translation;
        var tailTip = world[model.IndexOf("tail3")].Translation;
        // With Size 2, for example, the head must lie beyond Z = 0.6 and the tail tip behind Z =
        // -1.0.
        Assert.True(head.Z > 0.3f * species.Size && tailTip.Z < -0.5f * species.Size, "faces +Z with the tail behind");
        Assert.True(model.MouthPosition(DinoAnimator.Sample(model, DinoClip.Idle, 0)).Z > head.Z);

        // Legs are counted by the "_upper" suffix of their part names, so giving another part that
        // ending would break this count. Bipeds need two legs and also arms; four-legged models
        // must have no "arm_l".
        int legs = model.Parts.Count(p => p.Name.EndsWith("_upper", StringComparison.Ordinal));
        Assert.Equal(model.Gait == DinoGait.Biped ? 2 : 4, legs);
        Assert.Equal(model.Gait == DinoGait.Biped, model.IndexOf("arm_l") >= 0);
        // Names the part that marks each plan; plans that fall through to null are not checked for
        // an ornament. IndexOf returns a negative number for a missing part.
        string? ornament = species.Plan switch
        {
            DinoBodyPlan.SailBack => "sail",
            DinoBodyPlan.Horned => "frill",
            DinoBodyPlan.Plated => "plates",
            DinoBodyPlan.Armoured => "club",
            DinoBodyPlan.DomeHead => "dome",
            DinoBodyPlan.Crested or DinoBodyPlan.Raptor => "crest",
            _ => null,
        };
        if (ornament != null) Assert.True(model.IndexOf(ornament) >= 0, $"{species.Name} lacks its {ornament}");
    }

    [Fact]
    public void Within_a_body_plan_a_bigger_species_makes_a_bigger_model()
    {
        foreach (var plan in Enum.GetValues<DinoBodyPlan>())
        {
            // Sorted by size so that comparing neighbours is enough. The comparison is strict, so
            // two species of one plan and gait with the same torso height would fail.
            var models = DinoCatalogue.Species.Where(s => s.Plan == plan).OrderBy(s => s.Size)
                .Select(s => DinoModelFactory.Build(s.Id)).ToList();
            for (int i = 1; i < models.Count; i++)
            {
                if (models[i].Gait != models[i - 1].Gait) continue; // a duck-bill that drops onto four legs changes shape
                // Ornaments grow with their own value, so compare the torso and the length nose to tail.
                var torso = models[i].Parts[0].Mesh.Bounds.Size;
                var smallerTorso = models[i - 1].Parts[0].Mesh.Bounds.Size;
                Assert.True(torso.Y > smallerTorso.Y && models[i].Bounds.Size.Z > models[i - 1].Bounds.Size.Z,
                    $"{models[i].Species.Name} is not bigger than {models[i - 1].Species.Name}");
            }
        }
        // And the torso is about one unit long at Size 1.
        Assert.All(DinoCatalogue.Species, s => Assert.InRange(DinoModelFactory.Build(s.Id).Parts[0].Mesh.Bounds.Size.Z / s.Size, 0.85f, 1.25f));
    }

    [Fact]
    public void Same_card_id_gives_the_same_shared_model()
    {
        // Callers share one model per id, so a change made to a built model would be seen by
        // everyone using that id.
        Assert.Same(DinoModelFactory.Build(7), DinoModelFactory.Build(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => DinoModelFactory.Build(DinoCatalogue.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => DinoModelFactory.Build(-1));
    }

    [Fact]
    public void Model_colours_come_from_the_species()
    {
        foreach (int id in new[] { 0, 20, 26, 48 })
        {
            var s = DinoCatalogue.Get(id);
            var colors = DinoModelFactory.Build(id).Parts[0].Mesh.Colors;
            // Distance from the target to the nearest vertex colour, summed over the three
            // channels. A vertex off by 0.01 in each channel scores 0.03 and passes the 0.06
            // limit.
            float Near(Engine.Mathematics.Color target) => colors.Min(c => MathF.Abs(c.R - target.R) + MathF.Abs(c.G - target.G) + MathF.Abs(c.B - target.B));
            // The torso shows the body colour on its flanks and the belly colour underneath.
            Assert.True(Near(s.Body) < 0.06f, $"{s.Name} torso lacks its body colour");
            Assert.True(Near(s.Belly) < 0.06f, $"{s.Name} torso lacks its belly colour");
        }
    }
}
