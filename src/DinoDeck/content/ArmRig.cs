using Engine.Animation;
using Engine.Rendering;

namespace DinoDeck.Content;

/// <summary>How one cartoon arm looks: a sleeve over a hand of skin (or scales) with round fingers or claws.</summary>
internal sealed record ArmLook(string Name, Color Skin, Color Cuff, int Fingers, float FingerLength, Color? Claw = null);

/// <summary>Where an arm reaches for each of its actions, in its root's local frame (the root sits at the rest pose).</summary>
internal sealed record ArmReach(Vector3 Put, Vector3 More, Vector3 Trade, Vector3 Cancel, Vector3 CollectFar, Vector3 CollectNear);

/// <summary>
/// A cartoon arm built from primitives — sleeve, cuff, palm, fingers, thumb — with an <see cref="Animator"/> of
/// procedural clips for the opponent's hand actions: "idle", "putting_object", "press_plus", "press_right",
/// "press_wrong", "collect" and the "_2" take of each press. Clips are key poses of the hand (position, turn, how
/// far the fingers curl) eased into each other, timed to the actions that call them: the card appears at 0.5 s
/// of "putting_object", a pressed button squashes from 0.25 s to 0.45 s, cards vanish 0.35 s into "collect".
/// </summary>
internal static class ArmRig
{
    private readonly record struct Key(float T, Vector3 Pos, Vector3 Euler, float Curl);

    private sealed class Parts
    {
        public required Transform Hand;
        public required Transform[] Fingers;
        public required Transform Thumb;
    }

    /// <summary>The sleeve is tinted (it is the arm's first material slot), so its own colours are pale.</summary>
    public static GameObject Build(GameObject parent, string name, ArmLook look, ArmReach reach, Color sleeve)
    {
        var root = parent.CreateWorldChild(name);
        var hand = root.CreateWorldChild("Hand");
        var sleeveObj = hand.CreateWorldChild("Sleeve");
        var sleeveRenderer = sleeveObj.AddComponent<MeshRenderer>();
        sleeveRenderer.Mesh = ArenaMeshes.Sleeve(look.Name + "_sleeve", Color.FromRgb(0xF4F4F4), look.Cuff, 60f);
        sleeveRenderer.Tint = sleeve;

        const float palmWidth = 7.4f, palmLength = 6.2f;
        hand.CreateWorldChild("Palm").AddComponent<MeshRenderer>().Mesh = ArenaMeshes.Palm(look.Name + "_palm", look.Skin, palmWidth, palmLength);
        var finger = ArenaMeshes.Finger(look.Name + "_finger", look.Skin, look.FingerLength, look.Claw != null ? 1.05f : 0.92f, look.Claw);
        var fingers = new Transform[look.Fingers];
        for (int i = 0; i < fingers.Length; i++)
        {
            float u = fingers.Length == 1 ? 0f : i / (fingers.Length - 1f) - 0.5f;
            var f = hand.CreateWorldChild("Finger" + i);
            // The middle fingers reach a little further, as on a real hand.
            f.Transform.LocalPosition = new Vector3(u * palmWidth * 0.78f, 0.1f, -palmLength * 0.95f + MathF.Abs(u) * 0.9f);
            f.Transform.LocalEulerAngles = new Vector3(0, u * -14f, 0);
            f.AddComponent<MeshRenderer>().Mesh = finger;
            fingers[i] = f.Transform;
        }
        var thumb = hand.CreateWorldChild("Thumb");
        thumb.Transform.LocalPosition = new Vector3(palmWidth * 0.46f, -0.2f, -palmLength * 0.35f);
        thumb.AddComponent<MeshRenderer>().Mesh = ArenaMeshes.Finger(look.Name + "_thumb", look.Skin, look.FingerLength * 0.75f, 1.0f, look.Claw);

        var parts = new Parts { Hand = hand.Transform, Fingers = fingers, Thumb = thumb.Transform };
        var animator = root.AddComponent<Animator>();
        foreach (var clip in Clips(reach)) animator.AddClip(Make(clip.Name, clip.Length, clip.Loop, clip.Keys, parts));
        animator.DefaultClip = "idle";
        return root;
    }

    private static ProceduralClip Make(string name, float length, bool loop, Key[] keys, Parts parts) =>
        new(name, length, loop, (_, t, pose) =>
        {
            var k = keys.Length == 0 ? Idle(t) : Sample(keys, t);
            pose.SetPosition(parts.Hand, k.Pos);
            pose.SetEulerAngles(parts.Hand, k.Euler);
            for (int i = 0; i < parts.Fingers.Length; i++)
            {
                // Curling turns the tips down under the palm; outer fingers curl a touch more than the middle ones, so a fist reads as a fist.
                float spread = (i - (parts.Fingers.Length - 1) * 0.5f) * 6f;
                pose.SetEulerAngles(parts.Fingers[i], new Vector3(-(k.Curl + MathF.Abs(spread) * 0.4f), -spread * 0.5f, 0));
            }
            pose.SetEulerAngles(parts.Thumb, new Vector3(-k.Curl * 0.5f, -35f + k.Curl * 0.3f, -20f));
        });

    private static Key Idle(float t)
    {
        float w = t / 2.4f * MathF.Tau;
        return new Key(t, new Vector3(0.4f * MathF.Sin(w * 0.5f), 0.7f * MathF.Sin(w), 0.3f * MathF.Cos(w)),
            new Vector3(4f * MathF.Sin(w), 3f * MathF.Sin(w * 0.5f), 2f * MathF.Cos(w)), 22f + 6f * MathF.Sin(w));
    }

    private static Key Sample(Key[] keys, float t)
    {
        if (t <= keys[0].T) return keys[0];
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].T) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float u = (t - a.T) / MathF.Max(1e-4f, b.T - a.T);
            u = u * u * (3f - 2f * u);
            return new Key(t, Vector3.Lerp(a.Pos, b.Pos, u), Vector3.Lerp(a.Euler, b.Euler, u), a.Curl + (b.Curl - a.Curl) * u);
        }
        return keys[^1];
    }

    private static readonly Vector3 Flat = Vector3.Zero;

    private static IEnumerable<(string Name, float Length, bool Loop, Key[] Keys)> Clips(ArmReach r)
    {
        yield return ("idle", 2.4f, true, []);
        var put = r.Put;
        yield return ("putting_object", 1.0f, false,
        [
            new(0f, Vector3.Zero, Flat, 22f),
            new(0.42f, put + new Vector3(0, 2.5f, 0), new Vector3(14f, 0, 0), 48f),
            new(0.55f, put, new Vector3(8f, 0, 0), 4f),
            new(0.72f, put + new Vector3(0, 3f, 2f), new Vector3(-6f, 0, 0), 10f),
            new(1.0f, Vector3.Zero, Flat, 22f),
        ]);
        foreach (var (name, target, length) in new[] { ("press_plus", r.More, 0.7f), ("press_right", r.Trade, 0.7f), ("press_wrong", r.Cancel, 1.0f) })
        {
            yield return (name, length, false, Press(target, length, wag: name == "press_wrong"));
            yield return (name + "_2", length, false, PressTwice(target, length));
        }
        yield return ("collect", 2.0f, false,
        [
            new(0f, Vector3.Zero, Flat, 22f),
            new(0.3f, r.CollectFar, new Vector3(6f, 0, 0), 0f),
            new(0.9f, r.CollectNear, new Vector3(-4f, 20f, 0), 10f),
            new(1.35f, r.CollectFar, new Vector3(10f, -10f, 0), 70f),
            new(2.0f, Vector3.Zero, Flat, 22f),
        ]);
    }

    /// <summary>One press with the knuckles: over the button by 0.2 s, down on it from 0.27 s to 0.45 s, back by the end.</summary>
    private static Key[] Press(Vector3 target, float length, bool wag)
    {
        var above = target + new Vector3(0, 4f, 1.5f);
        var down = target + new Vector3(0, 0.9f, 0);
        var keys = new List<Key>
        {
            new(0f, Vector3.Zero, Flat, 22f),
            new(0.2f, above, new Vector3(18f, 0, 0), 85f),
            new(0.27f, down, new Vector3(22f, 0, 0), 90f),
            new(0.45f, down, new Vector3(22f, 0, 0), 90f),
            new(0.55f, above, new Vector3(10f, 0, 0), 80f),
        };
        if (wag)
        {
            // A "no" wag after the cancel press.
            keys.Add(new(0.68f, above + new Vector3(0, 1f, 0), new Vector3(-10f, 18f, 0), 40f));
            keys.Add(new(0.8f, above + new Vector3(0, 1f, 0), new Vector3(-10f, -18f, 0), 40f));
        }
        keys.Add(new(length, Vector3.Zero, Flat, 22f));
        return keys.ToArray();
    }

    /// <summary>The second take: a quick tap from the side, then the real press, so repeated presses look different.</summary>
    private static Key[] PressTwice(Vector3 target, float length)
    {
        var side = target + new Vector3(-3f, 4.5f, 0);
        var down = target + new Vector3(0, 0.9f, 0);
        return
        [
            new(0f, Vector3.Zero, Flat, 22f),
            new(0.14f, side, new Vector3(10f, 0, 25f), 60f),
            new(0.27f, down, new Vector3(20f, 0, 5f), 92f),
            new(0.45f, down, new Vector3(20f, 0, 5f), 92f),
            new(0.56f, target + new Vector3(1f, 5f, 0), new Vector3(-8f, 0, -18f), 20f),
            new(length, Vector3.Zero, Flat, 22f),
        ];
    }
}
