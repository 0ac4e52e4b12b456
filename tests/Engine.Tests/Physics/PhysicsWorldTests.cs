/*
 * Drives a World in fixed steps, or queries its Physics directly, to check contact notifications,
 * resting bodies, ray and point queries, and allocation while stepping. Box places the colliders,
 * RunFor advances time, and a ContactRecorder or ContactCounter on the objects keeps what they
 * were told. xUnit builds a new instance of the class for each test case, so the _world field
 * starts empty and no case sees another's objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class PhysicsWorldTests
{
    private readonly World _world = new();

    /// <summary>
    /// Makes a box collider without a Rigidbody; tests that need a moving body add one to the
    /// returned object. The position is local, so it is relative to the parent if one is given.
    /// </summary>
    private GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, GameObject? parent = null)
    {
        var obj = _world.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    private void RunFor(float seconds)
    {
        // Counts 60 steps to the second: 1.5 s gives 90 and 0.1 s gives 6. Rounding keeps float
        // error from losing a step.
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) _world.Step();
    }

    [Fact]
    public void FallingBodyEntersStaysAndLeavesATriggerVolume_AndItsParentHearsTheChildCollider()
    {
        ContactRecorder volume, bodyRoot, bodyChild;
        using (_world.Building())
        {
            volume = Box("Volume", Vector3.Zero, new Vector3(4, 1, 4), trigger: true).AddComponent<ContactRecorder>();
            var body = _world.CreateObject("Body");
            body.Transform.LocalPosition = new Vector3(0, 2, 0);
            body.AddComponent<Rigidbody>();
            bodyRoot = body.AddComponent<ContactRecorder>();
            var shape = _world.CreateObject("Ball", body);
            shape.AddComponent<SphereCollider>().Radius = 0.25f;
            bodyChild = shape.AddComponent<ContactRecorder>();
        }

        RunFor(1.5f); // falls 11 m: through the volume and out below it

        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerStay:Ball", "TriggerExit:Ball" }, volume.Folded());
        Assert.Equal(new[] { "TriggerEnter:Volume", "TriggerStay:Volume", "TriggerExit:Volume" }, bodyChild.Folded());
        // The Rigidbody sits on the parent and the collider on the child, so equal unfolded lists
        // show that both heard the same notifications the same number of times.
        Assert.Equal(bodyChild.Events, bodyRoot.Events);
        // The ball touches the volume while its centre falls from y = 0.75 to -0.75, roughly 0.51
        // s to 0.75 s after release, which is about 15 steps.
        Assert.True(volume.Events.Count > 3, "the fall through a 1 m volume lasts several steps");
        Assert.Equal(0, _world.Physics.ContactCount);
    }

    public enum Shape { Sphere, Box }

    [Theory]
    [InlineData(Shape.Sphere, Shape.Box)]
    [InlineData(Shape.Box, Shape.Box)]
    [InlineData(Shape.Box, Shape.Sphere)]
    public void BodyLandsOnAFloor_StopsOnItsTop_AndStaysInContact(Shape bodyShape, Shape floorShape)
    {
        ContactRecorder recorder;
        Rigidbody body;
        using (_world.Building())
        {
            // Either floor has its top at y = 0 under the body.
            if (floorShape == Shape.Box) Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            else
            {
                var dome = _world.CreateObject("Floor");
                dome.Transform.LocalPosition = new Vector3(0, -5, 0);
                dome.AddComponent<SphereCollider>().Radius = 5f;
            }
            var obj = bodyShape == Shape.Box ? Box("Body", new Vector3(0, 1, 0), Vector3.One) : _world.CreateObject("Body");
            if (bodyShape == Shape.Sphere)
            {
                obj.Transform.LocalPosition = new Vector3(0, 1, 0);
                obj.AddComponent<SphereCollider>().Radius = 0.5f;
            }
            body = obj.AddComponent<Rigidbody>();
            recorder = obj.AddComponent<ContactRecorder>();
        }

        // The body starts with its underside 0.5 m above the floor and lands after about 0.32 s,
        // leaving over 1.5 s to settle.
        RunFor(2f);

        // The raw list is compared, not the folded one, so a bounce that ended and restarted the
        // contact would fail here.
        Assert.Equal(new[] { "CollisionEnter:Floor" }, recorder.Events);
        // The resting centre may sink by up to two slops but may not hover above 0.5, half the
        // body's height.
        Assert.InRange(body.Transform.Position.Y, 0.5f - 2 * PhysicsWorld.ContactSlop, 0.5f);
        // Leaves room for one step of gravity, about 9.81 / 60 = 0.16 m/s downward.
        Assert.InRange(body.Velocity.Y, -0.25f, 0f);
    }

    public enum Leaving { Hide, Remove, DisableCollider }

    [Theory]
    [InlineData(Leaving.Hide)]
    [InlineData(Leaving.Remove)]
    [InlineData(Leaving.DisableCollider)]
    public void AVolumeThatGoesAwayEndsItsContactsOnce_AndTakesNoFurtherPart(Leaving how)
    {
        ContactRecorder body;
        GameObject volume;
        using (_world.Building())
        {
            volume = Box("Volume", Vector3.Zero, Vector3.One * 2, trigger: true);
            var b = Box("Body", Vector3.Zero, Vector3.One * 0.5f);
            // Without gravity the body stays at the volume's centre, so the contact can end only
            // because the volume goes away.
            b.AddComponent<Rigidbody>().UseGravity = false;
            body = b.AddComponent<ContactRecorder>();
        }
        RunFor(0.1f);
        Assert.Equal("TriggerEnter:Volume", body.Events[0]);

        switch (how)
        {
            case Leaving.Hide: volume.SetActive(false); break;
            case Leaving.Remove: Behaviour.Destroy(volume); break;
            case Leaving.DisableCollider: volume.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        // Cleared after the change and before stepping, so the exit has to arrive during the
        // following steps; one raised inside the switch would be wiped and the test would fail.
        body.Events.Clear();
        RunFor(0.5f);

        Assert.Equal(new[] { "TriggerExit:Volume" }, body.Events);
    }

    [Fact]
    public void HiddenObjectsNeitherTouchNorGetHit()
    {
        ContactRecorder body;
        using (_world.Building())
        {
            Box("Volume", Vector3.Zero, Vector3.One * 2, trigger: true).SetActive(false);
            var b = Box("Body", Vector3.Zero, Vector3.One * 0.5f);
            b.AddComponent<Rigidbody>().UseGravity = false;
            body = b.AddComponent<ContactRecorder>();
        }
        RunFor(0.2f);

        Assert.Empty(body.Events);
        // The hidden volume's face at x = 1 lies in front of the body's at x = 0.25, so a ray that
        // still saw it would report the wrong name.
        var ray = new Ray(new Vector3(3, 0, 0), -Vector3.UnitX);
        Assert.True(_world.Physics.Raycast(ray, 10f, ~0, out var hit));
        Assert.Equal("Body", hit.GameObject.Name);
    }

    /// <summary>
    /// Bit n of the mask selects layer n. Near and Far are on layer 0 and Turned is on layer 3, so
    /// mask 1 &lt;&lt; 0 without triggers passes over both Near and Turned and reaches Far's face
    /// at 15 - 0.5 = 14.5. Turned is met at 10 - 0.7071 = 9.2929.
    /// </summary>
    [Theory]
    [InlineData(~0, true, "Near", 4.5f)]
    [InlineData(~0, false, "Turned", 9.2929f)]
    [InlineData(1 << 0, false, "Far", 14.5f)]
    [InlineData(1 << 3, true, "Turned", 9.2929f)]
    [InlineData(1 << 5, true, null, 0f)]
    public void RaycastFindsTheNearestColliderOnTheMaskedLayers(int mask, bool hitTriggers, string? expected, float distance)
    {
        Box("Near", new Vector3(0, 0, 5), Vector3.One, trigger: true);
        var turned = Box("Turned", new Vector3(0, 0, 10), Vector3.One, layer: 3);
        turned.Transform.LocalEulerAngles = new Vector3(0, 45, 0); // the ray meets an edge half a diagonal early
        Box("Far", new Vector3(0, 0, 15), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // No step has run yet, so the query has to see colliders, and a rotation set after the
        // collider was added, straight away.
        bool found = _world.Physics.Raycast(ray, 100f, mask, out var hit, hitTriggers);

        Assert.Equal(expected, found ? hit.GameObject.Name : null);
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance, hit.Point.Z, 3);
        Assert.True(Vector3.Dot(hit.Normal, ray.Direction) < 0, "the normal faces back along the ray");
    }

    [Fact]
    public void RaycastAllListsHitsNearestFirst_WithinReach_AndIgnoresCollidersAroundTheOrigin()
    {
        Box("Around", Vector3.Zero, Vector3.One * 3);
        Box("Far", new Vector3(0, 0, 20), Vector3.One);
        var near = _world.CreateObject("Ball");
        near.Transform.LocalPosition = new Vector3(0, 0, 6);
        near.Transform.LocalScale = Vector3.One * 2; // scale applies: radius 1
        near.AddComponent<SphereCollider>().Radius = 0.5f;
        Box("Mid", new Vector3(0, 0, 12), Vector3.One);

        // With a reach of 15, Ball is met at 6 - 1 = 5 and Mid at 11.5, while Far's face at 19.5
        // is out of range. The origin lies inside Around, which spans ±1.5.
        var hits = _world.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 15f, ~0);

        Assert.Equal(new[] { "Ball", "Mid" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(5f, hits[0].Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hits[0].Normal);
    }

    [Theory]
    [InlineData(0.9f, 0.0f, "Front")]   // both overlap here; the one nearer -Z wins
    [InlineData(1.4f, 0.0f, "Back")]    // only the wider one reaches
    [InlineData(0.0f, 1.2f, null)]      // the front box is turned 45°, so its corner does not reach this high
    [InlineData(0.0f, 0.9f, "Front")]
    public void OverlapPointSeesCollidersProjectedOnTheXyPlane(float x, float y, string? expected)
    {
        // Turned by 45°, the square becomes the diamond |x| + |y| ≤ 0.99, half of 1.4 × √2: it
        // holds (0.9, 0) but not (1.4, 0).
        var front = Box("Front", new Vector3(0, 0, -1), new Vector3(1.4f, 1.4f, 0.1f));
        front.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        // Covers x from -0.5 to 1.5 and y from -0.5 to 0.5, so (0, 0.9) is outside it.
        Box("Back", new Vector3(0.5f, 0, 2), new Vector3(2, 1, 0.1f));

        Assert.Equal(expected, _world.Physics.OverlapPoint(new Vector2(x, y), ~0)?.Name);
    }

    [Fact]
    public void SteppingHundredsOfCollidersWithLiveContactsAllocatesNothing()
    {
        using (_world.Building())
        {
            for (int i = 0; i < 300; i++)
            {
                // A grid of 20 by 15 unit boxes spaced 1.5 apart, so neighbours do not touch.
                // Their undersides at -0.5 reach 0.1 into the ground, whose top is at -0.4.
                var obj = Box($"B{i}", new Vector3(i % 20 * 1.5f, 0, i / 20 * 1.5f), Vector3.One, trigger: i % 3 == 0);
                if (i % 2 == 0) obj.AddComponent<Rigidbody>().UseGravity = false;
                obj.AddComponent<ContactCounter>();
            }
            Box("Ground", new Vector3(15, -0.9f, 11), new Vector3(40, 1, 40));
        }
        // Warm-up steps get the first contacts and any buffer growth over with before allocation
        // is measured.
        for (int i = 0; i < 10; i++) _world.Physics.Step(GameTime.FixedDeltaTime);
        Assert.True(_world.Physics.ContactCount > 100);

        // Summed outside the measured lambda, because the query itself may allocate.
        int staysBefore = _world.FindAll<ContactCounter>().Sum(c => c.Stays);
        Assert.Equal(0, Allocations.Fewest(3, () =>
        {
            for (int i = 0; i < 20; i++) _world.Physics.Step(GameTime.FixedDeltaTime);
        }));
        // Trigger bodies are those with i divisible by both 2 and 3, so by 6: 300 / 6 = 50. Each
        // gets one stay per step, over three runs of 20 steps.
        Assert.Equal(3 * 20 * 50, _world.FindAll<ContactCounter>().Sum(c => c.Stays) - staysBefore); // 50 trigger bodies on the ground
    }

    /// <summary>
    /// Bumps an integer instead of building strings as ContactRecorder does, since that would show
    /// up as allocation.
    /// </summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Stays;

        protected override void OnTriggerStay(Collider other) => Stays++;
    }
}
