/*
 * Checks how a CameraBrain picks among the shown CameraSetup objects and moves its camera to the
 * chosen one. Setup creates the candidates, the tests show, hide or disable them, and a world step
 * then has to bring the brain up to date. One test follows a timed blend step by step; the other
 * sets the blend time to zero to look at the choice alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraBrainTests
{
    private readonly World _world = new();

    private CameraSetup Setup(string name, Vector3 position, float yaw, float fov)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var setup = obj.AddComponent<CameraSetup>();
        setup.FieldOfView = fov;
        return setup;
    }

    [Fact]
    public void SwitchingSetUpsBlendsSmoothlyAndArrivesInBlendTime()
    {
        CameraBrain brain;
        Camera camera;
        CameraSetup hand = Setup("Hand", new Vector3(0, 10, -10), 0f, 50f);
        CameraSetup fight = Setup("Fight", new Vector3(20, 4, 6), 90f, 70f);
        fight.GameObject.SetActive(false);
        using (_world.Building())
        {
            var obj = _world.CreateObject("Main");
            obj.Tag = Camera.MainCameraTag;
            camera = obj.AddComponent<Camera>();
            brain = obj.AddComponent<CameraBrain>();
            brain.BlendTime = 0.5f;
        }
        _world.Step();
        Assert.Equal(hand.Position, camera.Transform.Position); // the first set-up is a cut, not a blend
        Assert.False(brain.IsBlending);

        hand.GameObject.SetActive(false);
        fight.GameObject.SetActive(true);
        _world.Step();
        Assert.True(brain.IsBlending);
        Assert.Same(fight, brain.ActiveSetup);

        // The step that noticed the switch starts the blend without advancing it, so 15 more steps
        // are 0.25 s of 0.5 s. Halfway is position (10, 7, -2), field of view 60 and yaw 45°.
        for (int i = 0; i < 15; i++) _world.Step();
        var halfway = (hand.Position + fight.Position) / 2;
        Assert.True(Vector3.Distance(halfway, camera.Transform.Position) < 1e-3f, $"{camera.Transform.Position} is not halfway");
        Assert.Equal(60f, camera.FieldOfView, 2);
        Assert.Equal(45f, camera.Transform.LocalEulerAngles.Y, 1);
        Assert.True(brain.IsBlending);

        for (int i = 0; i < 15; i++) _world.Step();
        Assert.False(brain.IsBlending);
        Assert.Equal(fight.Position, camera.Transform.Position);
        Assert.Equal(70f, camera.FieldOfView);
    }

    [Fact]
    public void TheHighestPriorityShownSetUpWins_ThenTheOneShownLast()
    {
        var low = Setup("Low", Vector3.Zero, 0, 60);
        var high = Setup("High", Vector3.One, 0, 60);
        high.Priority = 5;
        var late = Setup("Late", Vector3.UnitX, 0, 60);
        late.Priority = 5;
        var brainObj = _world.CreateObject("Main");
        brainObj.AddComponent<Camera>();
        var brain = brainObj.AddComponent<CameraBrain>();
        // With no blend the camera lands on the chosen set-up within one step, which the final
        // position check relies on.
        brain.BlendTime = 0f;

        _world.Step();
        Assert.Same(late, brain.ActiveSetup);

        // Switching it off and on makes it the one shown last, which breaks the tie at priority 5
        // in its favour.
        high.Enabled = false;
        high.Enabled = true;
        _world.Step();
        Assert.Same(high, brain.ActiveSetup);

        // Takes the two favourites out in different ways, one by hiding its object and one by
        // disabling its component.
        high.GameObject.SetActive(false);
        late.Enabled = false;
        _world.Step();
        Assert.Same(low, brain.ActiveSetup);
        Assert.Equal(low.Position, brainObj.Transform.Position);
    }
}
