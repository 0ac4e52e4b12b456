using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays named clips on the object it sits on (the model's root), in game time, during the per-frame step.
/// <see cref="Play"/> cross-fades from whatever shows now; events added at a time of a clip fire once each
/// time the playhead passes that time (once per loop); <see cref="ClipFinished"/> reports a non-looping clip
/// reaching its end, where it holds its last pose. A part that the playing clips stop moving goes back to the
/// pose it had before any clip moved it.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private const int MaxPassesPerStep = 64;

    private readonly Dictionary<string, ClipSlot> _clips = new();
    private readonly Dictionary<Transform, RestPose> _rest = new();
    private readonly PoseBuffer _from = new();
    private readonly PoseBuffer _to = new();
    private readonly PoseBuffer _snapshot = new();
    private PoseBuffer _output = new();
    private PoseBuffer _shown = new();
    private Playhead _current = new();
    private Playhead _fading = new();
    private bool _fadeFromSnapshot;
    private float _fadeElapsed;
    private float _fadeDuration;
    private int _serial;

    /// <summary>Multiplies the speed of every clip (and of cross-fades).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Played from its start, without a fade, whenever the animator is enabled or its object shown.</summary>
    public string? DefaultClip { get; set; }

    public AnimationClip? CurrentClip => _current.Slot?.Clip;

    /// <summary>Seconds into the current pass of the current clip.</summary>
    public float ClipTime => _current.Time;

    /// <summary>Progress through the current clip, 0 to 1; for a looping clip the whole part counts the passes done.</summary>
    public float NormalizedTime
    {
        get
        {
            var clip = CurrentClip;
            if (clip == null) return 0f;
            if (clip.Length <= 0f) return 1f;
            return (clip.Loop ? _current.Pass : 0) + _current.Time / clip.Length;
        }
    }

    /// <summary>A clip is running: a looping one until stopped, a non-looping one until its end.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsCrossFading => _fadeDuration > 0f && _fadeElapsed < _fadeDuration;

    /// <summary>Raised when a non-looping clip reaches its end.</summary>
    public event Action<AnimationClip>? ClipFinished;

    public IEnumerable<string> ClipNames => _clips.Keys;

    /// <summary>Adds a clip under its own name; a clip of the same name is replaced, keeping its events and speed.</summary>
    public void AddClip(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip.Name, out var slot)) slot.Clip = clip;
        else _clips.Add(clip.Name, new ClipSlot(clip));
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    public AnimationClip? GetClip(string name) => _clips.TryGetValue(name, out var slot) ? slot.Clip : null;

    /// <summary>Speed of one clip, on top of <see cref="Speed"/> (an attack played faster by some species).</summary>
    public void SetClipSpeed(string name, float speed) => SlotOf(name).Speed = MathF.Max(0f, speed);

    public float GetClipSpeed(string name) => _clips.TryGetValue(name, out var slot) ? slot.Speed : 1f;

    /// <summary>Calls <paramref name="action"/> each time the clip's playhead passes <paramref name="time"/> seconds.</summary>
    public void AddEvent(string clipName, float time, Action action)
    {
        var events = SlotOf(clipName).Events;
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, new ClipEvent(time, action));
    }

    /// <summary>
    /// Starts a clip from its beginning (again, if it is the one playing), fading over <paramref name="crossFade"/>
    /// seconds from the pose shown now. Returns false, and changes nothing, when there is no such clip.
    /// </summary>
    public bool Play(string name, float crossFade = 0.15f)
    {
        if (!_clips.TryGetValue(name, out var slot))
        {
            Log.Warning($"Animator on '{GameObject.Path}' has no clip '{name}'");
            return false;
        }
        if (crossFade > 0f && _current.Slot != null && _shown.Count > 0)
        {
            // Fading out of a fade, or out of a stopped clip: blend from the frozen pose rather than jump.
            _fadeFromSnapshot = IsCrossFading || !IsPlaying;
            if (_fadeFromSnapshot) _snapshot.CopyFrom(_shown);
            else (_current, _fading) = (_fading, _current);
            _fadeElapsed = 0f;
            _fadeDuration = crossFade;
        }
        else
        {
            _fadeElapsed = _fadeDuration = 0f;
        }
        _current.Start(slot);
        IsPlaying = true;
        _serial++;
        return true;
    }

    /// <summary>Stops where it is; the pose stays as shown.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _fadeElapsed = _fadeDuration = 0f;
        _serial++;
    }

    protected override void OnEnable()
    {
        if (DefaultClip != null && HasClip(DefaultClip)) Play(DefaultClip, 0f);
    }

    protected override void Update()
    {
        if (_current.Slot == null || (!IsPlaying && !IsCrossFading)) return;
        float dt = MathF.Max(0f, Time.DeltaTime * Speed);
        int serial = _serial;
        bool finished = false;
        if (IsCrossFading)
        {
            _fadeElapsed += dt;
            if (!_fadeFromSnapshot) _fading.AdvanceQuietly(dt);
        }
        if (IsPlaying) finished = Advance(dt, serial);
        ShowPose();
        if (!finished || serial != _serial) return;
        IsPlaying = false;
        var clip = _current.Slot!.Clip;
        ClipFinished?.Invoke(clip);
    }

    private ClipSlot SlotOf(string name) =>
        _clips.TryGetValue(name, out var slot) ? slot : throw new InvalidOperationException($"no clip named '{name}' on this animator");

    /// <summary>Moves the current playhead, firing the events it passes; true when a non-looping clip ended.</summary>
    private bool Advance(float dt, int serial)
    {
        var p = _current;
        var slot = p.Slot!;
        float length = slot.Clip.Length;
        float t = p.Time + dt * slot.Speed;
        if (!slot.Clip.Loop || length <= 0f)
        {
            bool done = !slot.Clip.Loop && t >= length;
            if (t > length) t = length;
            Fire(p, t, serial);
            p.Time = t;
            return done;
        }
        int passes = 0;
        while (t >= length && passes < MaxPassesPerStep)
        {
            if (!Fire(p, length, serial)) return false;
            t -= length;
            p.Pass++;
            p.Cursor = -1f;
            passes++;
        }
        if (t >= length) t %= length;
        Fire(p, t, serial);
        p.Time = t;
        return false;
    }

    /// <summary>Fires the events after the cursor up to <paramref name="t"/>; false when one of them started another clip.</summary>
    private bool Fire(Playhead p, float t, int serial)
    {
        var events = p.Slot!.Events;
        float from = p.Cursor;
        p.Cursor = t;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time <= from || e.Time > t) continue;
            try { e.Action(); }
            catch (Exception ex) { Log.Error($"animation event of '{p.Slot.Clip.Name}' on '{GameObject.Path}' failed: {ex}"); }
            if (serial != _serial) return false;
        }
        return true;
    }

    private void ShowPose()
    {
        var root = GameObject;
        _to.Clear();
        _current.Slot!.Clip.Sample(root, _current.Time, _to);
        CaptureRest(_to);
        if (IsCrossFading)
        {
            if (_fadeFromSnapshot) _from.CopyFrom(_snapshot);
            else
            {
                _from.Clear();
                _fading.Slot?.Clip.Sample(root, _fading.Time, _from);
            }
            CaptureRest(_from);
            Blend(_from, _to, _fadeElapsed / _fadeDuration, _output);
        }
        else
        {
            _output.CopyFrom(_to);
        }
        RestoreDropped(_shown, _output);
        _output.ApplyToTransforms();
        (_shown, _output) = (_output, _shown);
    }

    private void CaptureRest(PoseBuffer pose)
    {
        for (int i = 0; i < pose.Count; i++)
        {
            var target = pose[i].Target;
            if (!_rest.ContainsKey(target))
                _rest.Add(target, new RestPose(target.LocalPosition, target.LocalRotation, target.LocalScale));
        }
    }

    /// <summary>Parts moved last frame that nothing moves now return to their rest pose.</summary>
    private void RestoreDropped(PoseBuffer before, PoseBuffer now)
    {
        for (int i = 0; i < before.Count; i++)
        {
            ref var old = ref before[i];
            int j = now.IndexOf(old.Target);
            var dropped = old.Channels & ~(j >= 0 ? now[j].Channels : PoseChannels.None);
            if (dropped == PoseChannels.None || old.Target.IsRemoved) continue;
            var rest = _rest[old.Target];
            if ((dropped & PoseChannels.Position) != 0) old.Target.LocalPosition = rest.Position;
            if ((dropped & PoseChannels.Rotation) != 0) old.Target.LocalRotation = rest.Rotation;
            if ((dropped & PoseChannels.Scale) != 0) old.Target.LocalScale = rest.Scale;
        }
    }

    /// <summary>Mixes two poses; a channel only one side sets is mixed with the part's rest pose.</summary>
    private void Blend(PoseBuffer a, PoseBuffer b, float w, PoseBuffer result)
    {
        w = Math.Clamp(w, 0f, 1f);
        result.Clear();
        for (int i = 0; i < b.Count; i++)
        {
            ref var eb = ref b[i];
            int ia = a.IndexOf(eb.Target);
            var rest = _rest[eb.Target];
            var ea = ia >= 0 ? a[ia] : new PoseBuffer.Entry { Target = eb.Target };
            Mix(ref result.Append(), ea, eb, rest, w);
        }
        for (int i = 0; i < a.Count; i++)
        {
            ref var ea = ref a[i];
            if (b.IndexOf(ea.Target) >= 0) continue;
            Mix(ref result.Append(), ea, new PoseBuffer.Entry { Target = ea.Target }, _rest[ea.Target], w);
        }
    }

    private static void Mix(ref PoseBuffer.Entry o, in PoseBuffer.Entry a, in PoseBuffer.Entry b, in RestPose rest, float w)
    {
        o.Target = b.Target;
        o.Channels = a.Channels | b.Channels;
        bool ap = (a.Channels & PoseChannels.Position) != 0, bp = (b.Channels & PoseChannels.Position) != 0;
        bool ar = (a.Channels & PoseChannels.Rotation) != 0, br = (b.Channels & PoseChannels.Rotation) != 0;
        bool asc = (a.Channels & PoseChannels.Scale) != 0, bsc = (b.Channels & PoseChannels.Scale) != 0;
        o.Position = Vector3.Lerp(ap ? a.Position : rest.Position, bp ? b.Position : rest.Position, w);
        o.Rotation = Quaternion.Slerp(ar ? a.Rotation : rest.Rotation, br ? b.Rotation : rest.Rotation, w);
        o.Scale = Vector3.Lerp(asc ? a.Scale : rest.Scale, bsc ? b.Scale : rest.Scale, w);
    }
}
