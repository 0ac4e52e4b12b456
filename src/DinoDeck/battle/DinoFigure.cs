using DinoDeck.Content;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;

namespace DinoDeck.Battle;

/// <summary>
/// The animated 3D dinosaur of one card id as objects: one object per rig part, each drawing its part's mesh,
/// under a root that carries an <see cref="Animator"/> with the model's "idle", "walk", "attack", "hit" and
/// "death" clips. Meshes come from the shared model, so a figure costs only its objects.
/// </summary>
public static class DinoFigure
{
    public static GameObject Build(GameObject parent, int cardId)
    {
        var model = DinoModelFactory.Build(cardId);
        var root = parent.CreateWorldChild("Dino_" + cardId);
        var parts = new Transform[model.Parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = model.Parts[i];
            var o = (part.Parent < 0 ? root : parts[part.Parent].GameObject).CreateWorldChild(part.Name);
            o.Transform.LocalPosition = part.Pivot;
            o.AddComponent<MeshRenderer>().Mesh = part.Mesh;
            parts[i] = o.Transform;
        }

        var animator = root.AddComponent<Animator>();
        // One scratch pose per figure: the animator samples its clips one after another, never at once.
        var scratch = new PartPose[parts.Length];
        foreach (var clip in DinoClip.All)
        {
            string name = clip;
            animator.AddClip(new ProceduralClip(name, DinoAnimator.LengthOf(model, name), DinoAnimator.IsLooping(name),
                (_, t, pose) => Sample(model, name, t, parts, scratch, pose)));
        }
        animator.DefaultClip = DinoClip.Idle;
        // After a bite it settles back into breathing rather than freezing in the last frame of the lunge.
        animator.ClipFinished += finished =>
        {
            if (finished.Name == DinoClip.Attack || finished.Name == DinoClip.Hit) animator.Play(DinoClip.Idle, 0.2f);
        };
        return root;
    }

    /// <summary>Lowest height above the card at which a shot leaves; even the opponent's, aimed 2 units lower, then clears the cards.</summary>
    public const float MinShotHeight = 3.5f;

    /// <summary>Height of the volume that takes the hits: tall, so a shot from a dinosaur of any size finds it.</summary>
    public const float HitVolumeHeight = 12f;

    /// <summary>
    /// Sizes the hit volume to the figure of <paramref name="cardId"/> shown under <paramref name="holder"/>
    /// (which scales it), and puts the muzzle in front of the mouth, outside the figure's own volume, so a
    /// shot never hits the dinosaur that fired it.
    /// </summary>
    public static void Fit(GameObject holder, int cardId, BoxCollider? volume, Transform? muzzle, float shotRadius)
    {
        var model = DinoModelFactory.Build(cardId);
        float s = holder.Transform.LocalScale.Y;
        var at = holder.Transform.LocalPosition;
        var b = model.Bounds;
        if (volume != null)
        {
            volume.Center = at + new Vector3(b.Center.X * s, HitVolumeHeight * 0.5f, b.Center.Z * s);
            volume.Size = new Vector3(MathF.Max(b.Size.X * s, 3f), HitVolumeHeight, b.Size.Z * s);
        }
        if (muzzle != null)
        {
            var mouth = model.MouthPosition(DinoAnimator.Sample(model, DinoClip.Idle, 0f));
            muzzle.LocalPosition = at + new Vector3(0, MathF.Max(mouth.Y * s, MinShotHeight), b.Max.Z * s + shotRadius + 0.5f);
            muzzle.LocalRotation = Quaternion.Identity;
        }
    }

    private static void Sample(DinoModel model, string clip, float time, Transform[] parts, PartPose[] scratch, PoseBuffer pose)
    {
        DinoAnimator.Sample(model, clip, time, scratch);
        for (int i = 0; i < parts.Length; i++)
        {
            ref readonly var p = ref scratch[i];
            pose.Set(parts[i], model.Parts[i].Pivot + p.Offset, p.Rotation, p.Scale);
        }
    }
}
