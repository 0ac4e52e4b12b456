/*
 * Exercises tweens through the world that owns them: control by id, the TweenAnimation component,
 * and what becomes of a tween when its object is hidden, removed or left behind by a scene change.
 * Tweens start from a transform or a component, world.Step moves them on, and world.Tweens finds
 * them by id, kills them and counts them. Most checks turn seconds into frames at 60 a second, so
 * a linear one-second move over 10 units covers 5 in 30 frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Tests.Tweens;

public class TweenSystemTests
{
    private static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step();
    }

    [Fact]
    public void Tweens_are_paused_played_and_restarted_by_id()
    {
        var world = new World();
        var a1 = world.CreateObject("A1");
        var a2 = world.CreateObject("A2");
        var b = world.CreateObject("B");
        a1.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetId("a");
        a2.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetId("a");
        b.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetId("b");

        Steps(world, 30);
        // Pause returns how many tweens it matched. Both "a" tweens hold at 5 through the next 15
        // frames while "b" goes on to 7.5.
        Assert.Equal(2, world.Tweens.Pause("a"));
        Steps(world, 15);
        Assert.Equal(5f, a1.Transform.Position.X, 3);
        Assert.Equal(5f, a2.Transform.Position.X, 3);
        Assert.Equal(7.5f, b.Transform.Position.X, 3);

        // Play resumes from where the pause left off: 5 plus 15 frames of travel gives 7.5.
        world.Tweens.Play("a");
        Steps(world, 15);
        Assert.Equal(7.5f, a1.Transform.Position.X, 3);

        // With an object given, just that object's tween restarts, though a1 shares the id. The
        // start value is back at once, before any step, and a1 runs on to its end at 10.
        world.Tweens.Restart(a2, "a");
        Assert.Equal(0f, a2.Transform.Position.X);
        Steps(world, 30);
        Assert.Equal(5f, a2.Transform.Position.X, 3);
        Assert.Equal(10f, a1.Transform.Position.X, 3);
    }

    [Fact]
    public void A_tween_animation_replays_by_id_after_completing()
    {
        var world = new World();
        var card = world.CreateObject("Card");
        TweenAnimation anim;
        using (world.Building())
        {
            anim = card.AddComponent<TweenAnimation>();
            anim.Kind = TweenKind.Move;
            anim.EndValue = new Vector3(0, 2, 0);
            anim.Duration = 0.5f;
            anim.Id = "1";
            // Without autoplay the card stays put for ten frames, yet the tween can already be
            // found by its id, so Play below returns 1.
            anim.AutoPlay = false;
        }

        Steps(world, 10);
        Assert.Equal(Vector3.Zero, card.Transform.Position);

        Assert.Equal(1, world.Tweens.Play("1"));
        Steps(world, 30);
        Assert.True(anim.Tween.IsComplete);
        Assert.Equal(new Vector3(0, 2, 0), card.Transform.Position);

        // A completed tween keeps its id and can still be found, so Restart matches it and puts
        // the card back at its start without waiting for a step.
        Assert.Equal(1, world.Tweens.Restart("1"));
        Assert.Equal(Vector3.Zero, card.Transform.Position);
        Steps(world, 30);
        Assert.Equal(new Vector3(0, 2, 0), card.Transform.Position);

        // Killed from outside, the animation makes its tween again when next asked to play.
        world.Tweens.KillAll();
        // The card stood at the end value after the replay. Moving it back by hand makes the last
        // check prove that a new tween really ran.
        card.Transform.Position = Vector3.Zero;
        anim.Restart();
        Steps(world, 30);
        Assert.Equal(new Vector3(0, 2, 0), card.Transform.Position);
    }

    [Fact]
    public void An_autoplaying_pop_in_plays_again_each_time_its_dialog_is_shown()
    {
        var world = new World();
        var canvas = world.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var dialog = canvas.CreateChild("Dialog");
        using (world.Building())
        {
            var pop = dialog.AddComponent<TweenAnimation>();
            pop.Kind = TweenKind.Scale;
            pop.EndValue = Vector3.Zero;
            // With IsFrom, EndValue is where the tween begins: the scale runs from zero up to the
            // value the object had, which is one. Zero is applied by the time the building scope
            // has closed, so the dialog does not show at full size first.
            pop.IsFrom = true;
            pop.Ease = Ease.OutBack;
            pop.Duration = 0.3f;
        }

        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        Steps(world, 18);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);

        dialog.SetActive(false);
        world.Step();
        // Showing the dialog again restarts the pop-in at once, with the scale at zero before the
        // next step. Nine frames are half of the 18 that 0.3 seconds take.
        dialog.SetActive(true);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        Steps(world, 9);
        Assert.True(dialog.Transform.LocalScale.X > 0.5f);
        Steps(world, 9);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
    }

    [Fact]
    public void Tweens_freeze_while_their_object_is_hidden_and_die_with_it()
    {
        var world = new World();
        var obj = world.CreateObject("Obj");
        var tween = obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        Steps(world, 15);

        obj.SetActive(false);
        // Hidden frames do not count: 15 frames gave 2.5, and the value is the same after 30 more.
        // The tween still reports that it is playing once the object is back.
        Steps(world, 30);
        obj.SetActive(true);
        Assert.Equal(2.5f, obj.Transform.Position.X, 3);
        Assert.True(tween.IsPlaying);

        world.Remove(obj);
        world.Step();
        Assert.True(tween.IsKilled);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_scene_change_kills_the_tweens_of_removed_objects_only()
    {
        var world = new World();
        Tween? sceneTween = null, survivorTween = null;
        world.Scenes.Register("One", w =>
        {
            var survivor = w.CreateObject("Survivor");
            // This flag keeps the object, and with it the tween, through the change to "Two". Both
            // tweens last 5 seconds, so neither can have ended by itself within these two frames.
            survivor.SurvivesSceneChange = true;
            survivorTween = survivor.Transform.ScaleTo(2f, 5f);
            sceneTween = w.CreateObject("Local").Transform.ScaleTo(2f, 5f);
        });
        world.Scenes.Register("Two", _ => { });
        world.Scenes.LoadNow("One");
        world.Step();

        world.Scenes.Load("Two");
        world.Step();

        Assert.True(sceneTween!.IsKilled);
        Assert.True(survivorTween!.IsPlaying);
        Assert.Equal(1, world.Tweens.Count);
    }
}
