/*
 * Tests clip playback, events and cross-fades on a small object tree with a tail and a jaw. The
 * two clips are procedural: a function receives the clip time and writes a pose, so the expected
 * position at any moment can be worked out by hand. Tests start a clip, step the world at 60
 * frames per second and read the transforms and the animator's state.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly World _world = new();
    private readonly GameObject _root;
    private readonly GameObject _tail;
    private readonly GameObject _jaw;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        using (_world.Building())
        {
            _root = _world.CreateObject("Dino");
            _tail = _world.CreateObject("Tail", _root);
            _jaw = _world.CreateObject("Jaw", _root);
            // A position other than zero, and one that neither clip sets, so a later check can
            // tell the rest pose from a reset to the origin.
            _jaw.Transform.LocalPosition = new Vector3(0, 0, 2); // its rest pose
            _animator = _root.AddComponent<Animator>();
        }
        // "walk" swings the tail along X with time; "bite" holds the tail at 10 and opens the jaw.
        _animator.AddClip(new ProceduralClip("walk", 0.5f, loop: true,
            (root, t, pose) => pose.SetPosition(root.Find("Tail")!.Transform, new Vector3(t, 0, 0))));
        // It ignores the time and holds one constant pose, so any other value seen on the tail or
        // jaw comes from blending.
        _animator.AddClip(new ProceduralClip("bite", 0.4f, loop: false, (root, t, pose) =>
        {
            pose.SetPosition(root.Find("Tail")!.Transform, new Vector3(10, 0, 0));
            pose.SetEulerAngles(root.Find("Jaw")!.Transform, new Vector3(30, 0, 0));
        }));
    }

    private void RunFor(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) _world.Step();
    }

    /// <summary>
    /// At speed 2, 1.6 seconds cover 3.2 seconds of clip time. The event at 0.25 is then passed at
    /// 0.25, 0.75 and so on up to 2.75, which makes six; the next, at 3.25, is not reached.
    /// </summary>
    [Theory]
    [InlineData("walk", 0.25f, 1f, 1.6f, 3)]   // passes at 0.25, 0.75, 1.25
    [InlineData("walk", 0f, 1f, 1.6f, 4)]      // each pass begins with it: 0, 0.5, 1.0, 1.5
    [InlineData("walk", 0.25f, 2f, 1.6f, 6)]   // twice as fast, twice as many passes
    [InlineData("bite", 0.2f, 1f, 2f, 1)]      // a clip that does not loop passes once
    [InlineData("bite", 0.4f, 1f, 2f, 1)]      // an event on the last instant still fires
    public void AnEventFiresOnceEachTimeThePlayheadPassesIt(string clip, float at, float speed, float seconds, int expected)
    {
        int fired = 0;
        _animator.AddEvent(clip, at, () => fired++);
        _animator.Speed = speed;
        _animator.Play(clip, crossFade: 0f);

        RunFor(seconds);

        Assert.Equal(expected, fired);
    }

    [Fact]
    public void ANonLoopingClipReportsItsEndOnce_AndHoldsItsLastPose()
    {
        var finished = new List<string>();
        _animator.ClipFinished += c => finished.Add(c.Name);
        _animator.Play("bite", 0f);

        // 0.3 seconds is inside the 0.4 second clip, so no end may be reported yet. The next 0.5
        // runs well past it, where a repeated report would show up as a second list entry.
        RunFor(0.3f);
        Assert.True(_animator.IsPlaying);
        Assert.Empty(finished);
        RunFor(0.5f);

        Assert.Equal(new[] { "bite" }, finished);
        Assert.False(_animator.IsPlaying);
        Assert.Equal(1f, _animator.NormalizedTime);
        Assert.Equal(10f, _tail.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The jaw is moved only by the bite, so during the fade it blends towards its rest pose:
    /// halfway through 0.2 seconds, 30 degrees has become 15.
    /// </summary>
    [Fact]
    public void ACrossFadeBlendsBothClips_AndPartsTheNewClipLeavesAloneReturnToRest()
    {
        _animator.Play("bite", 0f);
        RunFor(0.1f);
        Assert.Equal(30f, _jaw.Transform.LocalEulerAngles.X, 2);

        _animator.Play("walk", crossFade: 0.2f);
        RunFor(0.1f);
        // Halfway: the tail is between 10 (bite) and about 0.1 (walk), the jaw half closed.
        Assert.True(_animator.IsCrossFading);
        Assert.InRange(_tail.Transform.LocalPosition.X, 4.9f, 5.2f);
        Assert.Equal(15f, _jaw.Transform.LocalEulerAngles.X, 1);

        // Brings the time since the switch to 0.25 seconds, past the 0.2 second fade.
        RunFor(0.15f);
        Assert.False(_animator.IsCrossFading);
        // The walk writes its clip time straight into X, so equality here means that nothing of
        // the bite's 10 remains.
        Assert.Equal(_animator.ClipTime, _tail.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, _jaw.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(new Vector3(0, 0, 2), _jaw.Transform.LocalPosition);
        Assert.Equal("walk", _animator.CurrentClip?.Name);
    }

    [Fact]
    public void PlayingAnUnknownClipChangesNothing()
    {
        _animator.Play("walk", 0f);
        RunFor(0.1f);

        // An unknown name is reported by returning false, and the clip that was playing carries
        // on.
        Assert.False(_animator.Play("roar"));
        Assert.Equal("walk", _animator.CurrentClip?.Name);
        Assert.True(_animator.IsPlaying);
    }
}
