/*
 * Checks that the scene objects DinoFigure builds for a dinosaur take the same pose as the model
 * they come from. The pose is worked out twice for one id, clip and time, once by applying the
 * figure's own clip and once by DinoAnimator and the model's world matrices, and then compared
 * part by part.
 */
using System.Numerics;
using DinoDeck.Battle;
using DinoDeck.Content;
using Engine.Animation;
using Engine.Core;

namespace DinoDeck.Tests.Battle;

public class DinoFigureTests
{
    [Theory]
    [InlineData(0, DinoClip.Attack, 0.3f)]
    [InlineData(21, DinoClip.Walk, 0.4f)]
    [InlineData(40, DinoClip.Death, 0.9f)]
    [InlineData(5, DinoClip.Idle, 0.5f)]
    public void The_figures_parts_stand_where_the_models_rig_puts_them(int id, string clip, float time)
    {
        var world = new World();
        var figure = DinoFigure.Build(world.CreateObject("Holder"), id);
        var model = DinoModelFactory.Build(id);
        figure.GetComponent<Animator>()!.GetClip(clip)!.Apply(figure, time);

        var expected = new Matrix4x4[model.Parts.Count];
        model.ComputeWorldMatrices(DinoAnimator.Sample(model, clip, time), expected);
        var parts = figure.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeHidden: true);
        Assert.Equal(model.Parts.Count, parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            // Parts are paired by name, so the renderers may come in another order than the
            // model's list.
            int index = model.IndexOf(parts[i].GameObject.Name);
            Assert.Same(model.Parts[index].Mesh, parts[i].Mesh);
            // Three unequal, non-zero coordinates make a wrong rotation or scale show up as well
            // as a wrong offset.
            var probe = new Vector3(0.1f, 0.2f, 0.3f);
            float error = Vector3.Distance(Vector3.Transform(probe, expected[index]), parts[i].Transform.TransformPoint(probe));
            Assert.True(error < 1e-4f, $"{parts[i].GameObject.Name} is off by {error}");
        }
    }
}
