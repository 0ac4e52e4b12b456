using Engine.Effects;

namespace DinoDeck.UI;

/// <summary>
/// Shows the particles of a UI-space <see cref="ParticleBurst"/> on the same object as pictures drawn with
/// the UI, in the burst's own layer and place in the hierarchy, so a burst over a dialog stays over it.
/// The pictures are made as the first burst needs them and reused after.
/// </summary>
public sealed class UiParticleView : Behaviour
{
    private readonly List<Image> _pool = new();

    public Sprite? Sprite { get; set; }

    /// <summary>A point that throws <paramref name="settings"/> as UI particles drawn with <paramref name="sprite"/>, in the parent's layer.</summary>
    public static ParticleBurst Burst(GameObject parent, string name, Vector2 anchor, Vector2 position, ParticleBurstSpec settings, Sprite? sprite)
    {
        var point = parent.CreateUiChild(name);
        point.RectTransform!.Place(anchor, position, new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var burst = point.AddComponent<ParticleBurst>();
        burst.Settings = settings;
        point.AddComponent<UiParticleView>().Sprite = sprite;
        return burst;
    }

    /// <summary>Turns each picture with its particle (stars and sparkles); soft dots need not turn.</summary>
    public bool Turn { get; set; } = true;

    protected override void LateUpdate()
    {
        var burst = GetComponent<ParticleBurst>();
        var live = burst != null ? burst.Particles : ReadOnlySpan<Particle>.Empty;
        for (int i = 0; i < live.Length; i++)
        {
            var p = live[i];
            var image = Picture(i);
            var rect = image.RectTransform;
            if (!image.GameObject.ActiveSelf) image.GameObject.SetActive(true);
            rect.SizeDelta = new Vector2(p.Size, p.Size);
            rect.SetScreenPosition(new Vector2(p.Position.X, p.Position.Y));
            if (Turn) rect.RotationDegrees = p.Rotation;
            image.Color = p.Color;
        }
        HideFrom(live.Length);
    }

    protected override void OnDisable() => HideFrom(0);

    private void HideFrom(int first)
    {
        for (int i = first; i < _pool.Count; i++)
            if (_pool[i].GameObject.ActiveSelf) _pool[i].GameObject.SetActive(false);
    }

    private Image Picture(int index)
    {
        while (_pool.Count <= index)
        {
            var o = GameObject.CreateUiChild("Particle");
            o.RectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(0.5f, 0.5f));
            var image = o.AddComponent<Image>();
            image.Sprite = Sprite;
            image.CornerRadius = Sprite == null ? 999 : 0;
            image.RaycastTarget = false;
            _pool.Add(image);
        }
        return _pool[index];
    }
}
