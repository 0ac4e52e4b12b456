using Engine.Diagnostics;

namespace Engine.Tweens;

/// <summary>
/// Runs every tween of the world once per frame, after the timed routines, and addresses them by id or by
/// target. Killed tweens (and tweens whose object was removed) drop out at the end of the step.
/// </summary>
public sealed class TweenSystem
{
    private static readonly Predicate<Tween> IsDead = t => t.IsKilled;

    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    private bool _updating;
    private uint _nextSeed;

    internal TweenSystem(World world) => _world = world;

    internal long FrameCount => _world.Time.FrameCount;

    /// <summary>Tweens that are alive: playing, paused, or complete and kept for replaying.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (!t.IsKilled) n++;
            return n;
        }
    }

    /// <summary>A float tweened through a getter and a setter; with a target it ends with that object.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, GameObject? target = null) =>
        new FloatTween(this, target, getter, setter, end, duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, GameObject? target = null) =>
        new Vector2Tween(this, target, getter, setter, end, duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, GameObject? target = null) =>
        new Vector3Tween(this, target, getter, setter, end, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration, GameObject? target = null) =>
        new ColorTween(this, target, getter, setter, end, duration);

    /// <summary>Plays (resumes) every tween with this id; returns how many were addressed.</summary>
    public int Play(string id) => Apply(null, id, Op.Play);

    /// <summary>Restarts every tween with this id, complete ones included.</summary>
    public int Restart(string id) => Apply(null, id, Op.Restart);

    public int Pause(string id) => Apply(null, id, Op.Pause);

    public int Kill(string id, bool complete = false) => Apply(null, id, complete ? Op.KillComplete : Op.Kill);

    /// <summary>Plays the tweens of one object, only those with <paramref name="id"/> when one is given.</summary>
    public int Play(GameObject target, string? id = null) => Apply(target, id, Op.Play);

    public int Restart(GameObject target, string? id = null) => Apply(target, id, Op.Restart);

    public int Pause(GameObject target, string? id = null) => Apply(target, id, Op.Pause);

    public int Kill(GameObject target, string? id = null, bool complete = false) => Apply(target, id, complete ? Op.KillComplete : Op.Kill);

    /// <summary>The first live tween with this id, if any.</summary>
    public Tween? Find(string id)
    {
        foreach (var t in _tweens)
            if (!t.IsKilled && t.Id == id) return t;
        return null;
    }

    /// <summary>Whether any tween of the object (with this id, when given) is playing.</summary>
    public bool IsPlaying(GameObject target, string? id = null)
    {
        foreach (var t in _tweens)
            if (t.Target == target && (id == null || t.Id == id) && t.IsPlaying) return true;
        return false;
    }

    /// <summary>Kills every tween, or with <paramref name="onlyOrphans"/> only those whose object has been removed.</summary>
    public void KillAll(bool onlyOrphans = false)
    {
        foreach (var t in _tweens)
            if (!onlyOrphans || (t.Target != null && t.Target.IsRemoved)) t.MarkKilled();
        if (!_updating) _tweens.RemoveAll(IsDead);
    }

    internal uint NextSeed() => ++_nextSeed;

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Frame step 6. Tweens added meanwhile wait for the next frame.</summary>
    internal void Update(float gameDelta, float realDelta)
    {
        long frame = _world.Time.FrameCount;
        int count = _tweens.Count;
        _updating = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (!t.IsPlaying || t.HeldFrame >= frame) continue;
                if (t.Target != null && !t.Target.ActiveInHierarchy) continue;
                try { t.Advance(t.UseRealTime ? realDelta : gameDelta); }
                catch (Exception e)
                {
                    // A failing setter or callback ends its own tween, not the frame.
                    Log.Error($"tween '{t.Id}' on '{t.Target?.Path ?? "(no object)"}' failed: {e}");
                    t.MarkKilled();
                }
            }
        }
        finally
        {
            _updating = false;
        }
        _tweens.RemoveAll(IsDead);
    }

    private enum Op { Play, Restart, Pause, Kill, KillComplete }

    private int Apply(GameObject? target, string? id, Op op)
    {
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled || (target != null && t.Target != target) || (id != null && t.Id != id)) continue;
            n++;
            switch (op)
            {
                case Op.Play: t.Play(); break;
                case Op.Restart: t.Restart(); break;
                case Op.Pause: t.Pause(); break;
                case Op.Kill: t.Kill(); break;
                case Op.KillComplete: t.Kill(complete: true); break;
            }
        }
        return n;
    }
}
